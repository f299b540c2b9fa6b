/*
 * Follows the one-by-one strategy, 1024, through its loads: the order of the units, the pauses
 * between failed loads, the bid that runs beside the waterfall, timeouts and refused clients. Some
 * tests call a single load through the fixture; others let an automatic loader run for a stretch
 * of fixture time and then examine the recorded calls, events and cache.
 */
namespace NimbraMediation.Tests.Strategies;

public sealed class WaterfallTests
{
    private const string NoFill = "{ default: { fill: false, delay: 0 } }";

    /// <summary>
    /// Q has no price and keeps its configured second place, while the priced units are sorted
    /// around it. The order is therefore R, Q, S, P, with prices 3, none, 2 and 1.
    /// </summary>
    private static readonly string Waterfall =
        Of(Interstitial(1024, Unit(Admob, "P", 1), Unit(Admob, "Q"), Unit(Admob, "R", 3), Unit(Admob, "S", 2)));

    [Fact]
    public void Three_loads_down_the_waterfall_fill_the_cache_and_the_history()
    {
        using var ads = new AdsFixture(Waterfall, "{ default: { fill: false }, units: { S: { fill: true } } }").Start();

        new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: true).Load("open_app");
        ads.Advance(90);

        // S ends each load by filling, so P is not reached. Automatic loading stops at three
        // cached ads, well within the 90 seconds.
        Assert.Equal("R Q S R Q S R Q S", string.Join(' ', ads.Loads));
        Assert.Equal("3_0", AdCacheHolder.GetInstance(AdFormat.Interstitial).GetCacheInfo());
        var fills = ads.Await(
            DatabaseHandler.GetInstance().QueryLatestNFillRecordWithPlatformDescAsync(AdFormat.Interstitial, 9, Admob));
        Assert.Equal([("S", 2), ("S", 2), ("S", 2)], fills.Select(fill => (fill.UnitId, fill.Value)));
        Assert.Equal(
            ["open_app 0_0", "cache 1_0", "cache 2_0"],
            ads.Events("interstitial_ad_request").Select(args => args.Values("request_scene", "cache")));
        Assert.Empty(ads.Errors);
    }

    [Fact]
    public void Without_a_fill_the_pauses_double_up_to_32_seconds()
    {
        using var ads = new AdsFixture(Waterfall, NoFill).Start();

        new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: true).Load("open_app");
        ads.Advance(100);

        Assert.Equal(["R", "Q", "S", "P"], ads.Loads.Take(4));
        var starts = ads.Calls("Client_Load").Where(line => line.Values("name") == "R").ToList();
        // The units fail without delay, so the gaps between requests for R are the pauses
        // themselves. They add up to 94 seconds, which is why the run lasts 100.
        Assert.Equal([2, 4, 8, 16, 32, 32], starts.Gaps());
        Assert.All(ads.Events("interstitial_ad_failed"),
            args => Assert.Equal("30000_ByAllPlatformFailed", args.Values("error_massage")));
    }

    [Theory]
    [InlineData(5, "A bid", "bid")]
    [InlineData(2.5, "A bid", "bid")]
    [InlineData(1.5, "A bid B", "bid")]
    [InlineData(0.5, "A bid B C", "C")]
    public void A_loaded_bid_cuts_off_the_units_that_rank_below_it(double bid, string units, string winner)
    {
        // The bid arrives after 0.2 seconds, while A is still running. At 2.5 it ranks above B, so
        // nothing follows A; at 1.5 B still gets its turn but C does not; at 0.5 the whole
        // waterfall runs and C wins with its price of 1.
        using var ads = new AdsFixture(
            Of(Interstitial(1024,
                Unit(Admob, "A", 3), Unit(Admob, "B", 2), Unit(Admob, "C", 1), Unit(Facebook, "bid"))),
            $$"""
            { default: { fill: false, delay: 2 },
              units: { C: { fill: true }, bid: { fill: true, delay: 0.2, ecpm: {{bid}} } } }
            """).Start();

        Assert.Equal(new LoadOutcome(units, winner), ads.Load());

        // Only a bid above the running unit stops it; otherwise that unit may finish.
        ads.Step(20);
        var errors = ads.Events("adslog_error").Select(args => args.Values("err_msg"));
        // A costs 3, so of the four bids only the one of 5 cancels it.
        Assert.Equal(bid > 3, errors.Contains("40000_ByCancelRequested"));
        Assert.Equal(winner == "bid", ads.Calls("Client_NotifyWinOrLoss").Any());
    }

    [Theory]
    [InlineData(Admob, 30)]
    [InlineData(Max, 600)]
    public void A_silent_unit_times_out_and_its_late_fill_is_ignored(Platform platform, int timeout)
    {
        // The fill comes five seconds after the limit, and at 9 it would beat the next unit if it
        // counted. The ten seconds after the load let it arrive, and the cache must still hold one
        // ad.
        using var ads = new AdsFixture(
            Of(Interstitial(1024, Unit(platform, "slow", 2), Unit(Admob, "next", 1))),
            $"{{ units: {{ slow: {{ delay: {timeout + 5}, ecpm: 9 }} }} }}").Start();

        Assert.Equal(new LoadOutcome("slow next", "next"), ads.Load());
        ads.Advance(10);

        // The next unit is requested at the moment of the timeout, so the single gap between
        // requests equals the limit: 30 seconds for Admob, 600 for MAX.
        Assert.Equal([timeout], ads.Calls("Client_Load").Gaps());
        Assert.Equal("40001_ByTimeout", Assert.Single(ads.Events("adslog_error")).Values("err_msg"));
        Assert.Equal("1_0", AdCacheHolder.GetInstance(AdFormat.Interstitial).GetCacheInfo());
    }

    [Fact]
    public void A_client_that_cannot_be_created_fails_at_once_and_the_waterfall_goes_on()
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1024, Unit(Max, "refused", 2), Unit(Admob, "next", 1))),
            "{ networks: { 50027: { refuseClients: true } } }").Start();

        // The refused unit is missing from the requested ones, as no load can be called without a
        // client. It is reported as an ad error event, not as a logged error.
        Assert.Equal(new LoadOutcome("next", "next"), ads.Load());
        Assert.Equal("-1_ad client create failure", Assert.Single(ads.Events("adslog_error")).Values("err_msg"));
        Assert.Empty(ads.Errors);
    }
}
