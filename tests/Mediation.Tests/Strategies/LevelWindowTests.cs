/*
 * Covers the strategies that request a window of three Admob units out of a price-ordered list and
 * shift it by what filled before. The level stored in AdPrefs is the index of the window's first
 * unit, so level 3 means units 3, 4 and 5. Tests either let loads move the level or set it
 * directly under TenUnitsKey, which fits only the ten units that Window creates. Strategy 1028
 * differs from 1026 in passing over units that already have a cached ad.
 */
namespace NimbraMediation.Tests.Strategies;

public sealed class LevelWindowTests
{
    /// <summary>The MD5 of "0,1,2,3,4,5,6,7,8,9".</summary>
    private const string TenUnitsKey = "E299F9BE23870B14CF475D5DFFE383F7";

    /// <summary>
    /// Without a stored level the three units are not neighbours. The last one is the cheapest of
    /// the list, index count - 1, so ten units give 3, 5 and 9.
    /// </summary>
    [Theory]
    [InlineData(3, "0 1 2")]
    [InlineData(4, "0 1 3")]
    [InlineData(5, "1 2 4")]
    [InlineData(6, "1 3 5")]
    [InlineData(8, "2 4 7")]
    [InlineData(10, "3 5 9")]
    public void The_first_window_is_spread_over_the_units(int count, string window)
    {
        using var ads = Window(1026, count);

        Assert.Equal(window, ads.Load().Units);
    }

    [Fact]
    public void The_window_moves_after_two_like_loads_and_stays_there_across_a_restart()
    {
        using var data = new TempFolder();
        using (var ads = Window(1026, 10, data))
            Assert.Equal(["3 5 9", "3 5 9", "2 3 4"], [ads.Load().Units, ads.Load().Units, ads.Load().Units]);

        // The observation of the last load counts as the first of two.
        using var restarted = Window(1026, 10, data);

        Assert.Equal(["2 3 4", "1 2 3"], [restarted.Load().Units, restarted.Load().Units]);
        // The first number is the level and the second the position in the window. The level drops
        // from 2 to 1 because unit 2 filled first in two loads running, and centring on it means
        // starting at 1.
        Assert.Equal(
            ["2 0", "2 1", "2 2", "1 0", "1 1", "1 2"],
            restarted.Events("adslog_request").Select(args => args.Values("admob_cs_tier", "cs_order")));
    }

    // Each load is given as the units that fill in it.
    [Theory]
    [InlineData(-1, new[] { "5", "5" }, "4 5 6")]
    [InlineData(-1, new[] { "", "9" }, "7 8 9")]
    [InlineData(-1, new[] { "3", "5", "3" }, "3 5 9")]
    [InlineData(3, new[] { "4", "4" }, "3 4 5")]
    [InlineData(3, new[] { "5", "" }, "4 5 6")]
    [InlineData(0, new[] { "0", "0" }, "0 1 2")]
    [InlineData(7, new[] { "", "" }, "7 8 9")]
    [InlineData(99, new string[0], "3 5 9")]
    public void The_window_centres_on_the_first_unit_that_fills(int level, string[] loads, string window)
    {
        // A move needs two loads that agree: 3, 5, 3 leaves the window alone, while 5, 5 centres
        // it on 5. At the ends it is held inside the list, so unit 0 gives 0 1 2. A level outside
        // the list, such as -1 or 99, counts as none.
        using var ads = Window(1026, 10);
        AdPrefs.UpdateCsLevel(TenUnitsKey, level);

        foreach (var fills in loads)
            LoadWith(ads, fills);

        Assert.Equal(window, ads.Load().Units);
    }

    /// <summary>
    /// Cached units give way to the nearest dearer ones. With 3 and 5 cached, unit 4 stays and 1
    /// and 2 fill up the three; with all of 3, 4 and 5 cached, the window becomes 0 1 2.
    /// </summary>
    [Theory]
    [InlineData(1026, "3 4 5", "3 4 5")]
    [InlineData(1028, "3 4 5", "0 1 2")]
    [InlineData(1028, "4 5", "1 2 3")]
    [InlineData(1028, "3 5", "1 2 4")]
    [InlineData(1028, "3", "2 4 5")]
    public void Only_the_newer_strategy_avoids_cached_units(int concurrent, string cached, string window)
    {
        using var ads = Window(concurrent, 10);
        AdPrefs.UpdateCsLevel(TenUnitsKey, 3);

        LoadWith(ads, cached);

        Assert.Equal(window, LoadWith(ads, ""));
    }

    [Fact]
    public void With_too_few_units_left_the_cached_ones_of_the_window_are_requested_again()
    {
        using var ads = Window(1028, 10);
        AdPrefs.UpdateCsLevel(TenUnitsKey, 1);

        LoadWith(ads, "2 3");

        // Level 1 means units 1, 2 and 3. With 2 and 3 cached only 0 and 1 are left, so 2 is
        // requested a second time to make three.
        Assert.Equal("0 1 2", LoadWith(ads, ""));
    }

    // Unit 5 is cached, so units 2, 3 and 4 stand in for the window 3, 4, 5.
    [Theory]
    [InlineData("2", 2)]
    [InlineData("4", 3)]
    [InlineData("", 4)]
    public void A_changed_window_moves_the_level_by_one_step(string fills, int level)
    {
        using var ads = Window(1028, 10);
        AdPrefs.UpdateCsLevel(TenUnitsKey, 3);
        LoadWith(ads, "5");
        // The flag stands for the first of two like observations, so the next load alone can move
        // the level. It is set after the load that caches unit 5, which makes an observation of
        // its own. A fill of unit 2 then gives level 2, one step from 3, where centring on it
        // would give 1.
        AdPrefs.UpdateCsPreferFlagWithLevel(TenUnitsKey, level < 3 ? "3_PreferUpgrade" : "3_PreferDowngrade");

        Assert.Equal("2 3 4", LoadWith(ads, fills));
        Assert.Equal(level, AdPrefs.GetCsLevel(TenUnitsKey));
    }

    private static AdsFixture Window(int concurrent, int count, TempFolder? data = null)
    {
        // Prices fall as the index rises, ten units costing 10 down to 1, so a unit's name is also
        // its rank and a lower level means dearer units.
        object[] units = [.. Enumerable.Range(0, count).Select(index => Unit(Admob, $"{index}", count - index))];
        return new AdsFixture(Of(Interstitial(concurrent, units)), data: data).Start();
    }

    private static string LoadWith(AdsFixture ads, string fills)
    {
        var units = fills.Split(' ').Select(unit => $"'{unit}': {{ fill: true }}");
        ads.Script($"{{ default: {{ fill: false }}, units: {{ {string.Join(',', units)} }} }}");
        return ads.Load().Units;
    }
}
