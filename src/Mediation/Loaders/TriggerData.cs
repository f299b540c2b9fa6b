using NimbraMediation.Aider;
using NimbraMediation.Api.Model.Params;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Model;

/// <summary>One request of the game to show an ad.</summary>
internal sealed class TriggerData(AbsAdLoader adLoader, string scene, TriggerParams triggerParams)
{
    public AbsAdLoader AdLoader { get; } = adLoader;

    public long TriggerTime { get; private set; } = GameTime.GetTimestamps();

    public string Scene { get; private set; } = scene;

    public TriggerParams TriggerParams { get; } = triggerParams;

    /// <summary>A snapshot for a fullscreen ad. A banner stays up for long, and follows the loader's own.</summary>
    public LocalExtraParams LocalExtraParams { get; } = Mediation.IsFullScreenAdFormat(adLoader.AdFormat)
        ? adLoader.LocalExtraParams.Copy()
        : adLoader.LocalExtraParams;

    public void OverrideDataForBanner(string scene)
    {
        Scene = scene;
        TriggerTime = GameTime.GetTimestamps();
    }
}
