/*
 * Drives ads through loading, showing, clicking and closing, and checks what is reported about
 * them. There are two outlets: analytics events, read back from the fixture's journal, and the
 * events of the ZephylMediation facade, heard through handlers. A test writes a configuration and
 * a script for the plug-in, starts the SDK, triggers an ad and presses its buttons, then compares.
 * Handlers must be attached before the trigger or load that they are to hear. Time passes only as
 * the fixture advances it, which makes durations exact enough to compare.
 */
using Newtonsoft.Json.Linq;
using Purrloom.Device;

namespace NimbraMediation.Tests.AdEvents;

public sealed class LifecycleEventTests
{
    /// <summary>
    /// These groups are joined with spaces into the expected key lists. Order counts, because Keys
    /// returns an event's keys in the order in which they were sent.
    /// </summary>
    private const string Request = "request_key placement_id load_method conf_id";
    private const string Ad = "unit_id platform step";
    private const string Network = "network_id network_name network_placement";
    private const string Context = "activity_name levelid";
    private const string Sdk = "app_id sdk_vcode sdk_vname";
    /// <summary>
    /// The eCPM of 2.5 is heard as a value of 2500, while the payment is 2400, so a test can tell
    /// which of the two an event carries.
    /// </summary>
    private const string PayingMax = "{ default: { ecpm: 2.5, paid: 2400, currency: 'EUR', network: 'Google AdMob' } }";

    [Fact]
    public void An_interstitial_reports_each_step_with_the_keys_that_the_back_end_reads()
    {
        using var ads = new AdsFixture(Of(Interstitial(1025, Unit(Max, "max"))), PayingMax).Start();
        var loader = ads.LoadedInterstitial();
        // Longer than the 100 characters that an event keeps: the paid event below carries the
        // first 100, the custom data given to the plug-in all 150.
        var longName = new string('n', 150);
        loader.LocalExtraParams.ActivityName(longName).LevelId(7);

        loader.Trigger("game_win", null);
        // Set after the trigger, so it must not reach this ad: the paid event and the custom data
        // still say 7.
        loader.LocalExtraParams.LevelId(8);
        ads.Press("Picture");
        ads.Press("CloseAd");
        ads.Step(10);

        (string Action, string Keys)[] expected =
        [
            ("request", $"request_scene cache {Request} {Sdk}"),
            ("fill", $"request_scene request_time {Request} {Ad} {Sdk}"),
            ("trigger", "cache requesting impression_scene request_key placement_id ad_storage_time last_req_time "
                + $"{Context} {Ad} load_method conf_id {Network} {Sdk}"),
            ("show", $"impression_scene ad_storage_time {Request} {Ad} {Network} {Context} {Sdk}"),
            ("impression", $"impression_scene ad_storage_time {Request} {Ad} {Network} {Context} {Sdk}"),
            ("paid", $"impression_scene revenue currency {Network} {Request} {Ad} {Context} {Sdk}"),
            ("click", $"impression_scene impression_time {Request} {Ad} {Network} {Context} {Sdk}"),
            ("closed", $"impression_scene impression_time {Request} {Ad} {Network} {Context} {Sdk}"),
        ];
        // Compares names, their order and their keys at once. Assert.Single also fails if a step
        // is reported twice.
        Assert.Equal(
            expected.Select(step => ($"interstitial_ad_{step.Action}", step.Keys)),
            ads.EventNames("interstitial_").Select(name => (name, Keys(Assert.Single(ads.Events(name))))));

        // One ad lay in the cache and no request was running when the trigger came.
        Assert.Equal("1_0 false", ads.Events("interstitial_ad_trigger")[0].Values("cache", "requesting"));
        Assert.Equal(
            $"2400 EUR 50002 7 {longName[..100]} 41207 2222 7.8.1",
            ads.Events("interstitial_ad_paid")[0].Values(
                "revenue", "currency", "network_id", "levelid", "activity_name", "app_id", "sdk_vcode", "sdk_vname"));

        Assert.Equal(["adslog_request", "adslog_filled", "adslog_imp", "adslog_click"], ads.EventNames("adslog_"));
        // The request id is the fill's request_key with "_0" appended, and filled_value is the
        // eCPM of 2.5, not the payment.
        Assert.Equal(
            $"{ads.Events("interstitial_ad_fill")[0]["request_key"]}_0 game_win 1 2.5",
            ads.Events("adslog_imp")[0].Values("request_id", "scene", "upward", "filled_value"));

        // The scene must be set first and the custom data second, since they are read here by
        // position. The custom data is itself JSON inside a string, hence the second parse.
        var extras = ads.Calls("Client_SetExtraParameter").Select(line => line["args"]!).ToList();
        Assert.Equal("show_scene game_win", extras[0].Values("key", "value"));
        var customData = JObject.Parse(extras[1].Values("value"));
        Assert.Equal($"{longName} 7 WIFI", customData.Values("activity_name", "levelid", "lib_net_status"));
    }

