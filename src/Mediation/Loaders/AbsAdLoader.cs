using NimbraMediation.Api.Model;
using NimbraMediation.Api.Model.Params;

namespace NimbraMediation.Aider;

/// <summary>What the game holds of the SDK: one object for each placement, used on the main thread.</summary>
public abstract class AbsAdLoader
{
    private protected AbsAdLoader(AdFormat adFormat, string placementId)
    {
        AdFormat = adFormat;
        PlacementId = placementId;
    }

    public AdFormat AdFormat { get; }

    public string PlacementId { get; }

    /// <summary>The game's context for the next show. Fill it in before each trigger.</summary>
    public LocalExtraParams LocalExtraParams { get; } = LocalExtraParams.Create();
}
