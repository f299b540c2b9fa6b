using NimbraMediation.Core.Utils;

namespace NimbraMediation.Api.Model;

/// <summary>What the events of <see cref="ZephylMediation"/> tell about an ad.</summary>
public sealed class AdInfo
{
    internal AdInfo(AdFormat adFormat, Platform platform, string? unitId, AdValue adValue)
    {
        AdFormat = adFormat;
        Platform = platform;
        UnitId = unitId;
        AdValue = adValue;
    }

    public AdFormat AdFormat { get; }

    /// <summary>The network of the configured unit; for a MAX unit that is AppLovin, whoever served the ad.</summary>
    public Platform Platform { get; }

    /// <summary>The configured unit id, also in test mode.</summary>
    public string? UnitId { get; }

    public AdValue AdValue { get; }

    /// <summary>The scene of the load or show, or the MAX placement name of a revenue report.</summary>
    public string? PlacementName { get; internal init; }

    /// <summary>The network that really served the ad.</summary>
    public int NetworkId { get; internal init; } = -1;

    /// <summary>The serving network's name as MAX reports it; null for other units.</summary>
    public string? NetworkName { get; internal init; }

    /// <summary>The serving network's own placement id as MAX reports it; null for other units.</summary>
    public string? NetworkPlacement { get; internal init; }

    public override string ToString() => "AdInfo => " + Describe.Pairs(
        (nameof(AdFormat), AdFormat),
        (nameof(Platform), (int)Platform),
        (nameof(UnitId), UnitId),
        (nameof(AdValue), AdValue),
        (nameof(PlacementName), PlacementName),
        (nameof(NetworkId), NetworkId),
        (nameof(NetworkName), NetworkName),
        (nameof(NetworkPlacement), NetworkPlacement));
}
