using NimbraMediation.Api.Model;
using NimbraMediation.Core.Analytics;
using Purrloom.Engine;

namespace NimbraMediation.Core.Engine.Ad.Model;

/// <summary>What is known about a MAX fill beyond its value.</summary>
internal sealed class ExtraData
{
    public MaxAdImpressionType4CsMax MaxAdImpressionType4CsMax { get; set; }

    public string? NetworkId { get; set; }

    public string? NetworkName { get; set; }

    public string? NetworkPlacement { get; set; }
}

/// <summary>What a rewarded ad grants. The native side reports no details, so there is only one.</summary>
internal sealed class Reward
{
    [ProcessWide("The only reward there is, and nothing sets its details")]
    public static readonly Reward KReward = new();

    private Reward()
    {
    }

    public string? Type { get; set; }

    public double Amount { get; set; }

    public static Reward Create() => KReward;
}

internal static class AdFormatName
{
    /// <summary>The format as event names spell it; empty for an unknown one.</summary>
    public static string Name(AdFormat adFormat) => adFormat switch
    {
        AdFormat.Banner => "banner",
        AdFormat.Interstitial => "interstitial",
        AdFormat.Reward => "reward",
        _ => "",
    };
}
