using Purrloom.Device.Ads;

namespace Purrloom.Device.Local.Ads;

/// <summary>The ad formats, by the numbers that cross the bridge.</summary>
internal enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}

/// <summary>A client that the app has registered with the plug-in.</summary>
internal sealed record AdClient(long Handle, int Platform, AdKind Kind, INativeAdCallback Callback)
{
    public Dictionary<string, AdSlot> Slots { get; } = [];

    /// <summary>Facebook's units answer a bid before they load their creative.</summary>
    public bool Bids => Platform == 50001;

    /// <summary>AppLovin's units are served by other networks, whose latencies it can report.</summary>
    public bool Mediates => Platform == 50027;
}
