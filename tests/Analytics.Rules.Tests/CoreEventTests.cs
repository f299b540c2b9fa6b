/*
 * Serves small rule lists to a simulated phone, sends it game events and compares what the rules
 * send in return. A firing reads as "core(win=2)", the rule's name with the counts that set it
 * off, and a tracked report as "core:token". Most tests go through the Launch helper, which wraps
 * the fields of a single rule; the others serve whole lists, some built by Feeding and LongChain.
 * Time moves only as the test steps frames, passes minutes or launches at a given hour, so the
 * order of those calls decides what has been sent when a result is read.
 */
namespace Purrloom.Analytics.Rules.Tests;

public sealed class CoreEventTests : PhoneTests
{
    private const string Key = "core_event_config";
    /// <summary>
    /// A piece of a rule's JSON, without the braces, to be joined with other fields. The threshold
    /// of 1 makes each win fire the rule.
    /// </summary>
    private const string EachWin = "'event_group': [{'event_name': 'win', 'send_threshold': 1}]";
    private const string TwoWins = "'event_group': [{'event_name': 'win', 'send_threshold': 2}]";

    [Fact]
    public void A_rule_fires_with_its_counts_whenever_the_whole_group_has_reached_its_thresholds()
    {
        Launch("""
            'adjust_key': 'token',
            'event_group': [{'event_name': 'win', 'send_threshold': 2}, {'event_name': 'hint', 'send_threshold': 1}]
            """);

        // Three wins pass their threshold of 2, but the hint still stands at 0, and "other" is in
        // no group.
        Assert.Equal("", Phone.Send("win", "win", "win", "other"));
        Assert.Equal("core(win=3,hint=1)", Phone.Send("hint"));
        Assert.Equal("core:token", Phone.Tracked());
        // The firing took all counts back to zero, the surplus third win included, so one hint and
        // one win are not enough here.
        Assert.Equal("", Phone.Send("hint", "win"));
        Assert.Equal("core(win=2,hint=1)", Phone.Send("win"));
    }

    [Fact]
    public void Counts_and_a_single_firing_outlive_restarts_and_early_events_are_counted_late()
    {
        Launch($"'single_event': true, {TwoWins}");
        Phone.Send("win");

        Phone.Begin();
        // Sent right after Begin, before any frame has passed. The 30 frames let it be counted, on
        // top of the win stored before the restart: 1 + 1 = 2.
        Phone.Send("win");
        Phone.Host.Step(30);
        Assert.Equal("core(win=2)", Phone.Derived());

        Phone.Launch();
        // Two more wins would reach the threshold again, but the record remembers across the
        // launch that the single firing is spent.
        Assert.Equal("", Phone.Send("win", "win"));
    }

    /// <summary>
    /// A hundred wins at a rate of 2.5 give 200 certain shots and 100 even chances of one more.
    /// That is 250 on average with a standard deviation of 5, and the row allows three deviations
    /// to either side.
    /// </summary>
    [Theory]
    [InlineData("0", 0, 0)]
    [InlineData("-1.5", 0, 0)]
    [InlineData("3", 300, 300)]
    [InlineData("2.5", 235, 265)]
    public void The_rate_sends_its_whole_part_always_and_its_fraction_by_chance(string rate, int least, int most)
    {
        Launch($"'multi_shots_rate': {rate}, {EachWin}");

        // A frame takes its budget; the other shots follow in the next frames.
        var first = Phone.Send([.. Enumerable.Repeat("win", 100)]).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(Math.Min(least, DerivedEvents.MostPerFrame), first.Length);

        // With the frame already read, the division rounded down still leaves enough frames:
        // together they have room for more than the largest number allowed.
        Phone.Host.Step(most / DerivedEvents.MostPerFrame);
        Assert.InRange(first.Length + Phone.Derived().Split(' ', StringSplitOptions.RemoveEmptyEntries).Length, least, most);
    }

