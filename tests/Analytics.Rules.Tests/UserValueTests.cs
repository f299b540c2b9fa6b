/*
 * Checks how ad revenue is summed per rule and sent as an event once the sum reaches the rule's
 * threshold, and what keeps a reached value waiting: activation, prerequisite events or a report
 * window. Tests serve rules under one key, launch, pay in millionths and compare the text of the
 * events sent. Sums, waiting values and activations outlive a launch, so many tests launch again
 * to see what was stored. The Rule and Launch helpers set a threshold of 0.5 dollars.
 */
using Kalder.Analysis.Service;

namespace Purrloom.Analytics.Rules.Tests;

public sealed class UserValueTests : PhoneTests
{
    private const string Key = "user_value_event_config";
    private const long Dollar = 1_000_000;
    private const string OneDollar = "worth(currency=USD,value=1)";

    [Fact]
    public void Revenue_adds_up_at_its_rate_across_a_restart_and_is_reported_as_dollars()
    {
        // Each payment of 0.1 dollars counts as 0.2 at rate 2. Two make 0.4, short of the
        // threshold; the third, after the restart, makes 0.6 and is sent twice. The sum then
        // starts from zero, so a further 0.2 counts as 0.4 and sends nothing.
        Launch("'value_rate': 2, 'multi_shots_rate': 2, 'adjust_key': 'token'");
        Assert.Equal("", Phone.Pay(100_000) + Phone.Pay(100_000));

        Phone.Launch();

        Assert.Equal(Times(2, "worth(currency=USD,value=0.6)"), Phone.Pay(100_000));
        Assert.Equal(Times(2, "worth:token:0.6USD"), Phone.Tracked());
        Assert.Equal("", Phone.Pay(200_000));
    }

    [Theory]
    [InlineData("'value_threshold': 1", 2)]
    [InlineData("'value_threshold': 1, 'single_event': true", 1)]
    [InlineData("'value_threshold': 1, 'value_begin': 3", 0)]
    [InlineData("'value_threshold': 1, 'value_end': 1", 0)]
    [InlineData("'value_threshold': 1, 'time_limit': 1", 0)]
    [InlineData("'value_threshold': 0, 'event_group': [{'event_name': 'worth'}]", 0)]
    [InlineData("'value_threshold': null", 0)]
    public void Two_dollars_in_the_third_hour_send_as_often_as_the_rule_allows(string rule, int times)
    {
        Phone.Serve(Key, $"[{{'event_name': 'worth', {rule}}}]").Launch();
        // Two hours have passed at the payments, so value_begin 3 is still ahead, while value_end
        // 1 and time_limit 1 are behind.
        Phone.Leap(2);

        Assert.Equal(Times(times, OneDollar), $"{Phone.Pay(Dollar)} {Phone.Pay(Dollar)}".Trim());
    }

    /// <summary>
    /// A null list leaves the networks unrestricted, whereas an empty one shuts out every known
    /// network.
    /// </summary>
    [Theory]
    [InlineData("'single_event': false", true)]
    [InlineData("'target_platforms': null", true)]
    [InlineData("'target_platforms': [50001, 50002]", true)]
    [InlineData("'target_platforms': [50027]", false)]
    [InlineData("'target_platforms': []", false)]
    public void A_rule_counts_its_networks_and_the_unknown_one_also_when_it_comes_from_its_file(string rule, bool counts)
    {
        Launch(rule);
        Assert.Equal(counts ? OneDollar : "", Phone.Pay(Dollar));

        // Offline, the rule has to come from what the online launch stored.
        Phone.IsOffline = true;
        Phone.Launch();
        Assert.Equal(counts ? OneDollar : "", Phone.Pay(Dollar));
        // The network -1 counts whatever the list says. The value is exactly 1, so the payments
        // refused before it left nothing in the sum.
        Assert.Equal(OneDollar, Phone.Pay(Dollar, network: (Platform)(-1)));
    }

