/*
 * Fetches the configuration in the background and reports how that went as one analytics event.
 * Refresh turns an exception of the fetch into a reason text, so a failed fetch is reported too.
 * ReportRefresh then builds the event from the response or from its absence.
 */
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using Purrloom.Engine;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Core.Api;

internal sealed partial class MediationApiImpl
{
    /// <summary>Fetches the configuration for the next start. Only its country code applies at once.</summary>
    public static void RefreshMediationConfig() => Refresh().Forget();

    private static async Task Refresh()
    {
        var startTime = GameTime.GetTimestamps();
        ResponseData? response = null;
        // Keeps this text when the fetch returns no response without throwing; a reason is sent
        // only when the response is missing.
        var reason = "null";
        try
        {
            response = await MediationConfigManager.RefreshControllerFromServer();
        }
        catch (Exception exception)
        {
            reason = exception.Message;
        }

        if (!string.IsNullOrWhiteSpace(response?.IpCountry))
            Mediation.Instance.CountryCode = response.IpCountry;
        ReportRefresh(response, GameTime.GetTimestamps() - startTime, reason);
    }

    private static void ReportRefresh(ResponseData? response, long loadTime, string reason)
    {
        // Once a report has set the stored flag, later ones send "false".
        var firstSend = !AdPrefs.AdConfigStatisticalHasSend();
        if (firstSend)
            AdPrefs.SetAdConfigStatisticalSend();

        List<EventParameter> keys =
        [
            new("load_time", loadTime),
            new("firstSend", firstSend ? "true" : "false"),
            new("isSuccess", response is not null ? "true" : "false"),
        ];
        keys.AddIfPresent("cc", response?.IpCountry);
        if (response is null)
            keys.AddIfPresent("reason", reason.ToAnalysisEventValue());
        // Sent with or without a response; -1 means that there was no value to report.
        keys.Add(new("do_not_sell_region", response?.DoNotSellRegion ?? -1));
        AnalysisModule.SendEvent("lib_ad_config_result", keys);
    }
}
