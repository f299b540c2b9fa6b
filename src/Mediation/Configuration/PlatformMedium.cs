using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Engine;

/// <summary>Something that knows its position in the list it came in.</summary>
internal interface IIndex
{
    int Index { get; set; }
}

/// <summary>One network unit of a placement. Units sort by price, highest first.</summary>
internal record struct PlatformMedium : IIndex, IComparable<PlatformMedium>
{
    public int platform_id;
    public string? placement_app_id;
    public string? placement_id;
    public MediumExtras extra_data;

    public int Index { get; set; }

    public readonly Platform Platform => (Platform)platform_id;

    public readonly string? SdkAppID => placement_app_id;

    public readonly string? SdkUnitId => placement_id;

    public readonly MediumExtras ExtraData => extra_data;

    public void SetPlatform(Platform platform) => platform_id = (int)platform;

    public void SetPlacementId(string placementId) => placement_id = placementId;

    public void SetPlacementAppId(string placementAppId) => placement_app_id = placementAppId;

    public void SetExtraData(MediumExtras extraData) => extra_data = extraData;

    public readonly int CompareTo(PlatformMedium other) => other.extra_data.ecpm.CompareTo(extra_data.ecpm);

    /// <summary>The same unit, to be requested from AdX. Under the ad monitor the clone never fills.</summary>
    public readonly PlatformMedium Clone2Adx() => this with
    {
        platform_id = (int)Platform.Adx,
        extra_data = Mediation.IsMonitorAdOn() ? extra_data with { monitorSuccess = false } : extra_data,
        Index = 0,
    };

    public override readonly string ToString() => Describe.Pairs(
        (nameof(platform_id), platform_id),
        (nameof(placement_app_id), placement_app_id),
        (nameof(placement_id), placement_id),
        (nameof(extra_data), extra_data));
}

/// <summary>A unit's estimated price and, for the ad monitor only, how its simulated ad behaves.</summary>
internal record struct MediumExtras
{
    public float ecpm;
    public float biddingLoadTime;
    public bool biddingMonitorSuccess;
    public float loadTime;
    public bool monitorSuccess;
    public float returnECpm;
    public bool showSuccess;

    public override readonly string ToString() => !Mediation.IsMonitorAdOn()
        ? Describe.Pairs((nameof(ecpm), ecpm))
        : Describe.Pairs(
            (nameof(ecpm), ecpm),
            (nameof(biddingLoadTime), biddingLoadTime),
            (nameof(biddingMonitorSuccess), biddingMonitorSuccess),
            (nameof(loadTime), loadTime),
            (nameof(monitorSuccess), monitorSuccess),
            (nameof(returnECpm), returnECpm),
            (nameof(showSuccess), showSuccess));
}
