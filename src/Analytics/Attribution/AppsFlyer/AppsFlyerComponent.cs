/*
 * Turns the AppsFlyer SDK's callbacks into an analytics event and campaign reports. A conversion
 * result is parsed once, sent as an event, and its campaign offered to OnCampaignEvent, where
 * CampaignExtensions drops blanks and repeats. AppsFlyerService creates the component, hands it
 * the waiting subscribers and passes it to the SDK as receiver.
 */
using System.Globalization;
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.AppsFlyer;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>Receives the SDK's conversion data.</summary>
internal sealed class AppsFlyerComponent : Component, IAppsFlyerConversionData
{
    private const string Replaced = "This method was replaced by UDL. This is a fake call.";

    private static readonly string[] ReportedKeys =
    [
        "adgroup", "adset", "af_cpi", "af_status", "agency", "campaign", "cost_cents_USD", "install_time",
        "match_type", "media_source", "orig_cost",
    ];

    public event CampaignCallback? OnCampaignEvent;

    public static void Log(object? msg, LogLevel level) =>
        PlatformLoggers.AppsFlyerLogger.Log($"|[Attribution]:{msg}", level);

    public void ReplayStoredCampaign() => OnCampaignEvent?.Cached(AttributionPlatform.AppsFlyer);

    public void onConversionDataSuccess(string conversionData)
    {
        Log("onConversionDataSuccess: " + conversionData, LogLevel.Debug);
        var data = Devices.Get<IAppsFlyerSdk>().CallbackStringToDictionary(conversionData);

        // A missing key is sent as the text "null", so the event carries the same keys whatever
        // the answer holds.
        AttributionEvents.Send(
            "appsflyer_deeplink", [.. ReportedKeys.Select(key => new EventParameter(key, TextOf(key) ?? "null"))]);
        // Return gets a real null when the campaign is missing, and ignores it, so the "null" text
        // above stays in the event alone.
        OnCampaignEvent?.Return(AttributionPlatform.AppsFlyer, TextOf("campaign"));

        string? TextOf(string key) =>
            data.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
    }

    public void onConversionDataFail(string error) => Log("onConversionDataFail:" + error, LogLevel.Info);

    public void onAppOpenAttribution(string attributionData) =>
        Log($"onAppOpenAttribution: {Replaced}{attributionData}", LogLevel.Info);

    public void onAppOpenAttributionFailure(string error) =>
        Log($"onAppOpenAttributionFailure: {Replaced}{error}", LogLevel.Info);
}