    [Fact]
    public void Values_wait_for_the_activation_which_an_event_before_the_rules_does_not_bring()
    {
        Launch("'activate_event_name': 'win'");
        // Both payments pass the threshold and are kept as separate values, which is why they
        // later leave as two events and not as one of 3 dollars.
        Assert.Equal("", Phone.Pay(Dollar) + Phone.Pay(2 * Dollar));

        Phone.Begin();
        // Sent before the rules are there, so it does not activate; the next "win" does and
        // releases both values at once.
        Phone.Send("win");
        Assert.Equal("", Phone.PassMinute());
        Assert.Equal($"{OneDollar} worth(currency=USD,value=2)", Phone.Send("win"));

        Phone.Launch();
        // The activation was stored, so this value goes out without another "win".
        Assert.Equal(OneDollar, Phone.Pay(Dollar));
    }

    [Fact]
    public void Values_wait_for_the_prerequisites_which_early_events_count_towards()
    {
        Phone.Serve(Key, Rule("'event_group': [{'event_name': 'win', 'send_threshold': 2}]")).Begin();
        Phone.Send("win");
        Phone.Host.Step(30);

        Assert.Equal("", Phone.Pay(Dollar) + Phone.PassMinute() + Phone.Send("win", "win"));
        // Meeting the prerequisites sends nothing by itself; the waiting value leaves with the
        // next minute's check. Three wins were sent, one of them early, and the event carries the
        // threshold of 2.
        Assert.Equal("worth(win=2,currency=USD,value=1)", Phone.PassMinute());
    }

    [Fact]
    public void At_most_256_values_wait_for_the_report_window_and_a_start_inside_it_sends_them_once()
    {
        // One dollar yields 257 values before the window opens at hour 2, one more than can wait,
        // so 256 remain.
        Launch("'time_limit_begin': 2, 'multi_shots_rate': 257, 'adjust_key': 'token'");
        Assert.Equal("", Phone.Pay(Dollar));

        // A frame takes its budget of them, and the minutes' checks the rest.
        Phone.Launch(atHour: 3);
        var sent = Phone.Derived();
        Assert.Equal(Times(DerivedEvents.MostPerFrame, OneDollar), sent);
        // The division rounds down, but with the first frame's batch the rounds still cover 256
        // values. The exact comparison below also catches any surplus.
        for (var minute = 0; minute < 256 / DerivedEvents.MostPerFrame; minute++)
            sent += " " + Phone.PassMinute();
        Assert.Equal(Times(256, OneDollar), sent);
        Assert.Equal(Times(256, "worth:token:1USD"), Phone.Tracked());

        Phone.Launch(atHour: 4);
        Assert.Equal("", Phone.PassMinute());
    }

    [Fact]
    public void A_stored_value_whose_sending_activates_its_own_rule_is_reported_once()
    {
        Phone.Serve(Key, """
            [{'event_name': 'worth', 'value_threshold': 1, 'time_limit_begin': 1},
             {'event_name': 'echo', 'value_threshold': 1, 'activate_event_name': 'worth'}]
            """).Launch();
        // Both rules store a value: "worth" waits for its window, "echo" for a "worth" event. The
        // minute's check sends "worth", which activates "echo" while the check is still under way,
        // and its value must leave once, not twice.
        Phone.Pay(Dollar);
        Phone.Leap(1);

        Assert.Equal($"{OneDollar} echo(currency=USD,value=1)", Phone.PassMinute());
    }

    [Theory]
    [InlineData("")]
    [InlineData("[{'event_name': ")]
    public void A_fetch_without_readable_rules_removes_them_but_their_sums_wait_for_their_return(string text)
    {
        Launch("'event_key': 'key'");
        Phone.Pay(400_000);

        Phone.Serve(Key, text).Launch();
        // No rule is left to count this dollar, and the later 0.6 confirms that it was not added.
        Assert.Equal("", Phone.Pay(Dollar));

        // The sum of 0.4 is found again by its event_key although the name has changed; 0.2 more
        // lifts it past 0.5.
        Phone.Serve(Key, "[{'event_key': 'key', 'event_name': 'renamed', 'value_threshold': 0.5}]").Launch();
        Assert.Equal("renamed(currency=USD,value=0.6)", Phone.Pay(200_000));
    }

