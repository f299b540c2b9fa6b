/*
 * Separates the code that observes ads from the code that builds their events;
 * MediationAnalyticApi calls it and AnalyticsEventHandler implements it.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Extension.Analytics;

/// <summary>The moments in the life of an ad that analytics hears of.</summary>
internal interface IEventHandler
{
    void OnLoadAdSingle(AdFormat adFormat);

    void OnAdRequest(RequestParameter reqParam);

    /// <summary>
    /// The cost time runs from the request to the session's result.
    /// </summary>
    void OnAdLoaded(IMediationAd ad, long costTime);

    void OnAdLoadFailed(RequestParameter reqParam, long costTime, IAdErrorClient errorClient);

    /// <summary>
    /// The ad is null when the trigger had none to show.
    /// </summary>
    void OnFullScreenTrigger(string cacheInfo, bool requesting, TriggerData triggerData, IFullScreenAd? ad);

    void OnAdShow(IMediationAd ad);

    void OnAdDisplayFailed(IMediationAd ad, IAdErrorClient errorClient);

    void OnAdImpression(IMediationAd ad);

    void OnAdClick(IMediationAd ad);

    void OnAdPaid(IMediationAd ad, AdValue? adValue, ExtraParams? extraParams);

    /// <summary>
    /// Used for reward ads when they close, where other full-screen ads use OnAdClose.
    /// </summary>
    void OnRewardOver(IMediationAd ad, bool hadGotReward);

    void OnAdClose(IMediationAd ad);
}
