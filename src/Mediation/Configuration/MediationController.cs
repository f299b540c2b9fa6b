using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Engine;

/// <summary>The configuration of one placement: its network units and the strategy that requests them.</summary>
internal record struct MediationController
{
    public string? app_placement_id;

    /// <summary>The server's numbering of the formats, which is not that of <see cref="Api.Model.AdFormat"/>.</summary>
    public string? ad_style;
    public PlatformMedium[]? ad;
    public int concurrent;
    public int timeout;
    public string? conf_id;

    public readonly string? PlacementId => app_placement_id;

    public readonly AdFormat AdFormat => ad_style switch
    {
        "1" => AdFormat.Interstitial,
        "2" => AdFormat.Banner,
        "3" => AdFormat.Reward,
        _ => AdFormat.UnKnown,
    };

    public readonly PlatformMedium[]? Mediums => ad;

    public readonly ConcurrentMode Concurrent => (ConcurrentMode)concurrent;

    public readonly int Timeout => timeout;

    public readonly string? ConfId => conf_id;

    public readonly int Count => ad?.Length ?? 0;

    /// <summary>An all-default controller stands for "no configuration".</summary>
    public readonly bool IsEmpty => this == default;

    public readonly MediationController OverrideMediums(PlatformMedium[] platformMedias) =>
        this with { ad = platformMedias };

    public override readonly string ToString() => Describe.Pairs(
        (nameof(timeout), timeout),
        (nameof(PlacementId), PlacementId),
        (nameof(Mediums), ad is null ? null : $"[{string.Join("; ", ad)}]"),
        (nameof(Concurrent), Concurrent),
        (nameof(ConfId), ConfId),
        (nameof(AdFormat), AdFormat));
}

/// <summary>The request strategies.</summary>
internal enum ConcurrentMode
{
    /// <summary>Facebook's units side by side, beside a waterfall of the rest.</summary>
    BiddingNonBidding = 1024,

    /// <summary>A ladder of MAX units that climbs once from the default unit.</summary>
    CsMax = 1025,

    /// <summary>A moving window of three AdMob units.</summary>
    CsV10 = 1026,

    /// <summary>The AdMob window, avoiding units that are already cached.</summary>
    CsV11 = 1028,

    /// <summary>A MAX ladder that climbs once, and starts from the fill history after its first climb.</summary>
    CsMaxV5 = 1030,

    /// <summary>Has no strategy of its own and runs as <see cref="BiddingNonBidding"/>.</summary>
    CsMaxV6 = 1031,

    /// <summary>A MAX ladder that starts from the fill history and climbs for as long as it pays.</summary>
    CsMaxV7 = 1032,

    /// <summary>Every unit side by side.</summary>
    Parallel = 1033,
}