    [Fact]
    public void Rules_take_revenue_in_the_order_of_their_states_whatever_the_order_of_a_later_list()
    {
        Phone.Serve(Key, $"[{Rule("a")}, {Rule("b")}]").Launch();
        // The states of "a" and "b" exist from the first launch and keep their order; "c" is new
        // and comes last, though this list puts it first.
        Phone.Serve(Key, $"[{Rule("c")}, {Rule("b")}, {Rule("a")}]").Launch();

        Assert.Equal("a(currency=USD,value=1) b(currency=USD,value=1) c(currency=USD,value=1)", Phone.Pay(Dollar));

        static string Rule(string name) => $"{{'event_name': '{name}', 'value_threshold': 1}}";
    }

    [Theory]
    [InlineData(50002, MediationNetworkType.Applovin)]
    [InlineData(50026, MediationNetworkType.TradPlus)]
    [InlineData(50037, MediationNetworkType.IronSource)]
    public void Attribution_hears_of_an_ad_in_single_precision_and_its_own_currency(int network, MediationNetworkType source)
    {
        Phone.Launch();

        Phone.Pay(12_345, network: (Platform)network);

        var ad = Assert.Single(Phone.AdRevenue);
        Assert.Equal((source, "EUR", "unit"), (ad.Source, ad.RevenueCurrency, ad.RevenueUnit));
        // The expected product is computed in float and then widened, so an amount calculated in
        // double would not equal it.
        Assert.Equal(12_345 * 1e-6f, ad.RevenueAmount);
    }

    [Fact]
    public void A_negative_revenue_reaches_attribution_only_and_an_unknown_format_nobody()
    {
        Launch("'single_event': false");

        Phone.Pay(-Dollar);
        Assert.Throws<ArgumentOutOfRangeException>("adStyle", () => Phone.Pay(Dollar, AdFormat.UnKnown));

        Assert.Equal(-1, Assert.Single(Phone.AdRevenue).RevenueAmount, 1e-6);
        // Exactly one dollar is sent, so the negative payment was not subtracted and the one with
        // the unknown format was not added. The latter did not reach attribution either, where a
        // single report was found.
        Assert.Equal(OneDollar, Phone.Pay(Dollar));
    }

    [Fact]
    public void The_record_keeps_its_layout_and_millionths_are_multiplied_not_divided()
    {
        Launch("'event_group': [{'event_name': 'win', 'send_threshold': 2}]");

        Phone.Send("win");
        Phone.Pay(Dollar);
        // The dollar before it passed the threshold and waits in the storage list, so this tenth
        // is alone in the running total. As a double, 100000 * 1e-6 gives 0.09999999999999999,
        // while dividing by a million would give 0.1.
        Phone.Pay(100_000);

        Assert.Equal(
            "{'<StartDateTimeString>k__BackingField':'06/15/2026 12:00:00','<RevenueInfos>k__BackingField':["
            + "{'eventKey':'worth','<EventName>k__BackingField':'worth','<IsAced>k__BackingField':true,"
            + "'<TotalRevenue>k__BackingField':0.09999999999999999,'<IsActivated>k__BackingField':false,"
            + "'<RevenueStorage>k__BackingField':[1.0]}],"
            + "'<EventGroupSendThresholdTimesDict>k__BackingField':{'keys':['win'],'values':[1]}}",
            Phone.Read("UserValueRecord"));
    }

    [Fact]
    public void A_thousand_values_that_each_set_off_a_thousand_core_events_stay_within_a_frames_budget()
    {
        Phone.Serve("core_event_config", """
            [{'event_name': 'echo', 'multi_shots_rate': 1000, 'event_group': [{'event_name': 'worth', 'send_threshold': -5}]}]
            """);
        // One payment asks for 1000 "worth" events, and each of those for 1000 "echo" events. The
        // frame's budget has to cover the two kinds together, not each by itself.
        Launch("'multi_shots_rate': 1000");

        Assert.Equal(DerivedEvents.MostPerFrame, Phone.Pay(Dollar).Split(' ').Length);
        Assert.Equal(DerivedEvents.MostPerFrame, Phone.Tracked().Split(' ').Length);
    }

    private static string Rule(string keys) => $"[{{'event_name': 'worth', 'value_threshold': 0.5, {keys}}}]";

    private void Launch(string keys) => Phone.Serve(Key, Rule(keys)).Launch();
}
