using Newtonsoft.Json.Linq;
using NimbraMediation.Core;
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;
using static NimbraMediation.Core.Debugger.MediationDebugger.PlacementRequestStateControl;

namespace NimbraMediation.Tests;

public class CommandTests
{
    /// <summary>
    /// Plain text such as "loopback" comes back unchanged and has no effect. Of the addresses, only
    /// one with both the scheme nm and the host cmd turns the log on.
    /// </summary>
    [Theory]
    [InlineData("loopback", "loopback", false)]
    [InlineData("", "", false)]
    [InlineData("nm://cmd/cs_level_indexes", null, false)]
    [InlineData("/show_log", null, false)]
    [InlineData("xx://cmd/show_log", null, false)]
    [InlineData("nm://other/show_log", null, false)]
    [InlineData("nm://cmd/show_log", null, true)]
    public void Only_the_bridges_own_commands_have_an_effect(string command, string? reply, bool logs)
    {
        using var ads = new AdsFixture().Start();

        Assert.Equal(reply, Mediation.CommandBridge.SendCmdToNimbra(command));
        Assert.Equal(logs, L.ShowLog());
    }

    /// <summary>
    /// State 1 lifts the pause for good and 2 lifts it for one request; 0 and 3 leave it in place.
    /// </summary>
    [Theory]
    [InlineData("0", true, false)]
    [InlineData("1", false, false)]
    [InlineData("2", false, true)]
    [InlineData("3", true, false)]
    public void A_paused_placement_is_released_once_or_for_good(string state, bool paused, bool once)
    {
        using var ads = new AdsFixture().Start();
        ChangeToPauseState("p 1");

        // The id is sent as "p%201" and must be decoded to "p 1", or the pause set above would not
        // be found.
        FromPlugin(ads, $"change_placement_request_state?placement_id=p%201&state={state}");

        Assert.Equal((paused, once), (IsPauseState("p 1"), IsResumeOnceState("p 1")));
        // A placement that was never paused counts as resumed.
        Assert.True(IsResumeState("another"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_monitor_mode_counts_and_is_kept_only_in_test_mode(bool testMode)
    {
        var settings = testMode ? ServicesHost.DebugPackage : null;
        using var data = new TempFolder();
        using (var ads = new AdsFixture(settings: settings, data: data).Start())
        {
            // Type 2 selects NormalAd in test mode; otherwise the command is accepted but changes
            // nothing. An unknown type such as 5 is refused in both modes.
            FromPlugin(ads, "change_ad_monitor_mode?type=2");
            var refusal = Assert.Throws<ArgumentException>(() => FromPlugin(ads, "change_ad_monitor_mode?type=5"));

            Assert.Equal("Please check nm://cmd/change_ad_monitor_mode?type=5 for type.", refusal.Message);
            Assert.Equal((testMode, false), (Mediation.IsMonitorAdOn(), Mediation.UseSimulatedAd()));
        }

        // A new session on the same folder, not even started, shows what was stored: the mode
        // survives in test mode and is None otherwise.
        using var next = new AdsFixture(settings: settings, data: data);
        Assert.Equal(testMode ? AdMonitorMode.NormalAd : AdMonitorMode.None, AdMonitorHelper.AdMonitorMode);
    }

    [Fact]
    public void The_report_holds_the_three_configurations()
    {
        using var ads = new AdsFixture().Start();
        // Written after the start, so finding "FR" in the report shows that the cache file is read
        // when the report is asked for.
        ads.Data.Write("_cache_m", """{ "data": { "ip_country": "FR" } }""");

        var report = JObject.Parse(FromPlugin(ads, "read_mediation_config")!);

        Assert.Equal(
            ["log_on", "ads_app_id", "ad_monitor_mode", "version_code", "version_name", "ad_config"],
            report.Properties().Select(property => property.Name));
        Assert.Equal(AdConfig.AppId, report.SelectToken("ad_config.default_.data.app_id"));
        Assert.Equal("FR", report.SelectToken("ad_config.cached.data.ip_country"));
        Assert.Equal(JTokenType.Null, report.SelectToken("ad_config.monitor")!.Type);
        Assert.Equal(ads.Data["_monitor_config_m.json"], report.SelectToken("ad_config.monitor_file_path"));
    }

    [Fact]
    public void Relayed_events_keep_their_order_and_their_types()
    {
        using var ads = new AdsFixture().Start();

        // The type decides the conversion: none keeps text, 1 gives a long and 2 a double. The
        // date-like text must not turn into a date, null becomes the text "null", and "EVENTNAME"
        // is matched despite its case.
        Relay(ads, """
            [ { "eventName": "native_a", "params": [
                  { "key": "text", "value": "2026-01-02T03:04:05Z" }, { "key": "whole", "value": "12", "type": 1 },
                  { "key": "real", "value": 1.5, "type": 2 }, { "key": "none", "value": null } ] },
              { "EVENTNAME": "native_b" } ]
            """);

        Assert.Equal(["native_a", "native_b"], ads.EventNames("native_"));
        // Only the first four properties are compared, because the relayed parameters come first
        // and others may follow.
        Assert.Equal(
            new object[] { "2026-01-02T03:04:05Z", 12L, 1.5, "null" },
            ads.Events("native_a").Single().PropertyValues().Take(4).Select(value => ((JValue)value).Value));
    }

    /// <summary>
    /// The four ways to be bad are an unknown type 3, text that is no whole number, a missing event
    /// name, and a null entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "eventName": "native_x", "params": [ { "key": "k", "value": "1", "type": 3 } ] }""")]
    [InlineData("""{ "eventName": "native_x", "params": [ { "key": "k", "value": "x", "type": 1 } ] }""")]
    [InlineData("""{ "params": [] }""")]
    [InlineData("null")]
    public void A_bad_entry_stops_a_relayed_list_after_the_entries_before_it(string badEntry)
    {
        using var ads = new AdsFixture().Start();

        // With two dollar signs single braces are literal JSON, and only the doubled ones insert
        // badEntry.
        var events = $$"""
            [ { "eventName": "native_a" }, { "eventName": "native_b" }, {{badEntry}}, { "eventName": "native_c" } ]
            """;

        Assert.ThrowsAny<Exception>(() => Relay(ads, events));

        // Relay threw before reaching its own steps, so the frames that deliver the two earlier
        // events are run here. They are not taken back, and native_c is never sent.
        ads.Step(5);
        Assert.Equal(["native_a", "native_b"], ads.EventNames("native_"));
    }

    [Fact]
    public void A_failed_reload_is_raised_again_on_the_main_thread()
    {
        using var ads = new AdsFixture(settings: ServicesHost.DebugPackage).Start();
        FromPlugin(ads, "change_ad_monitor_mode?type=2");
        var onMainThread = new List<bool>();
        // Log lines can arrive on any thread, hence the lock around the list.
        void Listen(LogLine line)
        {
            if (line is { Kind: LogKind.Exception, Message: var message } && message.Contains("Monitor config file"))
            {
                lock (onMainThread)
                    onMainThread.Add(MainThread.IsCurrent);
            }
        }

        EngineLog.Logged += Listen;
        try
        {
            // The caller gets null rather than the exception, which turns up in the log once the
            // frames run.
            Assert.Null(FromPlugin(ads, "reload_mediation_config"));
            ads.Step(3);
        }
        finally
        {
            // The event is static, so a listener left behind would go on receiving lines from
            // later tests.
            EngineLog.Logged -= Listen;
        }

        Assert.Equal([true], onMainThread);
    }

    [Fact]
    public void The_plug_in_is_called_from_the_main_thread_only()
    {
        using var ads = new AdsFixture();

        // Await rethrows the worker's exception, which makes the refusal visible here; no call may
        // have reached the plug-in.
        var refusal = Assert.Throws<InvalidOperationException>(
            () => ads.Await(Work.Run(() => PluginManagerHelper.SetDoNotSell(true))));

        Assert.Equal("Current Execute Not On Nimbra Thread!", refusal.Message);
        Assert.Empty(ads.Calls("Plugin_SetExtraParameter"));
    }

    /// <summary>
    /// The JSON is escaped because it travels as one query value, where a bare "&amp;", "#" or "+"
    /// would change it. The five frames let the queued events go out.
    /// </summary>
    private static void Relay(AdsFixture ads, string events)
    {
        FromPlugin(ads, "send_analysis_events?events=" + Uri.EscapeDataString(events));
        ads.Step(5);
    }

    private static string? FromPlugin(AdsFixture ads, string command) =>
        ads.Await(Work.Run(() => CommandBridge.ExecuteCmdFromNative("nm://cmd/" + command)));
}
