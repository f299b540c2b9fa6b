/*
 * Reports the life of one ad request as a series of analytics events. AdsLogEventHandler creates
 * an instance when the request starts and passes on bidding, fill and load errors; from the fill
 * on, the instance listens to the ad itself for show, impression and click. Each step notes its
 * time in _adLogInfo, and later steps subtract those times to get their durations, so OnRequest
 * has to come first. Send puts the shared parameters before the event's own and queues the result
 * with AdsLogAnalyticsExecutor.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.AdAnalytics.AdsLog;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Analytics.AdsLog;

/// <summary>The "adslog" events of one unit request, from its start to the click on its ad.</summary>
internal sealed class SingleAdLogEventHandler
{
    private const string AdsLogFilled = "adslog_filled";
    private const string AdsLogImp = "adslog_imp";

    /// <summary>
    /// Kept so that CsConf is read when the request starts, not when this object is built.
    /// </summary>
    private readonly AdsLogEventHandler _adsLogEventHandler;
    private readonly AdParameter _unit;
    private readonly List<EventParameter> _baseParameters;
    private readonly AdLogInfo _adLogInfo = new();

    public SingleAdLogEventHandler(AdsLogEventHandler adsLogEventHandler, AdParameter unit)
    {
        _adsLogEventHandler = adsLogEventHandler;
        _unit = unit;

        var reqParam = adsLogEventHandler.ReqParam;
        // Computed once, as these values describe the unit and not the event. Null ids become
        // empty strings, so their keys are still sent.
        _baseParameters =
        [
            new("config_id", reqParam.Controller.ConfId ?? ""),
            new("ad_format", (int)reqParam.AdFormat),
            new("load_method", (int)reqParam.Controller.Concurrent),
            new("placement_id", reqParam.PlacementId),
            new("request_id", RequestId(reqParam, unit)),
            new("platform", (int)unit.Platform),
            new("step", unit.AdStep),
            new("sdk_app_id", unit.SdkAppID ?? ""),
            new("sdk_unit_id", unit.SdkUnitId ?? ""),
        ];
        _baseParameters.AddIfPresent("request_type", unit.RequestType);
    }

    private static long Now => GameTime.GetTimestamps();

    /// <summary>Joins the events of one unit request.</summary>
    public static string RequestId(RequestParameter reqParam, AdParameter unit) =>
        $"{reqParam.RequestKey}_{unit.AdStep}";

    /// <summary>
    /// Stands apart from the trail: only the caller's parameters are sent, without the base ones.
    /// The list isn't copied and is read later, so the caller must leave it unchanged.
    /// </summary>
    public static void SendLatencyEvent(List<EventParameter> parameters) => Enqueue("adslog_load_latency", parameters);

    public void OnRequest()
    {
        // The starting point for the durations of bidding response, fill and errors.
        _adLogInfo.RequestTime = Now;
        Send("adslog_request", LevelKeys());
    }

    public void OnBiddingResponse(IMediationAd ad)
    {
        _adLogInfo.BiddingResponseTime = Now;
        Send("adslog_bidding_response", [Duration(_adLogInfo.BiddingResponseTime - _adLogInfo.RequestTime)]);
        // The reason is reported only if and when the ad raises this event, so it may follow the
        // response much later or not at all.
        ad.OnBiddingCreativeRequestEvent +=
            reason => Send("adslog_bidding_ad_request", [new("request_opportunity", Name(reason))]);
    }

    /// <summary>
    /// The duration runs from the request for every error type. With a request at 1,000 and a
    /// failed show at 61,000 it is 60,000, which includes the time the ad lay ready.
    /// </summary>
    public void OnError(AdsErrorType type, IAdErrorClient error) => Send("adslog_error",
    [
        Duration(Now - _adLogInfo.RequestTime),
        new("err_type", (int)type),
        new("err_msg", error.ToAnalyticsErrorMessage()),
    ]);

    public void OnFill(IMediationAd ad)
    {
        _adLogInfo.FillTime = Now;
        Send(AdsLogFilled, [Duration(_adLogInfo.FillTime - _adLogInfo.RequestTime), .. FilledValue(ad)]);
        // Show events are subscribed only once a show is called. An ad that isn't fullscreen
        // therefore still reports its fill, and the exception comes at the show.
        ad.OnCallShowMethodEvent += () =>
        {
            var shown = ad as IFullScreenAd ?? throw new NotSupportedException("Only support interstitial and reward.");
            shown.OnAdFailedToShowEvent += error => OnError(AdsErrorType.ImpressionError, error);
            shown.OnAdImpressionEvent += () => OnImpression(ad);
            shown.OnAdClickedEvent += () => OnClick(ad);
        };
    }

    /// <summary>
    /// The send runs on a later frame, but the durations were worked out before queueing, so
    /// waiting in the queue doesn't lengthen them.
    /// </summary>
    private static void Enqueue(string eventName, List<EventParameter> keys) =>
        AdsLogAnalyticsExecutor.Execute(() => AnalysisModule.SendEvent(eventName, keys));

    private static EventParameter Duration(long milliseconds) => new("duration", milliseconds);

    private static EventParameter Scene(IMediationAd ad) => new("scene", ad.TriggerData()?.Scene ?? "");

    /// <summary>
    /// The key is left out, not sent as zero, for Facebook and for ads whose value isn't above
    /// zero; the empty array then adds nothing when spread.
    /// </summary>
    private static EventParameter[] FilledValue(IMediationAd ad) =>
        ad.AdParam.Platform != Platform.Facebook && ad.GetValue() > 0 ? [new("filled_value", ad.GetValue())] : [];

    private static string Name(RequestFacebookCreativeReason reason) => reason switch
    {
        RequestFacebookCreativeReason.WinBeforeWaiting => "win_before_waiting",
        RequestFacebookCreativeReason.AfterWaiting => "after_waiting",
        _ => throw new NotSupportedException($"Unknown reason: {reason}"),
    };

    private void OnImpression(IMediationAd ad)
    {
        _adLogInfo.ImpressionTime = Now;
        // Measured from the fill, not from the request: filled at 2,000 and seen at 9,000 gives
        // 7,000.
        List<EventParameter> keys = [Scene(ad), Duration(_adLogInfo.ImpressionTime - _adLogInfo.FillTime)];
        if (ad.ReqParam.Controller.Concurrent == ConcurrentMode.CsMax)
            keys.Add(new("upward", (int)ad.ExtraData.MaxAdImpressionType4CsMax));
        Send(AdsLogImp, [.. keys, .. FilledValue(ad)]);
    }

    private void OnClick(IMediationAd ad)
    {
        // Without a recorded impression the duration is -1; subtracting the unset 0 would give the
        // whole Unix time. With an impression at 9,000, a click at 9,800 gives 800.
        var sinceImpression = _adLogInfo.ImpressionTime > 0 ? Now - _adLogInfo.ImpressionTime : -1;
        Send("adslog_click", [Scene(ad), Duration(sinceImpression)]);
    }

    private EventParameter[] LevelKeys()
    {
        // Both the session's window and this unit must be on AdMob; otherwise the request event
        // carries no level keys.
        var conf = _adsLogEventHandler.CsConf;
        if (conf.CsPlatform != Platform.Admob || _unit.Platform != Platform.Admob)
            return [];
        // The zero-based place of the unit in the window's requests, or -1 when it isn't among
        // them.
        var order = Array.IndexOf(conf.OptimizedSelectCsPlatformRequests, _unit);
        return [new("admob_cs_tier", conf.Level), new("cs_order", order)];
    }

    /// <summary>
    /// Builds a new list for each event, so a queued one shares nothing with _baseParameters.
    /// </summary>
    private void Send(string eventName, EventParameter[] keys) => Enqueue(eventName, [.. _baseParameters, .. keys]);

    /// <summary>Unix milliseconds; 0 until the moment has come.</summary>
    private sealed class AdLogInfo
    {
        public long RequestTime { get; set; }

        public long BiddingResponseTime { get; set; }

        public long FillTime { get; set; }

        /// <summary>
        /// Its 0 also tells OnClick that no impression was recorded.
        /// </summary>
        public long ImpressionTime { get; set; }
    }
}
