using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Utils;
using static System.FormattableString;

namespace NimbraMediation.Core.Api;

/// <summary>One load session of one placement. Every request and ad of the session shares this object.</summary>
internal class RequestParameter
{
    /// <summary>The extra parameter that says whether the game, rather than the cache, asked for the load.</summary>
    public const string KeyCallByUser = "CallByUser";

    private static readonly IRequestKeyGenerator Generator = new DefaultRequestKeyGenerator();

    private readonly string? _scene;
    private bool _callByUser;

    public RequestParameter(AdFormat adFormat, string? scene, string placementId)
    {
        RequestKey = Generator.GenerateRequestKey();
        AdFormat = adFormat;
        _scene = scene;
        PlacementId = placementId;

        var api = Mediation.Instance.MediationApiImpl;
        Controller = api.FindControllerForPlacementId(placementId);
        AdsGlobalConfig = api.SessionGlobalConfig;
    }

    /// <summary>Joins all analytics events and log lines of the session.</summary>
    public string RequestKey { get; }

    public string PlacementId { get; }

    public AdFormat AdFormat { get; }

    /// <summary>The placement's configuration; empty when none matches. A strategy may rewrite its units.</summary>
    public MediationController Controller { get; set; }

    public AdsGlobalConfig AdsGlobalConfig { get; }

    /// <summary>The least that MAX should accept, taken from recent fills; 0 or less when there is none.</summary>
    public double FloorPrice { get; set; }

    /// <summary>The cache has handed out an ad of this session.</summary>
    public bool AdSlotConsumed { get; set; }

    public void MergeExtraParams(Dictionary<string, object>? extraParams)
    {
        if (extraParams is not null)
            _callByUser = extraParams.TryGetValue<bool>(KeyCallByUser, out var callByUser) && callByUser;
    }

    /// <summary>The scene to report: "cache" for a load that the game did not ask for.</summary>
    public string GetScene() => _callByUser ? _scene ?? "" : "cache";

    /// <summary>The key under which requests share a single ad client.</summary>
    public virtual string AdFormatToKey() => AdFormat.ToString().ToLowerInvariant();

    public override string ToString() =>
        $"RequestKey: {RequestKey}, Scene: {GetScene()}, PlacementId: {PlacementId}, AdFormat: {AdFormat}, "
        + $"Controller: {Controller}, AdsGlobalConfig: {AdsGlobalConfig}";
}

/// <summary>One load session of a banner placement.</summary>
internal sealed class BannerRequestParameter(string? scene, string placementId, AdPosition adPosition, AdSize adSize)
    : RequestParameter(AdFormat.Banner, scene, placementId)
{
    public AdPosition AdPosition { get; } = adPosition;

    public AdSize AdSize { get; } = adSize;

    public override string AdFormatToKey() => Invariant($"{base.AdFormatToKey()}_{AdSize.Width}_{AdSize.Height}");
}
