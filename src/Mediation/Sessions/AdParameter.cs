using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine;
using NimbraMediation.Platforms;

namespace NimbraMediation.Core.Api;

/// <summary>One network unit as one session requests it.</summary>
internal sealed class AdParameter(IPlatformClient platformClient, string reqSdkUnitId, PlatformMedium medium)
    : IComparable<AdParameter>
{
    public IPlatformClient PlatformClient { get; } = platformClient;

    public PlatformMedium Medium { get; } = medium;

    /// <summary>The unit's position in its placement's configured list.</summary>
    public int AdStep { get; } = medium.Index;

    /// <summary>The id that the network is asked for: in test mode its test unit.</summary>
    public string ReqSdkUnitId { get; } = reqSdkUnitId;

    /// <summary>Which step of a MAX ladder made the request, for analytics; null outside a ladder.</summary>
    public string? RequestType { get; set; }

    /// <summary>For a request made while stepping down a MAX ladder, how far below the start it lies.</summary>
    public int DownwardTimes { get; set; }

    /// <summary>The configured price.</summary>
    public float ECpm => Medium.ExtraData.ecpm;

    public Platform Platform => Medium.Platform;

    public string? SdkAppID => Medium.SdkAppID;

    /// <summary>The configured unit id.</summary>
    public string? SdkUnitId => Medium.SdkUnitId;

    /// <summary>The dearer unit comes first.</summary>
    public int CompareTo(AdParameter? other) => other is null ? -1 : other.ECpm.CompareTo(ECpm);

    public string ToSimpleString() => $"AdStep: {AdStep}, {Medium}, ReqSdkUnitId: {ReqSdkUnitId}";

    public override string ToString() =>
        $"PlatformClient: {PlatformClient}, Medium: {Medium}, AdStep: {AdStep}, ReqSdkUnitId: {ReqSdkUnitId}";
}
