using NimbraMediation.Api.Model;
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Client.Banner;
using NimbraMediation.Core.Engine.Client.Fullscreen;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core;

internal sealed partial class Mediation
{
    public static bool IsShowLog() => L.ShowLog();

    public static bool IsMonitorAdOn() => AdMonitorHelper.IsMonitorAdOn();

    public static bool UseSimulatedAd() => AdMonitorHelper.UseSimulatedAd();

    /// <summary>Whether the network itself mediates between others.</summary>
    public static bool IsMediationPlatform(Platform platform) => platform == Platform.Applovin;

    /// <summary>Whether a unit holds only one native ad at a time, so that all its requests share a client.</summary>
    public static bool IsSingleAd(Platform platform, AdFormat adFormat) =>
        platform == Platform.Applovin && adFormat is AdFormat.Banner or AdFormat.Reward;

    public static bool IsSingleAdClient(IAdClient? adClient) =>
        adClient is ISingleBannerClient or ISingleFullScreenClient;

    /// <summary>Whether the network says, with each fill, what the ad is worth.</summary>
    public static bool IsRevenueAd(Platform platform, AdFormat adFormat) =>
        platform is Platform.Facebook or Platform.Adx or Platform.Applovin;

    public static bool IsFullScreenAdFormat(AdFormat adFormat) => adFormat is AdFormat.Interstitial or AdFormat.Reward;

    // The modes of the SDK's own developers, which no build of the app runs in.
    public static bool IsEditorAndDevMode() => false;

    public static bool IsDevMode() => false;

    public static bool IsPublishingMode() => false;
}