    /// <summary>
    /// At exactly 24 hours event_begin already lets an event in and event_end still does, while
    /// time_limit no longer does.
    /// </summary>
    [Theory]
    [InlineData("event_begin", 23.99, false)]
    [InlineData("event_begin", 24, true)]
    [InlineData("event_end", 24, true)]
    [InlineData("event_end", 24.01, false)]
    [InlineData("time_limit", 23.99, true)]
    [InlineData("time_limit", 24, false)]
    public void An_event_counts_only_inside_windows_that_run_from_the_first_launch(string limitOf24Hours, double hour, bool counts)
    {
        Launch($"'{limitOf24Hours}': 24, {EachWin}");

        // The file keeps the start in whole seconds, which lets the clock stand right on a limit.
        Phone.Launch();
        // The launches may have used up some time, so only the rest is stepped, which puts the
        // clock exactly at the given hour.
        Phone.Host.StepBy(TimeSpan.FromHours(hour) - Clock.Elapsed);

        Assert.Equal(counts ? "core(win=1)" : "", Phone.Send("win"));
    }

    [Fact]
    public void Fifty_early_firings_wait_for_the_report_window_and_then_go_to_analytics_only()
    {
        Launch($"'time_limit_begin': 2, 'adjust_key': 'token', {TwoWins}");
        // 102 wins reach the threshold of two 51 times, yet only 50 firings are expected later. A
        // minute that passes before hour 2 reports none of them.
        Assert.Equal("", Phone.Send([.. Enumerable.Repeat("win", 102)]) + Phone.PassMinute());

        Phone.Launch(atHour: 2.1);

        // The launch itself reports nothing even though the window is open; the waiting firings go
        // out as the minute passes.
        Assert.Equal("", Phone.Derived());
        Assert.Equal(Times(50, "core(win=2)"), Phone.PassMinute());
        Assert.Equal("", Phone.Tracked());

        // Reported firings are gone from the record, so a later launch does not repeat them.
        Phone.Launch(atHour: 3);
        Assert.Equal("", Phone.PassMinute());
    }

    [Fact]
    public void Rules_that_count_each_other_come_to_rest_and_one_that_counts_itself_is_refused()
    {
        Phone.Serve(Key, """
            [{'event_name': 'ping', 'event_group': [{'event_name': 'win'}, {'event_name': 'pong'}]},
             {'event_name': 'pong', 'event_group': [{'event_name': 'ping'}]},
             {'event_name': 'vain', 'event_group': [{'event_name': 'win'}, {'event_name': 'vain'}]}]
            """).Begin();
        Phone.Send("win");
        Phone.Host.Step(30);

        Assert.Equal("ping(win=1,pong=0) pong(ping=1)", Phone.Derived());
        // The second win still finds pong at 0: the pong that ping itself had set off was not
        // counted by ping, or the two would never come to rest.
        Assert.Equal("ping(win=1,pong=0) pong(ping=1)", Phone.Send("win"));
        // The rule that counts itself is missing from the stored list too, not just silent.
        Assert.DoesNotContain("vain", Phone.Read("CoreEventConditions"));
    }

    [Fact]
    public void A_derived_event_reaches_every_rule_that_counts_it_down_a_short_chain()
    {
        Phone.Serve(Key, """
            [{'event_name': 'a', 'multi_shots_rate': 2, 'event_group': [{'event_name': 'win', 'send_threshold': 1}]},
             {'event_name': 'b', 'event_group': [{'event_name': 'a', 'send_threshold': 2}]},
             {'event_name': 'c', 'event_group': [{'event_name': 'a', 'send_threshold': 1}]},
             {'event_name': 'd', 'single_event': true, 'event_group': [{'event_name': 'b', 'send_threshold': 1}]}]
            """).Launch();

        // Each event is followed to the end of its chain before its next sibling. The first a
        // brings b to 1 and fires c; the second fires b, whose d comes before the c that the same
        // a sets off.
        Assert.Equal("a(win=1) c(a=1) a(win=1) b(a=2) d(b=1) c(a=1)", Phone.Send("win"));

        // The end of the chain was saved too.
        Phone.Launch();
        // Without d, whose single firing was used up before the restart.
        Assert.Equal("a(win=1) c(a=1) a(win=1) b(a=2) c(a=1)", Phone.Send("win"));
    }

