/*
 * Checks how load times per network become analytics events: who is sampled, how a JSON report
 * turns into parameters, and whether the native side's reports arrive. The first tests call the
 * helpers directly with a fixed request; the last runs whole loads through the SDK and reads the
 * journal.
 */
using Newtonsoft.Json;
using NimbraMediation.Core.Analytics.LoadLatency;

namespace NimbraMediation.Tests.AdEvents;

public sealed class LoadLatencyTests
{
    private static readonly LoadLatencyInfo Request = new("unit", AdFormat.Reward, Max, "key_0");

    /// <summary>
    /// An installation is selected when its random number is below the sample. A missing sample or
    /// one above 1 selects nobody, even though 0.1 is below 1.5.
    /// </summary>
    [Theory]
    [InlineData(0.3, 0.25f, true)]
    [InlineData(0.3, 0.35f, false)]
    [InlineData(1.5, 0.1f, false)]
    [InlineData(null, 0.1f, false)]
    public void The_sample_selects_installations_below_it(double? sample, float random, bool selected) =>
        Assert.Equal(selected, LoadLatencyEventHandlerImpl.SendAdLoadLatency(sample, random));

    /// <summary>
    /// Characters that are illegal in a name are dropped, a name not starting with a letter gets an
    /// "a" in front, and a blank one becomes "empty". The position in the report follows, which
    /// keeps names distinct. Missing fields leave their place between the bars empty. Skipped here
    /// are the three closing keys that identify the request.
    /// </summary>
    [Theory]
    [InlineData("[{ network_name: 'Google AdMob', placement_id: 'p', latency: 1.5, load_status: 1 }]",
        "GoogleAdMob_0=p|1.5|1")]
    [InlineData("[{ network_name: '123net' }, { network_name: '  ' }, { network_name: '!!!' }]",
        "a123net_0=|| empty_1=|| a_2=||")]
    [InlineData("[]", null)]
    [InlineData("[null]", null)]
    [InlineData("[1]", null)]
    [InlineData("not json", null)]
    public void A_report_becomes_parameters_with_legal_names(string report, string? parameters) => Assert.Equal(
        parameters,
        LoadLatencyEventHelper.TransformLatencyEvent(Request, report)
            .Select(keys => string.Join(' ', keys.SkipLast(3).Select(key => $"{key.Key}={key.Value}")))
            .SingleOrDefault());

    /// <summary>
    /// An event holds 16 networks plus 3 request keys, so 17 networks give 19 and 1 + 3 = 4 keys.
    /// Numbering runs on across the split, hence n_16.
    /// </summary>
    [Fact]
    public void A_long_report_is_split_and_each_part_names_its_request()
    {
        var report = JsonConvert.SerializeObject(Enumerable.Repeat(new { network_name = "n" }, 17));

        var events = LoadLatencyEventHelper.TransformLatencyEvent(Request, report);

        Assert.Equal([19, 4], events.Select(keys => keys.Count));
        Assert.Equal(["n_16", "sdk_unit_id", "request_id", "ad_format"], events[1].Select(key => key.Key));
    }

    [Fact]
    public void The_native_side_is_told_the_decision_once_and_its_reports_are_sent()
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1024, Unit(Max, "a", 2), Unit(Max, "b", 1))),
            "{ default: { network: 'Pangle', delay: 0.5 }, units: { a: { fill: false } } }").Start();

        ads.Load();
        var told = ads.Calls("Plugin_SetExtraParameter").Where(line => line.Values("name") == "key_send_load_latency");
        Assert.Equal("False", Assert.Single(told)["args"]!.Values("value"));
        Assert.Empty(ads.Events("adslog_load_latency"));

        // Start-up decided against sending, so the switch is turned on by hand. Then a, which does
        // not fill, reports status 2 and b status 1, each after 500 ms.
        PluginManagerHelper.SetSendLoadLatency(true);
        ads.Load();
        Assert.Equal(["a|500|2", "b|500|1"], ads.Events("adslog_load_latency").Select(args => args.Values("Pangle_0")));
    }
}