    /// <summary>
    /// The first trigger has no history, so both times are left out rather than sent empty. The
    /// second finds a request running and can give the time of that request and of the trigger
    /// before it.
    /// </summary>
    [Fact]
    public void A_trigger_without_an_ad_tells_what_happened_before()
    {
        using var ads = new AdsFixture().Start();
        var loader = new RewardLoader(AdsFixture.RewardId, autoLoad: true);

        loader.Trigger("game_prop", null);
        loader.Trigger("game_prop", null);

        var triggers = ads.Events("reward_ad_trigger");
        Assert.Equal(
            [
                $"cache requesting impression_scene placement_id {Sdk}",
                $"cache requesting impression_scene placement_id last_req_time last_trigger_time {Sdk}",
            ],
            triggers.Select(Keys));
        Assert.Equal("true", triggers[1].Values("requesting"));
        Assert.Equal(2, ads.Loads.Count);
    }

    /// <summary>
    /// With failShow the ad ends by itself, so there is no button to press. The same failure is
    /// told twice: as "-2_" and its message in the ad's own event, and as type 2 in the adslog
    /// event.
    /// </summary>
    [Theory]
    [InlineData("", "Continue", "reward_ad_over", "rewarded", "True")]
    [InlineData("", "CloseAd", "reward_ad_over", "rewarded", "False")]
    [InlineData("failShow: true", null, "reward_ad_display_faile", "error_massage", "-2_The ad failed to show")]
    [InlineData("failShow: true", null, "adslog_error", "err_type", "2")]
    public void A_rewarded_ad_reports_how_it_ended(string script, string? button, string name, string key, string value)
    {
        using var ads = new AdsFixture(script: $"{{ default: {{ {script} }} }}").Start();

        ads.LoadedReward().Trigger("game_prop", null);
        if (button is not null)
            ads.Press(button);
        ads.Step(10);

        Assert.Equal(value, Assert.Single(ads.Events(name)).Values(key));
    }

    /// <summary>
    /// The script answers the first load of the unit with an ad that never reports its close, and
    /// the second with a normal one. If the first show went on listening to the unit, the second
    /// payment would be reported for both scenes and "first" would appear twice. Only the second ad
    /// reports its end.
    /// </summary>
    [Fact]
    public void An_ad_that_never_said_it_closed_does_not_report_the_next_ad_of_its_unit_as_well()
    {
        using var ads = new AdsFixture(
            Of(Rewarded(1024, Unit(Max, "ad"))),
            "{ default: { paid: 500 }, units: { ad: [{ missingClose: true }, {}] } }").Start();
        var loader = new RewardLoader(AdsFixture.RewardId, autoLoad: true);

        foreach (var scene in new[] { "first", "second" })
        {
            // Nothing was loaded beforehand, so this call must also wait for an ad to arrive.
            loader.TriggerWithProgress(scene, 5, null, null);
            ads.Press("Continue");
            ads.Advance(3);
        }

        Assert.Equal(["first", "second"], ads.Events("reward_ad_paid").Select(args => args.Values("impression_scene")));
        Assert.Equal("second", Assert.Single(ads.Events("reward_ad_over")).Values("impression_scene"));
    }

