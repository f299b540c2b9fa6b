/*
 * Exercises the three strategies that climb through MAX units by price floor: 1025 climbs once,
 * 1030 climbs once but remembers where a climb paid, and 1032 goes on climbing and also remembers.
 * The Ladder helper builds the same four rungs for both ad formats, and the tests script what each
 * rung pays. Results are read from the order of requested units, the winner and the request
 * labels. Tests about history either load repeatedly in one fixture or hand the same data folder
 * to a second one.
 */
namespace NimbraMediation.Tests.Strategies;

public sealed class LadderTests
{
    private const string LowerRungsPay = "mid: { ecpm: 6 }, base: { ecpm: 2 }";
    private const string EveryRungPays = "top: { ecpm: 25 }, high: { ecpm: 12 }, " + LowerRungsPay;

    /// <summary>
    /// The next rung is the first whose floor is strictly above the ad in hand: an ad of 5 skips
    /// mid, whose floor is 5, and goes to high. The last number tells how the climb ended: 4 it
    /// won, 3 it failed, 2 it filled without paying more, 1 there was no floor above, as with an ad
    /// of 20.
    /// </summary>
    [Theory]
    [InlineData("base: { ecpm: 2 }, mid: { ecpm: 6 }", "base mid", "mid", 4)]
    [InlineData("base: { ecpm: 5 }, high: { ecpm: 12 }", "base high", "high", 4)]
    [InlineData("base: { ecpm: 2 }, mid: { ecpm: 2 }", "base mid", "base", 2)]
    [InlineData("base: { ecpm: 2 }, mid: { fill: false }", "base mid", "base", 3)]
    [InlineData("base: { ecpm: 20 }", "base", "base", 1)]
    public void The_simple_ladder_climbs_once_to_the_first_floor_above_its_ad(
        string units, string requested, string winner, int upward)
    {
        using var ads = Ladder(1025, units);

        var ad = ads.Await(ads.BeginLoad()).GetResult()!;

        Assert.Equal(
            (requested, winner, upward),
            (string.Join(' ', ads.Loads), ad.AdParam.SdkUnitId, (int)ad.ExtraData.MaxAdImpressionType4CsMax));
    }

    [Theory]
    [InlineData(1025)]
    [InlineData(1030)]
    [InlineData(1032)]
    public void A_ladder_whose_default_unit_fails_does_not_climb(int concurrent)
    {
        using var ads = Ladder(concurrent, "base: { fill: false }");

        Assert.Equal(new LoadOutcome("base", null, 30000), ads.Load());
    }

    [Fact]
    public void The_learning_ladder_climbs_once_a_load_and_starts_from_its_history_after_a_climb_has_paid()
    {
        // The script of mid is a list, taken load by load: it fails in the first and pays 6 from
        // the second on. That success makes the third load start at mid, whose ad of 6 leads to
        // the floor of 10 at high.
        using var ads = Ladder(1030, "high: { ecpm: 12 }, mid: [{ fill: false }, { ecpm: 6 }], base: { ecpm: 2 }");

        Assert.Equal(new LoadOutcome("base mid", "base"), ads.Load());
        Assert.Equal(new LoadOutcome("base mid", "mid"), ads.Load());
        Assert.Equal(new LoadOutcome("mid high", "high"), ads.Load());
        Assert.Equal("0_0 0_1 0_0 0_1 1_0 1_1", Labels(ads));
    }

    [Fact]
    public void The_climbing_ladder_goes_on_while_each_step_pays_and_resumes_there_after_a_restart()
    {
        using var data = new TempFolder();
        using (var ads = Ladder(1032, $"top: {{ fill: false }}, high: {{ ecpm: 12 }}, {LowerRungsPay}", data))
        {
            Assert.Equal(new LoadOutcome("base mid high top", "high"), ads.Load());
            Assert.Equal("0_0 0_1 0_2 0_3", Labels(ads));
        }

        using var restarted = Ladder(1032, "high: { fill: false }, " + LowerRungsPay, data);

        // The unit from the history fails, so the climb starts again at the bottom and ends below that unit.
        Assert.Equal(new LoadOutcome("high base mid", "mid"), restarted.Load());
        // The number before the underscore tells where a request came from: 0 the bottom without
        // history, 1 the history, 2 the bottom after the history's unit failed. The number after
        // it counts the requests of the load from 0.
        Assert.Equal("1_0 2_0 2_1", Labels(restarted));
    }

    /// <summary>
    /// The first load climbs to top and stores it, so the second starts there with nothing above.
    /// Label 3 marks the steps down, which end at the first rung that fills: high at once, or base
    /// when high and mid fail. The winner stays top, as the second ad is only a reserve.
    /// </summary>
    [Theory]
    [InlineData(AdFormat.Interstitial, "", "top", "1_0")]
    [InlineData(AdFormat.Reward, "", "top high", "1_0 3_1")]
    [InlineData(AdFormat.Reward, "high: { fill: false }, mid: { fill: false }", "top high mid base", "1_0 3_1 3_2 3_3")]
    public void Only_a_rewarded_ladder_steps_down_for_a_second_ad(
        AdFormat format, string changes, string requested, string labels)
    {
        using var data = new TempFolder();
        using (var first = Ladder(1032, EveryRungPays, data))
            Assert.Equal(new LoadOutcome("base mid high top", "top"), first.Load(format));

        using var ads = Ladder(1032, $"top: {{ ecpm: 25 }}, {changes}", data);

        Assert.Equal(new LoadOutcome(requested, "top"), ads.Load(format));
        Assert.Equal(labels, Labels(ads));
    }

    [Fact]
    public void A_rewarded_ladder_reloads_only_once_its_load_has_been_drawn_on()
    {
        using var ads = Ladder(1032, EveryRungPays);
        var loader = new RewardLoader(AdsFixture.RewardId, autoLoad: true);
        loader.Load("open_app");
        ads.Advance(20);
        // Twenty more seconds would not be needed for a reload to show: the four requests of the
        // climb are all there are until the ad is shown.
        Assert.Equal(["base", "mid", "high", "top"], ads.Loads);

        loader.Trigger("game_prop", null);
        ads.Press("Continue");
        ads.Advance(20);

        Assert.Equal("top", Assert.Single(ads.Calls("Client_Show")).Values("name"));
        // The reload starts from top, the rung that paid, and steps down to high for the second
        // ad. One client serves both loads, so it must outlive the show.
        Assert.Equal(["top", "high"], ads.Loads.Skip(4));
        Assert.Single(ads.Calls("Platform_CreateClient"));
        Assert.Empty(ads.Calls("Client_Destroy"));
    }

    private static AdsFixture Ladder(int concurrent, string units, TempFolder? data = null)
    {
        object[] rungs = [Unit(Max, "top"), Unit(Max, "high"), Unit(Max, "mid"), Unit(Max, "base")];
        // Base has no floor, which makes it the unit to start from without history. The other
        // floors are listed from dearest to cheapest, like the rungs.
        object[] floors =
            [new { id = "top", value = "20" }, new { id = "high", value = "10" }, new { id = "mid", value = "5" }];
        var config = With(new { cs_id_value = floors }, Interstitial(concurrent, rungs), Rewarded(concurrent, rungs));
        return new AdsFixture(config, $"{{ units: {{ {units} }} }}", data: data).Start();
    }

    private static string Labels(AdsFixture ads) =>
        string.Join(' ', ads.Events("adslog_request").Select(args => args.Values("request_type")));
}
