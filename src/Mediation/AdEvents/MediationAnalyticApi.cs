/*
 * Stands between the SDK and its real loading API to report what happens to ads. Once Proxy has
 * installed it, each load reports its request, goes on to OriginApi and reports its outcome
 * through a wrapped session callback. From the trigger, or the first banner show, it subscribes to
 * the ad's own events, but only when the call to show is made. All reports go to one handler
 * shared by the process, and a separate set of subscriptions writes the log.
 */
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Event;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Extension.Analytics;

/// <summary>Reports every load that passes through it, and follows each ad from the moment it is shown.</summary>
internal sealed class MediationAnalyticApi : MergeMediationApi
{
    /// <summary>
    /// One instance for the process, because the handler keeps the last action times between
    /// events.
    /// </summary>
    private static IEventHandler Handler => PerProcess.Get<AnalyticsEventHandler>();

    private static MediationAnalyticApi AdAnalyticApi => PerProcess.Get<MediationAnalyticApi>();

    /// <summary>Makes all loads of the SDK pass through here.</summary>
    public static void Proxy() => Mediation.Instance.SetApiDelegate(AdAnalyticApi);

    public static void CallLoadAdEventSingle(AdFormat adFormat) => Handler.OnLoadAdSingle(adFormat);

    public static void CallFullScreenTriggerEvent(
        string cacheInfo, bool requesting, TriggerData triggerData, IFullScreenAd? ad)
    {
        // The trigger is reported before tracking begins, so it precedes the show event. Without
        // an ad there is nothing to follow.
        Handler.OnFullScreenTrigger(cacheInfo, requesting, triggerData, ad);
        if (ad is not null)
            TrackAdBehaviorOnCallShow(ad);
    }

    /// <summary>
    /// Only subscribes. The banner's show event comes from CallShowBannerEveryTime, since the
    /// tracking reports a show for full-screen ads alone.
    /// </summary>
    public static void CallShowBanner(IBannerAd ad) => TrackAdBehaviorOnCallShow(ad);

    public static void CallShowBannerEveryTime(IBannerAd ad) => Handler.OnAdShow(ad);

    /// <summary>
    /// Only the session callback is wrapped; the callbacks for single ads pass through unchanged.
    /// Report runs while the arguments are evaluated, so the request event precedes the load. The
    /// other two loads work the same way.
    /// </summary>
    public override void LoadBanner(
        BannerRequestParameter reqParam,
        Action<IBannerAd>? onRawSingleLoadedEvent,
        Action<IBannerAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        OriginApi.LoadBanner(
            reqParam, onRawSingleLoadedEvent, onSingleLoadedEvent, Report(reqParam, onSessionCallback));

    public override void LoadInterstitial(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        OriginApi.LoadInterstitial(reqParam, onSingleLoadedEvent, Report(reqParam, onSessionCallback));

    public override void LoadReward(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        OriginApi.LoadReward(reqParam, onSingleLoadedEvent, Report(reqParam, onSessionCallback));

    /// <summary>Reports the request now, and returns a session callback that reports its outcome first.</summary>
    private static Action<SessionResult> Report(RequestParameter reqParam, Action<SessionResult>? onSessionCallback)
    {
        Handler.OnAdRequest(reqParam);
        var requestTime = GameTime.GetTimestamps();
        return result =>
        {
            var costTime = GameTime.GetTimestamps() - requestTime;
            // A result with neither an ad nor an error reports nothing, yet the caller's callback
            // still runs.
            if (result.GetResult() is { } ad)
                Handler.OnAdLoaded(ad, costTime);
            else if (result.GetError() is { } error)
                Handler.OnAdLoadFailed(reqParam, costTime, error);
            onSessionCallback?.Invoke(result);
        };
    }

    /// <summary>
    /// Call this once per ad. Every call adds another set of handlers, and each set would report
    /// the same impression, click and payment again.
    /// </summary>
    private static void TrackAdBehaviorOnCallShow<TAd>(TAd ad) where TAd : IMediationAd, IAdContentEvent
    {
        ad.OnCallShowMethodEvent += () =>
        {
            // Comes first so that the show is reported before any later event of the ad can be.
            if (ad is IFullScreenAd fullScreenAd)
                TrackFullScreenAd(fullScreenAd);

            ad.OnAdImpressionEvent += () => Handler.OnAdImpression(ad);
            ad.OnAdPaidEvent += (adValue, extraParams) => Handler.OnAdPaid(ad, adValue, extraParams);
            ad.OnAdClickedEvent += () =>
            {
                Handler.OnAdClick(ad);
                // The game's public click event follows the analytics one.
                ZephylMediation.AdClickedEvent(ad);
            };
        };

        // Logging is decided here, when tracking begins; switching it on later does not affect
        // this ad.
        if (L.ShowLog())
            ad.OnCallShowMethodEvent += () => LogAdBehaviorOnCallShow(ad);
    }

    private static void TrackFullScreenAd(IFullScreenAd ad)
    {
        Handler.OnAdShow(ad);
        // Subscribed for reward and other full-screen ads alike, before the two part ways over
        // closing.
        ad.OnAdFailedToShowEvent += error => Handler.OnAdDisplayFailed(ad, error);
        if (ad.ReqParam.AdFormat == AdFormat.Reward)
        {
            // Captured by both handlers below. The reward has to arrive before the close to count;
            // otherwise the ad is reported as not rewarded.
            var gotReward = false;
            ad.OnUserEarnedRewardEvent += _ => gotReward = true;
            ad.OnAdClosedEvent += () => Handler.OnRewardOver(ad, gotReward);
        }
        else
        {
            ad.OnAdClosedEvent += () => Handler.OnAdClose(ad);
        }
    }

    private static void LogAdBehaviorOnCallShow<TAd>(TAd ad) where TAd : IMediationAd, IAdContentEvent
    {
        // Read once at the call to show, and repeated in each log line of this ad.
        var value = ad.GetValue();
        Trace("CallShowAd");
        ad.OnAdPaidEvent += (adValue, _) => Trace("OnAdPaid", adValue);
        ad.OnAdImpressionEvent += () => Trace("OnAdImpression");
        ad.OnAdClickedEvent += () => Trace("OnAdClicked");
        // Handles the events that only one kind of ad has; those common to both are subscribed
        // above.
        switch (ad)
        {
            case IBannerAd banner:
                banner.OnAdDetailOpenedEvent += () => Trace("OnAdDetailOpened");
                banner.OnAdDetailClosedEvent += () => Trace("OnAdDetailClose");
                break;
            case IFullScreenAd fullScreenAd:
                fullScreenAd.OnAdFailedToShowEvent += error => Trace("OnAdFailedToShow", error: error);
                fullScreenAd.OnAdClosedEvent += () => Trace("OnAdClosed");
                fullScreenAd.OnUserEarnedRewardEvent += _ => Trace("OnUserEarnedReward");
                break;
        }

        // Fills in the ad's request, unit and value, so each handler gives just the behaviour and,
        // where there is one, the payment or error.
        void Trace(string behaviour, AdValue? adValue = null, IAdErrorClient? error = null) =>
            L.Do("Out", behaviour, ad.ReqParam, ad.AdParam, value, adValue, error);
    }
}
