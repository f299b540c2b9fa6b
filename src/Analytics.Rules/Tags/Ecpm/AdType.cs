using NimbraMediation.Api.Model;

namespace Kalder.Extension.Tag;

/// <summary>Its numbers are stored in the histories, and its names in file names and preference keys.</summary>
[Flags]
internal enum AdType
{
    Unknown = 1,
    Interstitial = 2,
    Reward = 4,
    Banner = 8,
    Native = 16,
}

/// <summary>When an ad's value was learnt. Its names are stored in file names and preference keys.</summary>
internal enum AcquisitionMode
{
    Unknown = 0,
    Impression = 1,
    Fill = 2,
}

internal static class AdTypeExtension
{
    public static AdType To(this AdFormat adFormat) => adFormat switch
    {
        AdFormat.Banner => AdType.Banner,
        AdFormat.Interstitial => AdType.Interstitial,
        AdFormat.Reward => AdType.Reward,
        _ => AdType.Unknown,
    };
}
