using Newtonsoft.Json;
using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Storage;
using NimbraMediation.Extension.Analytics;
using EventParameter = Kalder.Analysis.EventParameter;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Utils;

/// <summary>
/// Notices that the process ended behind a fullscreen ad. A record is stored when the app pauses during an ad and
/// cleared when it resumes, so one that is still there at the next start tells of a kill.
/// </summary>
internal static class FullscreenAdKilledHelper
{
    /// <summary>Hears of every lifecycle event, and remembers the last show of a fullscreen ad.</summary>
    public static void OnAdAnalyticsEventSend(AdFormat adFormat, string eventName, List<EventParameter> parameters)
    {
        if (Mediation.IsFullScreenAdFormat(adFormat)
            && eventName == AnalyticsEventHandler.GenerateEventName(adFormat, "show"))
        {
            PerProcess.Get<State>().LastShow = new Show(adFormat, parameters, GameTime.GetTimestamps());
        }
    }

    /// <summary>Runs on the plug-in's thread.</summary>
    public static void OnApplicationPause()
    {
        if (!FullScreenLoader.IsFullscreenAdDisplaying || PerProcess.Get<State>().LastShow is not { } show)
            return;

        var now = GameTime.GetTimestamps();
        var record = new OrderedDictionary<string, object?>
        {
            ["ad_format"] = (int)show.AdFormat,
            ["killed_timestamp"] = now,
            ["time_to_killed"] = now - show.Timestamp,
        };
        foreach (var parameter in show.Parameters)
            record[parameter.Key] = parameter.Value;

        AdPrefs.FullscreenAdKilledInfo = JsonConvert.SerializeObject(record);
    }

    /// <summary>Runs on the plug-in's thread.</summary>
    public static void OnApplicationResume() => AdPrefs.FullscreenAdKilledInfo = "";

    public static void OnApplicationLaunch()
    {
        var stored = AdPrefs.FullscreenAdKilledInfo;
        if (stored.Length == 0)
            return;

        // Cleared first, so that a record that cannot be sent does not come back at every start.
        AdPrefs.FullscreenAdKilledInfo = "";
        try
        {
            var record = PlainJson.Read<OrderedDictionary<string, object?>>(stored) ?? [];
            AnalysisModule.SendEvent("lib_fullscreen_ad_killed", record.Select(pair => (EventParameter)(pair.Key, pair.Value)));
        }
        catch (JsonException error)
        {
            L.E(error.ToString());
        }
    }

    private sealed record Show(AdFormat AdFormat, List<EventParameter> Parameters, long Timestamp);

    private sealed class State
    {
        public volatile Show? LastShow;
    }
}
