/*
 * Turns each moment in an ad's life into a named event. Every method collects the keys particular
 * to its moment, and the Send overloads add the common ones and dispatch it. The handler also
 * remembers, per ad format, when the last load, trigger and impression happened, and the next
 * trigger reports those times. Certain AdMob and Facebook ads raise a second "bi_" event beside
 * their impression and click.
 */
using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Ump;
using static System.FormattableString;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Analytics;

/// <summary>
/// Builds the lifecycle events. Their names and keys are read by the analytics back end, so the odd spellings and the
/// mixed cases of "true" must stay.
/// </summary>
internal sealed partial class AnalyticsEventHandler : IEventHandler
{
    /// <summary>
    /// The entries are fixed here and only their times change. A format without an entry makes the
    /// lookups below throw KeyNotFoundException, so a new format must be added here too.
    /// </summary>
    private readonly Dictionary<AdFormat, AdLastActionTime> _adLastActionTimeDict = new()
    {
        [AdFormat.Banner] = new(),
        [AdFormat.Interstitial] = new(),
        [AdFormat.Reward] = new(),
    };

    private static long Now => GameTime.GetTimestamps();

    /// <summary>
    /// "reward" and "show" give "reward_ad_show". The arm for reward's "display_failed" must stand
    /// before the general one, which would otherwise spell the name in full. A format with an empty
    /// name throws.
    /// </summary>
    public static string GenerateEventName(AdFormat adFormat, string action) =>
        (AdFormatName.Name(adFormat), action) switch
        {
            ("", _) => throw new NotSupportedException($"The adFormat [{adFormat}] is not support."),
            ("reward", "display_failed") => "reward_ad_display_faile",
            var (format, _) => $"{format}_ad_{action}",
        };

    /// <summary>
    /// Sends nothing. The time is kept for the "last_req_time" of the next trigger.
    /// </summary>
    public void OnLoadAdSingle(AdFormat adFormat) => _adLastActionTimeDict[adFormat].LastReqTime = Now;

    public void OnAdRequest(RequestParameter reqParam)
    {
        List<EventParameter> keys = [RequestScene(reqParam)];
        // Only full-screen formats have their cache described here; a banner request goes out
        // without this key.
        if (Mediation.IsFullScreenAdFormat(reqParam.AdFormat))
            keys.Add(new("cache", AdCacheHolder.GetInstance(reqParam.AdFormat).GetCacheInfo()));
        Send(GenerateEventName(reqParam.AdFormat, "request"), reqParam, null, keys);
    }

    public void OnAdLoaded(IMediationAd ad, long costTime)
    {
        // Banner loads are reported neither here nor in OnAdLoadFailed, though their requests are.
        if (ad.ReqParam.AdFormat != AdFormat.Banner)
            Send("fill", ad, [RequestScene(ad.ReqParam), new("request_time", costTime)]);
    }

    public void OnAdLoadFailed(RequestParameter reqParam, long costTime, IAdErrorClient errorClient)
    {
        if (reqParam.AdFormat == AdFormat.Banner)
            return;
        List<EventParameter> keys = [RequestScene(reqParam), new("request_time", costTime), Error(errorClient)];
        // No ad exists after a failure, so the event has request keys but no unit keys.
        Send(GenerateEventName(reqParam.AdFormat, "failed"), reqParam, null, keys);
    }

    /// <summary>
    /// Reports an attempt to show a full-screen ad, even when there is no ad to show. In that case
    /// the request key, the storage time and the unit's keys are missing, while the placement comes
    /// from the loader.
    /// </summary>
    public void OnFullScreenTrigger(string cacheInfo, bool requesting, TriggerData triggerData, IFullScreenAd? ad)
    {
        var loader = triggerData.AdLoader;
        List<EventParameter> keys =
        [
            new("cache", cacheInfo),
            new("requesting", requesting ? "true" : "false"),
            ImpressionScene(triggerData),
        ];
        keys.AddIfPresent("request_key", ad?.ReqParam.RequestKey);
        keys.Add(new("placement_id", loader.PlacementId));
        if (ad is not null)
            keys.Add(StorageTime(ad));

        // The old times must be read before LastTriggerTime is overwritten, or "last_trigger_time"
        // would be the present trigger's own. On the first trigger that key is left out, because
        // the time is still 0.
        var times = _adLastActionTimeDict[loader.AdFormat];
        keys.AddIfPresent("last_req_time", times.LastReqTime);
        keys.AddIfPresent("last_trigger_time", times.LastTriggerTime);
        keys.AddIfPresent("last_imp_time", times.LastImpTime);
        times.LastTriggerTime = Now;

        // Present only when start-up is unfinished and consent does not allow requests; its
        // absence stands for every other case.
        if (!Mediation.Instance.IsInitialComplete() && !UmpController.CanRequestAds)
            keys.Add(new("UMP_not_allowed", "TRUE"));
        keys.AddRange(triggerData.LocalExtraParams.BuildDataForAnalytics());
        // The request is passed as null because its key and placement were added above and would
        // otherwise appear twice.
        Send(GenerateEventName(loader.AdFormat, "trigger"), null, ad, keys);
    }

    public void OnAdShow(IMediationAd ad) => Send("show", ad, [ImpressionScene(ad), StorageTime(ad)]);

    public void OnAdDisplayFailed(IMediationAd ad, IAdErrorClient errorClient) =>
        Send("display_failed", ad, [ImpressionScene(ad), Error(errorClient)]);