    // Loops of rules that each fire at every event of the one before, a thousand shots at a time, and one that a
    // thousand shots set off again and again. Neither ping nor pong needs the win again.
    [Theory]
    [InlineData("ping<win,pong pong<ping", 1, "ping(win=1,pong=0) pong(ping=1)")]
    [InlineData("ping<win,pang pong<ping pang<pong", 1, "ping(win=1,pang=0) pong(ping=1) pang(pong=1)")]
    [InlineData("start<win ping<start,pong pong<ping", 1000, "start(win=1) ping(start=1,pong=0) pong(ping=1)")]
    public void A_loop_is_cut_where_it_comes_back_and_the_log_says_what_was_cut(string rules, int times, string loop)
    {
        Phone.Serve(Key, Feeding(rules)).Launch();

        var (sent, ofFrame) = ("", Phone.Send("win"));
        // The events of all the loops are three for each of the times at most, and the first frame
        // has already been read, so this many rounds take them in.
        for (var frame = 0; frame <= times * 3 / DerivedEvents.MostPerFrame; frame++)
        {
            // An empty frame also splits into one entry, so the upper bound is what this line
            // checks. A gap between full frames would show below as a double space.
            Assert.InRange(ofFrame.Split(' ').Length, 1, DerivedEvents.MostPerFrame);
            sent += " " + ofFrame;
            Phone.Host.Step(1);
            ofFrame = Phone.Derived();
        }

        // Of a thousand shots only one goes round: the first row sends one ping and one pong, and
        // the third repeats its three events for each of the thousand starts.
        Assert.Equal(Times(times, loop), sent.Trim());
        // The last event of the expected loop is the one that comes back to ping: pong, or pang in
        // the row of three.
        var name = loop.Split(' ')[^1].Split('(')[0];
        Assert.Equal(times, Phone.Tracked().Split(' ').Count(report => report == $"{name}:"));
        // Compares only the start of the message, since the names after the second 999 differ from
        // row to row.
        Assert.Contains(Phone.Host.Log, line => line.Kind == LogKind.Warning && line.Message.StartsWith(
            $"Core-event rules loop: \"{name}\" comes back to ping, which set it off, and is not counted by it. "
            + "The loop's firings send no more: 999 of ping, 999", StringComparison.Ordinal));
    }

    [Fact]
    public void A_chain_as_long_as_a_list_may_be_is_sent_whole_on_a_thread_with_the_smallest_usual_stack()
    {
        var sent = "";

        // Had the links nested, the stack would have overflowed, which no test can catch.
        var thread = new Thread(() =>
        {
            // Four times as many rules as a list may have; the links beyond the limit are dropped,
            // which the expected names show.
            Phone.Serve(Key, LongChain(RuleLimits.MostRules * 4)).Launch();
            sent = Phone.Send("win");
            Phone.Host.Step(RuleLimits.MostRules / DerivedEvents.MostPerFrame);
            sent += " " + Phone.Derived();
            Phone.Host.Step(1);
        }, maxStackSize: 1 << 20);
        thread.Start();
        // The assertions wait until the thread has ended, because an exception that escapes a
        // thread ends the process instead of failing the test.
        thread.Join();

        Assert.Equal(
            Enumerable.Range(0, RuleLimits.MostRules).Select(link => $"r{link}"),
            sent.Split(' ').Select(name => name[..name.IndexOf('(')]));
        Assert.Equal("", Phone.Derived());
    }

    /// <summary>"name&lt;counted,counted": rules that fire on every counted event, a thousand shots at a time.</summary>
    private static string Feeding(string rules) => List(rules.Split(' ').Select(rule => rule.Split('<')).Select(rule =>
    {
        // A threshold of -5 is met even by a count of zero, so ping fires without a pong and any
        // counted event sets it off. Only the win has to arrive.
        var group = rule[1].Split(',').Select(counted => Entry(counted, counted == "win" ? 1 : -5));
        return $"{{'event_name': '{rule[0]}', 'multi_shots_rate': 1000, 'event_group': {List(group)}}}";
    }));

    /// <summary>
    /// Link 0 counts the win and each later link the one before it: a length of 3 gives win, r0,
    /// r1, r2.
    /// </summary>
    private static string LongChain(int length) => List(Enumerable.Range(0, length).Select(link =>
        $"{{'event_name': 'r{link}', 'event_group': [{Entry(link == 0 ? "win" : $"r{link - 1}", 1)}]}}"));