    [Fact]
    public void A_trigger_says_so_when_consent_is_holding_start_up_back()
    {
        // Start would wait for a completion that the required consent holds back, so
        // initialization is begun by hand and given three seconds.
        using var ads = new AdsFixture(settings: new() { Consent = ConsentSetting.Required });
        ZephylMediation.Instance.InitializeAsync(null);
        ads.Advance(3);

        new RewardLoader(AdsFixture.RewardId, autoLoad: true).Trigger("game_prop", null);

        Assert.Equal("TRUE", Assert.Single(ads.Events("reward_ad_trigger")).Values("UMP_not_allowed"));
    }

    /// <summary>
    /// Each step reads as name, whole seconds and error type, with "-" for a missing key. The bid
    /// takes 1 second and the load 2 more, so the fill reads 3: it is timed from the first request,
    /// not from the bid's answer. A lost bid gives two errors, both after 1 second, of type 1 and
    /// then 0.
    /// </summary>
    [Theory]
    [InlineData("bid: true", "request - -, bidding_response 1 -, bidding_ad_request - -, filled 3 -")]
    [InlineData("bid: false", "request - -, error 1 1, error 1 0")]
    public void A_bid_leaves_a_trail_timed_from_its_request(string bid, string trail)
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1026, Unit(Facebook, "bid"))), $"{{ default: {{ bidDelay: 1, delay: 2, {bid} }} }}").Start();

        ads.Load();

        var steps = ads.Journal.Where(line => line.Values("name").StartsWith("adslog_", StringComparison.Ordinal));
        Assert.Equal(trail, string.Join(", ", steps.Select(Describe)));

        // Cuts the prefix off the name and rounds milliseconds to seconds, so small delays between
        // steps do not matter.
        static string Describe(JObject line) => string.Join(' ',
            line.Values("name")["adslog_".Length..],
            (long?)line["args"]!["duration"] is { } duration ? $"{Math.Round(duration / 1000.0)}" : "-",
            line["args"]!.Values("err_type"));
    }

    /// <summary>
    /// The two Admob units at 2 and 1 are the neighbours. A bid of 1.5 lies between high and low; 9
    /// has none above it, so "highest" takes that place, and 0.5 has none below, so "lowest" does.
    /// With 1033 there is no estimate, and then no paid, impression or click event of these kinds
    /// either.
    /// </summary>
    [Theory]
    [InlineData(1026, 1.5, 1375L, "high low")]
    [InlineData(1028, 9, 4250L, "highest high")]
    [InlineData(1026, 0.5, 500L, "low lowest")]
    [InlineData(1033, 1.5, null, null)]
    public void Facebook_revenue_is_estimated_from_its_admob_neighbours_under_the_level_window(
        int concurrent, double bid, long? estimate, string? neighbours)
    {
        // The Admob units never fill, so the Facebook bid wins although they are configured beside
        // it. The scripted payment of 77 must not show up as revenue; the estimate replaces it.
        using var ads = new AdsFixture(
            Of(Interstitial(concurrent, Unit(Admob, "high", 2), Unit(Admob, "low", 1), Unit(Facebook, "bid"))),
            $"{{ default: {{ fill: false }}, units: {{ bid: {{ fill: true, ecpm: {bid}, paid: 77 }} }} }}").Start();
        // Nullable, so that SingleOrDefault gives null and not 0 when no revenue was announced.
        List<long?> revenue = [];
        ZephylMediation.Instance.OnAdRevenuePaidEvent += info => revenue.Add(info.AdValue.Value);

        ads.LoadedInterstitial().Trigger("game_win", null);
        ads.Press("Picture");

        // The facade's listeners get the estimate, whereas the analytics event carries -1 as its
        // revenue.
        Assert.Equal(estimate, revenue.SingleOrDefault());
        Assert.Equal(estimate is null ? null : "-1",
            ads.Events("interstitial_ad_paid").SingleOrDefault()?.Values("revenue"));
        Assert.All(["bi_ad_impression", "bi_ad_click"], name =>
            Assert.Equal(neighbours, ads.Events(name).SingleOrDefault()?.Values("value_higher", "value_lower")));
        Assert.Equal("-", Assert.Single(ads.Events("adslog_filled")).Values("filled_value"));
    }

    /// <summary>
    /// Admob's value comes from the configured eCPM (1.25 gives 1250), Max's from what the plug-in
    /// reports (2.5 gives 2500), and only Max names the network. Loading events carry the scene of
    /// the load and clicks that of the trigger; the paid event has the trigger's scene for Max and
    /// none for Admob.
    /// </summary>
    [Theory]
    [InlineData(Admob, 1250, 50002, null)]
    [InlineData(Max, 2500, 50002, "Google AdMob")]
    public void The_facade_announces_loads_winners_revenue_and_clicks(
        Platform platform, long value, int networkId, string? networkName)
    {
        using var ads = new AdsFixture(Of(Interstitial(1024, Unit(platform, "ad", 1.25))), PayingMax).Start();
        List<(string, string?, long, int, string?)> heard = [];
        var facade = ZephylMediation.Instance;
        facade.OnAdLoadedEvent += Hear("loaded");
        facade.OnWinnerAdLoadedEvent += Hear("won");
        facade.OnAdRevenuePaidEvent += Hear("paid");
        facade.OnAdClickedEvent += Hear("clicked");

        ads.LoadedInterstitial().Trigger("game_win", null);
        ads.Press("Picture");

        Assert.Equal(
            [
                ("loaded", "open_app", value, networkId, networkName),
                ("won", "open_app", value, networkId, networkName),
                ("paid", platform == Max ? "game_win" : null, 2400, networkId, networkName),
                ("clicked", "game_win", value, networkId, networkName),
            ],
            heard);

        // Returns a handler that files what it hears under the given word, so one list shows the
        // order across all four events.
        AdEvent Hear(string what) =>
            info => heard.Add((what, info.PlacementName, info.AdValue.Value, info.NetworkId, info.NetworkName));
    }

    /// <summary>
    /// The plug-in is asked for another unit than "real", yet listeners see the configured id.
    /// Admob's payment of 2,000 is announced as 100,000, while Max's 250,000 stays as it is.
    /// </summary>
    [Theory]
    [InlineData(Admob, 2000, 100_000)]
    [InlineData(Max, 250_000, 250_000)]
    public void In_test_mode_a_test_unit_loads_and_pays_handsomely_under_the_configured_id(
        Platform platform, long paid, long reported)
    {
        using var ads = new AdsFixture(
            Of(Banner(1024, Unit(platform, "real"))),
            $"{{ default: {{ paid: {paid} }} }}",
            ServicesHost.DebugPackage).Start();
        List<(string?, long)> revenue = [];
        ZephylMediation.Instance.OnAdRevenuePaidEvent += info => revenue.Add((info.UnitId, info.AdValue.Value));
        var banner = new BannerLoader(AdsFixture.BannerId, AdPosition.Bottom);

        banner.Load("open_app");
        banner.ShowBanner("game");
        ads.Advance(1);

        Assert.NotEqual("real", Assert.Single(ads.Loads));
        Assert.Equal([("real", reported)], revenue);
        Assert.Empty(ads.Errors);
    }

    /// <summary>
    /// The value is the eCPM times 1000. Both products end in exactly one half, 62.5 and 187.5,
    /// since sixteenths are exact in binary; rounding halves up would turn the first into 63.
    /// </summary>
    [Theory]
    [InlineData(0.0625, 62)]
    [InlineData(0.1875, 188)]
    public void Half_a_micro_dollar_rounds_to_the_even_neighbour(double eCpm, long micros) =>
        Assert.Equal(micros, AdValue.FromECpm(eCpm).Value);

    /// <summary>An event's keys in order, without those that the analytics framework adds to every event.</summary>
    private static string Keys(JObject args) => string.Join(' ',
        args.Properties().Select(key => key.Name).Where(name => !name.StartsWith("lib_", StringComparison.Ordinal)));
}