    public void OnAdImpression(IMediationAd ad)
    {
        _adLastActionTimeDict[ad.ReqParam.AdFormat].LastImpTime = Now;
        // Kept as an array and copied into a new list for each event, since Send appends to the
        // list it is given. Sharing one list would repeat the common keys in the second event.
        EventParameter[] keys = [ImpressionScene(ad), StorageTime(ad)];
        Send("impression", ad, [.. keys]);
        if (!IsLevelWindowAd(ad))
            return;

        if (ad.AdParam.Platform == Platform.Facebook)
        {
            // Facebook reports no revenue. The game gets an estimate; the event says that the amount is unknown.
            FacebookRevenue.OnUacCalled4FBBid(ad);
            // Sends the paid event through the usual path with a revenue of -1. With null extra
            // parameters it carries no network keys.
            OnAdPaid(ad, new AdValue { Value = -1, CurrencyCode = AdValue.Dollars }, null);
        }

        SendBi("bi_ad_impression", ad, [.. keys]);
    }

    public void OnAdClick(IMediationAd ad)
    {
        // As with impressions, each event gets its own copy of these keys.
        EventParameter[] keys = [ImpressionScene(ad), ImpressionTime(ad)];
        Send("click", ad, [.. keys]);
        if (IsLevelWindowAd(ad))
            SendBi("bi_ad_click", ad, [.. keys]);
    }

    /// <summary>
    /// A missing value is reported as revenue 0 in currency "unknown", so the event is still sent.
    /// </summary>
    public void OnAdPaid(IMediationAd ad, AdValue? adValue, ExtraParams? extraParams)
    {
        List<EventParameter> keys =
        [
            ImpressionScene(ad),
            new("revenue", adValue?.Value ?? 0),
            new("currency", adValue?.CurrencyCode ?? "unknown"),
        ];
        // The network is taken from the revenue report itself, which is why AddAd leaves its
        // network keys out of paid events.
        if (extraParams is not null && Mediation.IsMediationPlatform(ad.AdParam.Platform))
        {
            var networkId = Invariant($"{extraParams.NetworkId(ad.AdParam.Platform)}");
            AddNetwork(keys, networkId, extraParams.NetworkName(), extraParams.NetworkPlacement());
        }

        Send("paid", ad, keys);
    }

    /// <summary>
    /// The closing event of a reward ad, which MediationAnalyticApi raises in place of OnAdClose.
    /// </summary>
    public void OnRewardOver(IMediationAd ad, bool hadGotReward) =>
        Send("over", ad, [ImpressionScene(ad), ImpressionTime(ad), new("rewarded", hadGotReward ? "True" : "False")]);

    public void OnAdClose(IMediationAd ad) => Send("closed", ad, [ImpressionScene(ad), ImpressionTime(ad)]);

    /// <summary>
    /// The "or" belongs to the pattern, so the strategy condition applies to both platforms.
    /// </summary>
    private static bool IsLevelWindowAd(IMediationAd ad) =>
        Utils2.IsCsV10Plus(ad.ReqParam.Controller.Concurrent)
        && ad.AdParam.Platform is Platform.Admob or Platform.Facebook;

    private static void SendBi(string eventName, IMediationAd ad, List<EventParameter> keys)
    {
        keys.Add(new("ad_style", (int)ad.ReqParam.AdFormat));
        if (ad.AdParam.Platform == Platform.Facebook)
        {
            // The first and third parts are the neighbours above and below the Facebook bid. A bid
            // with no neighbour above gets "highest", and one with none below gets "lowest".
            var (higher, _, lower, _) = FacebookRevenue.FindBracket(ad);
            keys.Add(new("value_higher", string.IsNullOrEmpty(higher) ? "highest" : higher));
            keys.Add(new("value_lower", string.IsNullOrEmpty(lower) ? "lowest" : lower));
        }

        Send(eventName, ad.ReqParam, ad, keys);
    }

    private static EventParameter RequestScene(RequestParameter reqParam) => new("request_scene", reqParam.GetScene());

    private static EventParameter ImpressionScene(IMediationAd ad) => ImpressionScene(ad.TriggerData());

    /// <summary>
    /// Without a trigger the key is still sent, with an empty scene.
    /// </summary>
    private static EventParameter ImpressionScene(TriggerData? trigger) =>
        new("impression_scene", trigger?.Scene ?? "");

    /// <summary>
    /// How long the ad had existed by the time of this event.
    /// </summary>
    private static EventParameter StorageTime(IMediationAd ad) => new("ad_storage_time", Now - ad.GetCreatedTime());

    /// <summary>
    /// Counted from the call to show the ad, not from the impression event.
    /// </summary>
    private static EventParameter ImpressionTime(IMediationAd ad) => new("impression_time", Now - ad.GetCallShowTime());

    private static EventParameter Error(IAdErrorClient error) => new("error_massage", error.ToAnalyticsErrorMessage());

    /// <summary>When a format last did each thing, in Unix milliseconds; 0 for never in this process.</summary>
    private sealed class AdLastActionTime
    {
        /// <summary>
        /// Set when a load is called for, not by OnAdRequest.
        /// </summary>
        public long LastReqTime { get; set; }

        public long LastTriggerTime { get; set; }

        public long LastImpTime { get; set; }
    }
}
