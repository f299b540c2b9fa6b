namespace NimbraMediation.Api.Model;

/// <summary>The kind of an ad. The numbers travel unchanged to the native plug-in and to analytics.</summary>
public enum AdFormat
{
    UnKnown = -1,
    Banner = 0,
    Interstitial = 1,
    Reward = 2,
}

/// <summary>Where a banner is anchored.</summary>
public enum AdPosition
{
    Top = 0,
    Bottom = 1,
    Center = 6,
}
