using NimbraMediation.Core;
using NimbraMediation.Core.Bidding;
using NimbraMediation.Core.Engine.Client;

namespace NimbraMediation.Plugins2.Core;

/// <summary>The native or simulated side of one ad client.</summary>
internal interface IAdClientBridge : IAdClient, IAdNotifier, IBiddingAdApi
{
    /// <summary>False when the plug-in refused to make the client.</summary>
    bool AdClientCreated { get; }
}

/// <summary>
/// Receives a bridge's events, on any thread. Ads and errors are JSON text from the plug-in, and ready-made records
/// from a simulated bridge.
/// </summary>
internal interface IAdMappingCallback
{
    void OnAdBiddingSuccess(string unitId, object mediationAd);

    void OnAdBiddingFailure(string unitId, object errorClient);

    void OnAdLoaded(string unitId, object mediationAd);

    void OnAdFailedToLoad(string unitId, object errorClient);

    void OnAdFailedToShow(string unitId, object errorClient);

    void OnAdImpression(string unitId);

    void OnAdPaid(string unitId, long valueInMicros, string currencyCode, object? jsonExtraParams);

    void OnAdClicked(string unitId);

    void OnUserEarnedReward(string unitId);

    void OnAdClosed(string unitId);

    void OnBannerDetailOpened(string unitId);

    void OnBannerDetailClosed(string unitId);
}