    private static string Entry(string eventName, int threshold) =>
        $"{{'event_name': '{eventName}', 'send_threshold': {threshold}}}";

    private static string List(IEnumerable<string> items) => $"[{string.Join(", ", items)}]";

    [Fact]
    public void Rules_count_in_the_order_of_their_states_whatever_the_order_of_a_later_list()
    {
        // The first list creates the states of a and b in that order. The second reverses them and
        // puts c in front, yet c goes last because its state is the newest.
        Phone.Serve(Key, $"[{{'event_name': 'a', {EachWin}}}, {{'event_name': 'b', {EachWin}}}]").Launch();
        Phone.Serve(Key, $"[{{'event_name': 'c', {EachWin}}}, {{'event_name': 'b', {EachWin}}}, {{'event_name': 'a', {EachWin}}}]")
            .Launch();

        Assert.Equal("a(win=1) b(win=1) c(win=1)", Phone.Send("win"));
    }

    [Fact]
    public void A_renamed_rule_keeps_its_counts_and_its_first_name()
    {
        Launch($"'event_key': 'key', {TwoWins}");
        Phone.Send("win");

        // The state is found by event_key, so the win counted under the old name still matters,
        // and the firing carries the name the state was created with.
        Phone.Serve(Key, $"[{{'event_key': 'key', 'event_name': 'renamed', {TwoWins}}}]").Launch();

        Assert.Equal("core(win=2)", Phone.Send("win"));
    }

    /// <summary>
    /// Text that cannot be read as a list of rules leaves the old rule at work. A plain null turns
    /// the rules off for that launch but leaves the stored file alone, so the old rule is back when
    /// offline. An empty list is readable and replaces the file.
    /// </summary>
    [Theory]
    [InlineData("", true, true)]
    [InlineData("[{'event_name': ", true, true)]
    [InlineData("[{'time_limit': 'soon'}]", true, true)]
    [InlineData("[null]", true, true)]
    [InlineData("null", false, true)]
    [InlineData("[]", false, false)]
    public void Only_a_readable_list_replaces_the_stored_rules(string text, bool appliesNow, bool appliesOffline)
    {
        Launch(EachWin);

        Phone.Serve(Key, text).Launch();
        Assert.Equal(appliesNow, Phone.Send("win") != "");

        Phone.IsOffline = true;
        Phone.Launch();
        Assert.Equal(appliesOffline, Phone.Send("win") != "");
    }

    [Fact]
    public void The_files_keep_their_layout()
    {
        // The late window keeps the firing in the record, so that the layout of a waiting firing
        // is covered too. Two of the three wins go into it and the third stays as the count of 1.
        Launch($"'time_limit_begin': 1.5, {TwoWins}");

        Phone.Send("win", "win", "win");

        Assert.Equal(
            "{'<StartDateTimeString>k__BackingField':'06/15/2026 12:00:00','<CoreEventInfos>k__BackingField':["
            + "{'eventKey':'core','<EventName>k__BackingField':'core','<CoreDict>k__BackingField':{'keys':['win'],'values':[1]},"
            + "'<IsAced>k__BackingField':true,"
            + "'CoreEventGroupStorage':[{'<DataList>k__BackingField':[{'event_name':'win','send_threshold':2}]}]}]}",
            Phone.Read("CoreEventRecord"));
        // Fields that the rule left out are written with their defaults, such as a rate of 1 and
        // -1 for event_end and time_limit.
        Assert.Equal(
            "{'<DataList>k__BackingField':[{'event_key':'','event_name':'core','event_begin':0.0,'event_end':-1.0,"
            + "'time_limit_begin':1.5,'time_limit':-1.0,'multi_shots_rate':1.0,'adjust_key':'','single_event':false,"
            + "'event_group':[{'event_name':'win','send_threshold':2}]}]}",
            Phone.Read("CoreEventConditions"));
    }

    private void Launch(string rule) => Phone.Serve(Key, $"[{{'event_name': 'core', {rule}}}]").Launch();
}
