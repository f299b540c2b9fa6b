/*
 * Tests what the loading strategies have in common and where they part: how units are grouped,
 * which ad wins, how errors and stops are reported, and which extra requests or parameters the
 * configuration brings. Most tests build a small interstitial placement, run it through the
 * fixture and compare the recorded requests or events. One drives the logic object directly,
 * because it has to stop a run halfway.
 */
namespace NimbraMediation.Tests.Strategies;

public sealed class StrategyTests
{
    private static readonly object[] Mixed =
    [
        Unit(Admob, "admob", 2), Unit(Max, "max1", 4), Unit(Max, "max2", 3), Unit(Facebook, "fb"),
        Unit(Platform.Adx, "adx", 1), Unit(Platform.Aps, "aps", 5),
    ];

    // Waterfalls and ladders start at once, parallel groups one unit a frame; nothing answers in the first second.
    [Theory]
    [InlineData(1024, "aps fb")]
    [InlineData(1031, "aps fb")]
    [InlineData(7, "aps fb")]
    [InlineData(1025, "max2 aps fb")]
    [InlineData(1030, "max2 aps fb")]
    [InlineData(1026, "aps admob adx max1 max2 fb")]
    [InlineData(1028, "aps admob adx max1 max2 fb")]
    [InlineData(1033, "admob max1 max2 fb adx aps")]
    public void Each_strategy_deals_the_units_to_its_own_groups(int concurrent, string started)
    {
        // The fixed delay of 5 keeps answers out of the second that is watched, so only units that
        // start without waiting for another appear. Strategy 1024 shows the dearest unit, aps at
        // 5, with the bid beside it; the ladders add max2, the cheapest MAX unit. Strategy 1033
        // follows the configured order instead of the prices.
        using var ads = new AdsFixture(Of(Interstitial(concurrent, Mixed)), "{ default: { delay: 5 } }").Start();

        ads.BeginLoad();
        ads.Advance(1);

        Assert.Equal(started, string.Join(' ', ads.Loads));
    }

    [Theory]
    [InlineData(2, 3, "second")]
    [InlineData(2, 2, "first")]
    [InlineData(2, 0, "first")]
    [InlineData(0, 2, "first")]
    [InlineData(0, 0, "first")]
    public void The_dearest_ad_wins_unless_a_tie_or_a_missing_price_makes_position_decide(
        double first, double second, string winner)
    {
        // The first unit answers a second later than the other. Where it wins a tie, or a
        // comparison with a missing price, its place in the configuration has decided and not its
        // arrival.
        using var ads = new AdsFixture(
            Of(Interstitial(1033, Unit(Admob, "first", first), Unit(Admob, "second", second))),
            "{ units: { first: { delay: 1 } } }").Start();

        Assert.Equal(winner, ads.Load().Winner);
        // The losing ad is kept as well: one winner and one other ad are in the cache.
        Assert.Equal("1_1", AdCacheHolder.GetInstance(AdFormat.Interstitial).GetCacheInfo());
    }

    [Fact]
    public void A_placement_that_cannot_be_loaded_says_why()
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1024, Unit(Max, "max"))), "{ networks: { 50027: { start: 'fail' } } }").Start();

        // A network that fails to start gives 30003. The rewarded format has no placement in this
        // configuration and gives 20000, and its failure event has no load method or configuration
        // to name.
        Assert.Equal(new LoadOutcome("", null, 30003), ads.Load());
        Assert.Equal(new LoadOutcome("", null, 20000), ads.Load(AdFormat.Reward));
        Assert.Equal("- -", Assert.Single(ads.Events("reward_ad_failed")).Values("load_method", "conf_id"));
    }

    [Theory]
    [InlineData(0, null, 30001)]
    [InlineData(1, "quick", null)]
    public void A_stopped_run_ends_once_with_what_it_has(double stopAfter, string? winner, int? error)
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1033, Unit(Admob, "slow", 9), Unit(Admob, "quick", 1))),
            "{ units: { slow: { delay: 5 } } }").Start();
        var logic = Mediation.Instance.ProvideLogic(new(AdFormat.Interstitial, null, AdsFixture.InterstitialId));
        List<(string?, int?)> results = [];
        // The handler is attached before the start and collects every result, so a second one
        // would show in the list.
        logic.OnResultEvent +=
            result => results.Add((result.GetResult()?.AdParam.SdkUnitId, result.GetError()?.GetCode()));

        logic.Start();
        ads.Advance(stopAfter);
        logic.Stop();
        // The slow unit would answer at 5 seconds. Running on past that shows that its late answer
        // raises no further result.
        ads.Advance(10);

        Assert.Equal([(winner, error)], results);
        Assert.Equal(stopAfter > 0, ads.Loads.Any());
    }

    [Theory]
    [InlineData("on", "50002 50025 50002 50025")]
    [InlineData("off", "50002 50002")]
    public void The_adx_switch_requests_each_admob_unit_from_adx_too(string adxSwitch, string platforms)
    {
        // The built-in configuration never carries the switch; a cached one does.
        using var data = new TempFolder();
        // The cached configuration has to be on disk before the fixture starts, since it is read
        // from there.
        File.WriteAllText(Path.Combine(data.Path, "_cache_m"),
            With(new { adx_switch = adxSwitch }, Interstitial(1026, Unit(Admob, "a", 2), Unit(Admob, "b", 1))));
        using var ads = new AdsFixture(data: data).Start();

        ads.Load();

        Assert.Equal(platforms, string.Join(' ', ads.Events("adslog_request").Select(args => args.Values("platform"))));
    }

    [Fact]
    public void Max_gets_its_amazon_unit_always_and_a_floor_once_an_ad_is_cached()
    {
        var global = new { applovin_2_aps_mapping = new[] { new { unit_id = "max", aps_unit_id = "amazon" } } };
        using var ads = new AdsFixture(
            With(global, Interstitial(1026, Unit(Max, "max"))), "{ default: { ecpm: 5 } }").Start();

        ads.Load();
        ads.Load();

        // The Amazon unit is set in both loads, but the floor only in the second, when the first
        // ad is in the cache. It lies a little below that ad's price: 4.5 for 5.
        Assert.Equal(
            ["aps_unit_id amazon", "aps_unit_id amazon", "jC7Fp 4.5"],
            ads.Calls("Client_SetExtraParameter").Select(line => line["args"]!.Values("key", "value")));
    }

    [Fact]
    public void Handlers_of_the_game_that_throw_do_not_stop_the_loading()
    {
        using var ads = new AdsFixture().Start();
        ZephylMediation.Instance.OnAdLoadedEvent += _ => throw new InvalidOperationException("loaded");
        ZephylMediation.Instance.OnWinnerAdLoadedEvent += _ => throw new InvalidOperationException("winner");

        new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: true).Load("open_app");
        ads.Advance(30);

        Assert.Equal("3_0", AdCacheHolder.GetInstance(AdFormat.Interstitial).GetCacheInfo());
        // Three loads with two throwing handlers give six logged errors, and the cache still fills
        // to three ads.
        Assert.Equal(6, ads.Errors.Count);
    }
}
