/*
 * Follows one client's MAX loads and turns the latency report of each result into events.
 * OnInstantUpdate must come first: it records which request a unit is serving, and the result
 * methods look that up by unit id. The report, a JSON list with one entry per network tried, is
 * then parsed, split into events of limited size and given to the handler. Loads and results also
 * refresh the sampling decision.
 */
using System.Text.RegularExpressions;
using Newtonsoft.Json;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics.AdsLog;
using EventParameter = Kalder.Analysis.EventParameter;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Analytics.LoadLatency;

/// <summary>The request that a latency report belongs to.</summary>
internal readonly record struct LoadLatencyInfo(string UnitId, AdFormat AdFormat, Platform Platform, string RequestId);

/// <summary>Turns the reports that MAX attaches to one client's load results into analytics events.</summary>
internal sealed partial class LoadLatencyEventHelper(ILoadLatencyEventHandler loadLatencyEventHandler)
{
    // Analytics limits the number of parameters of an event and the lengths of their names and values.
    private const int EntriesPerEvent = 16;
    /// <summary>
    /// The index is added after the cut, so a two-digit index makes a name of at most 39
    /// characters.
    /// </summary>
    private const int LongestNetworkName = 36;
    /// <summary>
    /// Limits the placement alone; latency and status follow it uncut.
    /// </summary>
    private const int LongestPlacement = 80;

    private readonly Dictionary<string, LoadLatencyInfo> _unitIdToRequestIdDict = [];
    /// <summary>
    /// The platform of the latest OnInstantUpdate, which decides whether UpdateSampling does
    /// anything.
    /// </summary>
    private Platform _platform;

    /// <summary>The fills whose report has been sent in this process.</summary>
    public static IReadOnlySet<string?> IdsAlreadySent1 => IdsAlreadySent;

    /// <summary>The latest request of each MAX unit.</summary>
    public IReadOnlyDictionary<string, LoadLatencyInfo> UnitIdToRequestIdDict => _unitIdToRequestIdDict;

    /// <summary>
    /// Shared by all helpers in the process, so a fill seen by one client is not sent again by
    /// another.
    /// </summary>
    private static HashSet<string?> IdsAlreadySent => PerProcess.Get<State>().SentIds;

    [GeneratedRegex(@"\W")]
    private static partial Regex NonWordCharacter { get; }

    /// <summary>The parameter lists of the events for one report; none for a report that cannot be read.</summary>
    public static List<List<EventParameter>> TransformLatencyEvent(LoadLatencyInfo info, string text)
    {
        if (info.Platform != Platform.Applovin)
            return [];

        // Repeated in every event of the report, so that its pieces can be matched. With 16
        // entries an event has 19 parameters.
        EventParameter[] identity =
            [new("sdk_unit_id", info.UnitId), new("request_id", info.RequestId), new("ad_format", (int)info.AdFormat)];
        // Indexed before the split, so numbering runs on across events: 20 entries give one event
        // with 0 to 15 and one with 16 to 19.
        var entries = Parse(text).Select(ToParameter);
        return [.. entries.Chunk(EntriesPerEvent).Select(chunk => chunk.Concat(identity).ToList())];
    }

    public void OnInstantUpdate(RequestParameter reqParam, AdParameter adParam)
    {
        _platform = adParam.Platform;
        // The platform is stored even when it is not MAX, which stops the sampling updates for
        // this client.
        if (_platform != Platform.Applovin)
            return;
        var requestId = SingleAdLogEventHandler.RequestId(reqParam, adParam);
        _unitIdToRequestIdDict[adParam.ReqSdkUnitId] =
            new(adParam.ReqSdkUnitId, reqParam.AdFormat, _platform, requestId);
    }

    public void LoadAd() => UpdateSampling();

    public void OnAdLoaded(string unitId, IPluginAd? pluginAd)
    {
        UpdateSampling();
        // A result for a unit with no recorded request is dropped, as its report could not be
        // attributed.
        if (pluginAd is not RevenuePluginAd fill || !_unitIdToRequestIdDict.TryGetValue(unitId, out var info))
            return;

        // A rewarded unit reports the fill that it already holds again, with the same report.
        if (info.AdFormat == AdFormat.Banner || IdsAlreadySent.Add(fill.Id))
            Send(info, fill.GetLoadLatency());
    }

    /// <summary>
    /// Failures have no fill id and are not checked for repeats.
    /// </summary>
    public void OnAdFailedToLoad(string unitId, AdErrorClient errorClient)
    {
        UpdateSampling();
        if (_unitIdToRequestIdDict.TryGetValue(unitId, out var info))
            Send(info, errorClient.GetLoadLatency());
    }

    private static List<Dictionary<string, object?>> Parse(string text)
    {
        try
        {
            var entries = PlainJson.Read<List<Dictionary<string, object?>>>(text) ?? [];
            // A single null entry discards the whole report, since ToParameter needs a dictionary
            // for each.
            return entries.Exists(entry => entry is null) ? [] : entries;
        }
        catch (JsonException)
        {
            return [];
        }
    }

    /// <summary>
    /// An entry from "Ad Net" at index 0 is named "AdNet_0", with placement, latency and status
    /// joined by "|". A null part leaves its place empty, so the separators stay put.
    /// </summary>
    private static EventParameter ToParameter(Dictionary<string, object?> entry, int index)
    {
        var placement = Cut(Text(entry, "placement_id") ?? "", LongestPlacement);
        return new(
            $"{ToParameterName(Text(entry, "network_name"))}_{index}",
            $"{placement}|{Text(entry, "latency")}|{Text(entry, "load_status")}");
    }

    private static string ToParameterName(string? networkName)
    {
        if (string.IsNullOrWhiteSpace(networkName))
            return "empty";
        // Names must begin with a letter: "3 Net" becomes "a3Net", and a name made only of symbols
        // becomes "a".
        var name = NonWordCharacter.Replace(networkName, "");
        return Cut(name is [var first, ..] && char.IsLetter(first) ? name : "a" + name, LongestNetworkName);
    }

    private static string? Text(Dictionary<string, object?> entry, string key) =>
        PlainJson.TextOf(entry.GetValueOrDefault(key));

    private static string Cut(string text, int length) => text.Length > length ? text[..length] : text;

    private void UpdateSampling()
    {
        if (_platform == Platform.Applovin)
            loadLatencyEventHandler.UpdateSendAdLoadLatencyStatus();
    }

    private void Send(LoadLatencyInfo info, string? report)
    {
        // Null means that the result had no report attached.
        if (report is not null)
            loadLatencyEventHandler.SendLatencyEvent(TransformLatencyEvent(info, report));
    }

    private sealed class State
    {
        public HashSet<string?> SentIds { get; } = [];
    }
}
