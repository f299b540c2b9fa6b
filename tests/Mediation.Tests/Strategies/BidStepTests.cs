/*
 * Checks when a bidding unit is told to load its creative and when it is told not to. The tests
 * script delays and prices, run whole loads through the fixture, and read the answers back from
 * the recorded client calls, which Decisions reduces to unit, answer and second.
 */
namespace NimbraMediation.Tests.Strategies;

public sealed class BidStepTests
{
    private const string Win = "win_before_waiting";
    private const string Waited = "after_waiting";

    // The bid of 5 arrives after a second. Its rival is a MAX unit.
    [Theory]
    [InlineData(4, "delay: 20", 1, Win)]
    [InlineData(9, "delay: 20", 7, Waited)]
    [InlineData(5, "delay: 20", 7, Waited)]
    [InlineData(9, "delay: 2, fill: false", 2, Win)]
    [InlineData(9, "delay: 5, ecpm: 4", 5, Win)]
    [InlineData(9, "delay: 5, ecpm: 5", 5, null)]
    public void A_bid_loads_its_creative_only_when_nothing_can_beat_it_or_the_wait_is_over(
        double rivalPrice, string rival, int decidedAt, string? reason)
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1026, Unit(Facebook, "bid"), Unit(Max, "rival", rivalPrice))),
            $"{{ units: {{ bid: {{ bidDelay: 1, ecpm: 5 }}, rival: {{ {rival} }} }} }}").Start();

        var outcome = ads.Load();

        // A silent rival priced 9 holds the bid back until second 7. A rival priced 5 does so too,
        // since an equal price could still win: if it then fills at 5, the bid is turned down.
        Assert.Equal([("bid", reason is not null, decidedAt)], Decisions(ads));
        Assert.Equal(reason, ads.Events("adslog_bidding_ad_request").SingleOrDefault()?.Values("request_opportunity"));
        Assert.Equal(reason is null ? "rival" : "bid", outcome.Winner);
    }

    /// <summary>
    /// Seconds count from the start of the load. With bids at 1 and 5, the first is accepted at 3
    /// and the second still gets its own answer at 5. When both are in hand, the loser is told
    /// first.
    /// </summary>
    [Theory]
    [InlineData("bidDelay: 2, bid: false", "first True 2")]
    [InlineData("bidDelay: 2, ecpm: 4", "second False 2, first True 2")]
    [InlineData("bidDelay: 2, ecpm: 6", "first False 2, second True 2")]
    [InlineData("bidDelay: 5, ecpm: 6", "first True 3, second True 5")]
    public void A_bid_waits_three_seconds_for_the_other_bids(string second, string decisions)
    {
        using var ads = new AdsFixture(
            Of(Interstitial(1028, Unit(Facebook, "first"), Unit(Facebook, "second"))),
            $"{{ units: {{ first: {{ bidDelay: 1, ecpm: 5 }}, second: {{ {second} }} }} }}").Start();

        ads.Load();

        Assert.Equal(decisions, string.Join(", ", Decisions(ads).Select(made => $"{made.Unit} {made.Load} {made.At}")));
    }

    [Fact]
    public void A_pending_max_unit_counts_as_worth_the_floor()
    {
        // The rival's configured price of 1 alone would let the bid of 5 through at once. The ad
        // of 10 from the first load is what makes the second load wait.
        using var ads = new AdsFixture(
            Of(Interstitial(1026, Unit(Facebook, "bid"), Unit(Max, "rival", 1))),
            "{ units: { bid: [{ bid: false }, { ecpm: 5 }], rival: [{ ecpm: 10 }, { delay: 20 }] } }").Start();

        ads.Load();
        ads.Load();

        Assert.Equal(Waited, Assert.Single(ads.Events("adslog_bidding_ad_request")).Values("request_opportunity"));
    }

    private static (string Unit, bool Load, int At)[] Decisions(AdsFixture ads) =>
    [
        .. ads.Calls("Client_NotifyLoadAdCreativeOrNot").Select(line => (
            line.Values("name"),
            (bool)line["args"]!["isLoad"]!,
            (int)Math.Round(ads.Calls("Client_Load")[0].SecondsUntil(line)))),
    ];
}
