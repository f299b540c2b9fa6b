/*
 * Completes each lifecycle event of the handler and sends it. The event methods build a list with
 * their own keys and pass it to one of the two Send overloads. These append, in order, the keys of
 * the request, of the ad and of the SDK, and then hand the list to AnalysisModule. A null request
 * or ad leaves its group out.
 */
using System.Text.RegularExpressions;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Utils;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Analytics;

// After its own keys, every event carries those of its request, of its ad and of the SDK.
internal sealed partial class AnalyticsEventHandler
{
    /// <summary>
    /// Matches the events from the trigger onwards, including "bi_ad_impression" and "bi_ad_click",
    /// whose prefix is not a format. Both spellings of the failed display are needed, because
    /// GenerateEventName gives reward ads the shorter one.
    /// </summary>
    [GeneratedRegex("^.*_ad_(trigger|show|display_faile|display_failed|paid|impression|click|over|closed)$")]
    private static partial Regex EventNameAfterTriggerRegex { get; }

    private static void Send(string action, IMediationAd ad, List<EventParameter> keys) =>
        Send(GenerateEventName(ad.ReqParam.AdFormat, action), ad.ReqParam, ad, keys);

    /// <summary>
    /// Appends to the caller's own list, so a list must not be passed twice, or the second event
    /// would carry the common keys double.
    /// </summary>
    private static void Send(string eventName, RequestParameter? reqParam, IMediationAd? ad, List<EventParameter> keys)
    {
        if (reqParam is not null)
            AddRequest(keys, reqParam);
        if (ad is not null)
            AddAd(keys, eventName, ad);
        keys.Add(new("app_id", Mediation.Instance.AppId ?? ""));
        keys.Add(new("sdk_vcode", Mediation.VersionCode));
        keys.Add(new("sdk_vname", Mediation.VersionName));

        // The helper gets the list before SendEvent copies it, once the common keys are in. A
        // trigger passes no request and so does not come here.
        if (reqParam is not null)
            FullscreenAdKilledHelper.OnAdAnalyticsEventSend(reqParam.AdFormat, eventName, keys);
        AnalysisModule.SendEvent(eventName, keys);
    }

    private static void AddRequest(List<EventParameter> keys, RequestParameter reqParam)
    {
        keys.Add(new("request_key", reqParam.RequestKey));
        keys.Add(new("placement_id", reqParam.PlacementId));
        if (!reqParam.Controller.IsEmpty)
            AddStrategy(keys, reqParam.Controller);
    }

    private static void AddAd(List<EventParameter> keys, string eventName, IMediationAd ad)
    {
        var unit = ad.AdParam;
        keys.Add(new("unit_id", unit.SdkUnitId ?? ""));
        keys.Add(new("platform", (int)unit.Platform));
        keys.Add(new("step", unit.AdStep));

        // A trigger has no request keys of its own, and has already added the game's context.
        var isTrigger = eventName.EndsWith("_ad_trigger", StringComparison.Ordinal);
        // The trigger was sent with a null request, so AddRequest has not added these two keys.
        if (isTrigger)
            AddStrategy(keys, ad.ReqParam.Controller);
        // Of the events sent with an ad, a fill ends here and carries neither network nor game
        // context.
        if (!EventNameAfterTriggerRegex.IsMatch(eventName))
            return;

        // A revenue report names its own network, and a banner's changes with every refresh.
        if (ad.ReqParam.AdFormat != AdFormat.Banner
            && Mediation.IsMediationPlatform(unit.Platform)
            && !eventName.EndsWith("_ad_paid", StringComparison.Ordinal))
        {
            AddNetwork(keys, ad.ExtraData.NetworkId, ad.ExtraData.NetworkName, ad.ExtraData.NetworkPlacement);
        }

        // The game's context comes from the trigger that led to this show; an ad without one
        // simply lacks these keys.
        if (!isTrigger && ad.TriggerData() is { } trigger)
            keys.AddRange(trigger.LocalExtraParams.BuildDataForAnalytics());
    }

    private static void AddStrategy(List<EventParameter> keys, MediationController controller)
    {
        keys.Add(new("load_method", (int)controller.Concurrent));
        keys.AddIfPresent("conf_id", controller.ConfId);
    }

    private static void AddNetwork(List<EventParameter> keys, string? id, string? name, string? placement)
    {
        keys.AddIfPresent("network_id", id);
        keys.AddIfPresent("network_name", name);
        keys.AddIfPresent("network_placement", placement);
    }
}
