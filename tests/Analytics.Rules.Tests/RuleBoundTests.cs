/*
 * Checks that oversized rule sets are cut, spread out or stored within bounds, and that nothing is
 * sent twice or out of order. Each test serves generated rules, launches, and sets them off with
 * Phone.Send or Phone.Pay. It then steps frames, passes minutes or relaunches to collect what was
 * held back. Most expectations are worked out from the constants of DerivedEvents,
 * CoreEventCascade and RuleLimits, while some bounds, such as 256 waiting values, are written out
 * as numbers. The static helpers at the end build the rules and count the events or the stored
 * entries.
 */
using System.Globalization;
using Kalder.Extension.CoreEvent.Model;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Purrloom.Analytics.Rules.Tests;

/// <summary>Rule sets far larger than the engines are meant for, which a server may send all the same.</summary>
public sealed class RuleBoundTests : PhoneTests
{
    private const string CoreKey = "core_event_config";
    private const string ValueKey = "user_value_event_config";
    private const string TagKey = "user_ecpm_event_config";
    /// <summary>
    /// Phone.Pay takes millionths, and a dollar is above the 0.5 that Value sets as its threshold.
    /// </summary>
    private const long Dollar = 1_000_000;
    private const int Megabyte = 1 << 20;

    [Fact]
    public void Core_event_rules_that_run_away_leave_a_value_rule_its_share_of_every_frame()
    {
        Phone.Serve(CoreKey, Rules(Core("runaway", 1000, "win"))).Serve(ValueKey, Rules(Value("modest", 3))).Launch();

        // Each win sets off a thousand events, ten frames' worth, and the frames that follow take up the wins after it.
        for (var frame = 0; frame < 20; frame++)
        {
            // The answers also hold what the Step before has sent, so each pass adds up the events
            // of one frame. The ad is paid after the win, so "modest" gets its 3 only if "runaway"
            // has left room.
            var sent = Phone.Send("win") + " " + Phone.Pay(Dollar);
            Assert.Equal(3, Count(sent, "modest"));
            Assert.Equal(DerivedEvents.MostPerFrame / 2, Count(sent, "runaway"));
            Phone.Host.Step(1);
        }
    }

    [Fact]
    public void Events_that_arrive_while_the_rules_send_are_counted_after_them_up_to_a_bound()
    {
        Phone.Serve(CoreKey, Rules(Core("first", DerivedEvents.MostPerFrame + 1, "win"), Core("then", 1, "hint"))).Launch();

        // The first win is already firing when the rest arrive, so the hint and these wins are two
        // more than may wait.
        var wins = Enumerable.Repeat("win", CoreEventCascade.MostWaiting + 1);
        var sent = Phone.Send(["win", "hint", .. wins]);
        Assert.Equal(Times(DerivedEvents.MostPerFrame, "first(win=1)"), sent);
        // Enough frames for MostWaiting firings of MostPerFrame + 1 shots and the one shot of
        // "then", with some to spare.
        var frames = (CoreEventCascade.MostWaiting + 2) * (DerivedEvents.MostPerFrame + 2) / DerivedEvents.MostPerFrame;
        for (var frame = 0; frame < frames; frame++)
        {
            Phone.Host.Step(1);
            sent += " " + Phone.Derived();
        }

        // The hint takes one of the waiting places, so MostWaiting - 1 wins follow it and the last
        // two are lost.
        var firing = Times(DerivedEvents.MostPerFrame + 1, "first(win=1)");
        Assert.Equal(
            $"{firing} then(hint=1) {string.Join(' ', Enumerable.Repeat(firing, CoreEventCascade.MostWaiting - 1))}",
            string.Join(' ', sent.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        // Two events are turned away, but the log gets a single line.
        Assert.Single(Phone.Host.Log, line => line.Message.StartsWith(
            $"core_event_config: {CoreEventCascade.MostWaiting} events wait", StringComparison.Ordinal));
    }

    [Fact]
    public void Shots_beyond_a_frame_arrive_in_the_frames_that_follow_all_of_them_in_order()
    {
        // One and a half frames for each firing, so two firings fill three frames exactly: the one
        // that sends and the two stepped after it. The step after those must bring nothing.
        var rate = DerivedEvents.MostPerFrame * 3 / 2;
        Phone.Serve(CoreKey, $$"""
            [{"event_name": "r", "multi_shots_rate": {{rate}}, "adjust_key": "token",
              "event_group": [{"event_name": "win", "send_threshold": 1}, {"event_name": "hint", "send_threshold": 0}]}]
            """).Launch();

        // Two firings in one frame, told apart by their counts.
        var first = Phone.Send("hint", "win", "hint", "hint", "win");
        Assert.Equal(DerivedEvents.MostPerFrame, Count(first));

        Phone.Host.Step(2);
        // A threshold of 0 leaves "hint" unneeded for firing, yet it is counted and shown. Counts
        // start again after each firing: "hint win" gives hint=1, and "hint hint win" gives
        // hint=2.
        Assert.Equal($"{Times(rate, "r(win=1,hint=1)")} {Times(rate, "r(win=1,hint=2)")}", $"{first} {Phone.Derived()}");
        Assert.Equal(Times(2 * rate, "r:token"), Phone.Tracked());
        Phone.Host.Step(1);
        Assert.Equal("", Phone.Derived());
    }

    // "name:rate<counted": each link fires at every event of the one before, as often as its rate says.
    [Theory]
    [InlineData("a:150<win b:1<a", "b", 150)]
    [InlineData("a:150<win b:2<a", "b", 300)]
    [InlineData("a:150<win b:2<a c:1<b", "c", 300)]
    [InlineData("a:1<win b:150<a c:2<b", "c", 300)]
    public void A_chain_beyond_a_frames_bound_sends_every_event_of_every_link_over_the_frames_that_follow(
        string chain, string last, int expected)
    {
        // Splits "b:2<a" into the name b, the rate 2 and the counted event a.
        Phone.Serve(CoreKey, Rules(chain.Split(' ').Select(link => link.Split(':', '<'))
            .Select(link => Core(link[0], double.Parse(link[1], CultureInfo.InvariantCulture), link[2])))).Launch();

        var ofFrame = Phone.Send("win");
        var sent = "";
        // At 100 events a frame, the longest chain sends 150 + 300 + 300 = 750 events and needs
        // eight frames. Twenty leave room, so the last look must find nothing.
        for (var frame = 0; frame < 20; frame++)
        {
            Assert.InRange(Count(ofFrame), 0, DerivedEvents.MostPerFrame);
            sent += " " + ofFrame;
            Phone.Host.Step(1);
            ofFrame = Phone.Derived();
        }

        // Each link fires once for each event of the one before, so each of its events counts one.
        var before = chain.Split(' ')[^2].Split(':')[0];
        var ofLast = sent.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(one => one.Split('(')[0] == last);
        Assert.Equal(Times(expected, $"{last}({before}=1)"), string.Join(' ', ofLast));
        Assert.Equal("", ofFrame);
    }

    [Fact]
    public void Waiting_firings_beyond_a_frames_budget_are_reported_in_order_over_the_frames_after_the_check()
    {
        // The rules open an hour after the first launch. Until then each of the 25 keeps its 50
        // shots waiting, 1,250 in all, and the launch at 1.5 hours finds them in the record.
        Phone.Serve(CoreKey, Rules(Enumerable.Range(0, 25).Select(n => Core($"r{n}", 50, "win", time_limit_begin: 1)))).Launch();
        Assert.Equal("", Phone.Send("win"));

        Phone.Launch(atHour: 1.5);

        var reported = Phone.PassMinute();
        // The division rounds down, and the frame of the check itself makes up for it: at 100 a
        // frame, 1,250 shots take that frame and twelve more.
        for (var frame = 0; frame < 25 * 50 / DerivedEvents.MostPerFrame; frame++)
        {
            Phone.Host.Step(1);
            var ofFrame = Phone.Derived();
            Assert.InRange(Count(ofFrame), 0, DerivedEvents.MostPerFrame);
            reported += " " + ofFrame;
        }

        Assert.Equal(
            string.Join(' ', Enumerable.Range(0, 25).Select(n => Times(50, $"r{n}(win=1)"))),
            string.Join(' ', reported.Split(' ', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal("", Phone.PassMinute());
        // Shots that were sent must leave no snapshot behind, or a later launch would report them
        // again.
        Assert.DoesNotContain("DataList", Phone.Read("CoreEventRecord"));
    }

    [Theory]
    [InlineData(CoreKey, "CoreEventConditions")]
    [InlineData(ValueKey, "UserValueConditions")]
    [InlineData(TagKey, null)]
    public void Of_a_long_list_only_the_first_rules_are_taken_on(string key, string? storedIn)
    {
        var rules = Enumerable.Range(0, 5_000).Select(n => key switch
        {
            CoreKey => Core($"r{n}", 1, "win"),
            ValueKey => Value($"r{n}"),
            _ => Tag($"r{n}"),
        });
        Phone.Serve(key, Rules(rules)).Launch();

        // A frame takes the first rules' events; core-event shots follow in the next frames, values at the next minutes'
        // checks, and tags at the next starts.
        var sent = key switch { CoreKey => Phone.Send("win"), ValueKey => Phone.Pay(Dollar), _ => Phone.Derived() };
        Assert.Equal(DerivedEvents.MostPerFrame, Count(sent));
        // Runs MostRules / MostPerFrame rounds; with the events already sent, that leaves room for
        // one frame's worth more than MostRules, so a rule taken on beyond the limit would show in
        // the count.
        for (var round = 1; round < RuleLimits.MostRules / DerivedEvents.MostPerFrame + 1; round++)
        {
            if (key == CoreKey)
                Phone.Host.Step(1);
            else if (key == TagKey)
                Phone.Launch();
            sent += " " + (key == ValueKey ? Phone.PassMinute() : Phone.Derived());
        }

        Assert.Equal(RuleLimits.MostRules, Count(sent));
        // With the total above, distinct names prove that each rule taken on fired once, rather
        // than some twice and others not at all.
        Assert.Equal(RuleLimits.MostRules, sent.Split(' ', StringSplitOptions.RemoveEmptyEntries).Distinct().Count());
        if (storedIn is not null)
            Assert.Equal(RuleLimits.MostRules, Stored(storedIn, "<DataList>k__BackingField").Count);
    }

    /// <summary>
    /// A group may have 100 entries. A name may take 100 bytes rather than 100 letters: "é" takes
    /// two in UTF-8, so 50 of them pass and 51 do not.
    /// </summary>
    [Theory]
    [InlineData(100, 'c', 4, true)]
    [InlineData(101, 'c', 4, false)]
    [InlineData(1, 'n', 100, true)]
    [InlineData(1, 'n', 101, false)]
    [InlineData(1, 'é', 50, true)]
    [InlineData(1, 'é', 51, false)]
    public void A_rule_is_taken_on_only_with_a_group_and_a_name_within_their_bounds(
        int entries, char letter, int length, bool isTakenOn)
    {
        // Thresholds of 0 let a single win complete the whole group, so its size alone decides
        // whether the rule fires.
        var group = Enumerable.Range(0, entries).Select(n => new { event_name = n == 0 ? "win" : $"e{n}", send_threshold = 0 });
        Phone.Serve(CoreKey, JsonConvert.SerializeObject(new[]
        {
            new { event_name = "other", event_group = group.Take(1) },
            new { event_name = new string(letter, length), event_group = group },
        })).Launch();

        // The rule "other" fires either way, which shows that a refused rule does not take its
        // neighbour with it.
        Assert.Equal(isTakenOn ? 2 : 1, Count(Phone.Send("win")));
    }

    [Fact]
    public void A_record_keeps_every_rule_but_no_more_waiting_firings_than_its_bound()
    {
        // Names as long as may be, and firings that wait for good: without a bound, 10,000 snapshots.
        var name = new string('n', 95);
        // Names have 98 letters, 95 and three digits, just within the bound of 100. All 200 rules
        // count the same event, so one Send sets off every one of them.
        Phone.Serve(CoreKey, Rules(Enumerable.Range(0, 200).Select(n => Core($"{name}{n:000}", 50, name, time_limit_begin: 1e9))))
            .Launch();
        Phone.Send(name);

        Phone.Launch();
        Phone.Send(name);

        var states = Stored("CoreEventRecord", "<CoreEventInfos>k__BackingField");
        Assert.Equal(200, states.Count);
        // Still 50 after the second launch and event: the first rule keeps its full share, and the
        // bound falls on the rules after it.
        Assert.Equal(50, states[0]["CoreEventGroupStorage"]!.Count());
        Assert.InRange(Entries(states), 1, RuleLimits.MostRecordEntries);
        Assert.InRange(new FileInfo(Phone.Data["CoreEventRecord"]).Length, 1, Megabyte);
    }

    [Fact]
    public void A_record_from_before_the_bound_keeps_its_states_and_sheds_the_firings_beyond_it()
    {
        // Ten entries in each snapshot, so 40 states with 50 snapshots each hold 20,000 entries,
        // besides the four that each state takes for itself and its one count.
        var group = Enumerable.Range(0, 10).Select(n => new { event_name = $"e{n}", send_threshold = 1 }).ToArray();
        var states = Enumerable.Range(0, 40).Select(n => new JObject
        {
            ["eventKey"] = $"r{n}",
            ["<EventName>k__BackingField"] = $"r{n}",
            ["<CoreDict>k__BackingField"] = new JObject { ["keys"] = new JArray("e0"), ["values"] = new JArray(1) },
            ["<IsAced>k__BackingField"] = true,
            ["CoreEventGroupStorage"] = new JArray(
                Enumerable.Range(0, 50).Select(_ => new JObject { ["<DataList>k__BackingField"] = JArray.FromObject(group) })),
        });
        Phone.Data.Write("CoreEventRecord", new JObject
        {
            ["<StartDateTimeString>k__BackingField"] = "06/15/2026 12:00:00",
            ["<CoreEventInfos>k__BackingField"] = new JArray(states),
        }.ToString(Formatting.None));

        // No rules are served, so whatever remains comes from the stored record and not from new
        // counting.
        Phone.Serve(CoreKey, "[]").Launch();

        var kept = Stored("CoreEventRecord", "<CoreEventInfos>k__BackingField");
        Assert.Equal(40, kept.Count);
        // Snapshots are kept or shed whole, so up to ten entries of the bound may stay unused.
        Assert.InRange(Entries(kept), RuleLimits.MostRecordEntries - 10, RuleLimits.MostRecordEntries);
        Assert.Equal(50, kept[0]!["CoreEventGroupStorage"]!.Count());
        // Room is given out from the front of the list: the first state keeps all its snapshots
        // and the last keeps none.
        Assert.Empty(kept[^1]!["CoreEventGroupStorage"]!);
    }

    [Fact]
    public void A_value_that_the_frame_holds_back_waits_for_the_next_minute()
    {
        Phone.Serve(ValueKey, Rules(Value("a", 1000), Value("b", 1000))).Launch();

        // Each sends its share, and keeps 256 of the rest to send at the next minutes' checks.
        var share = DerivedEvents.MostPerFrame / 2;
        var paid = Phone.Pay(Dollar);
        Assert.Equal((share, share), (Count(paid, "a"), Count(paid, "b")));

        // At 100 events a frame, a share is 50: five minutes bring 50 from each rule, and the
        // sixth the last 6 of each, 12 together. Each rule thus sends 306 of its 1,000.
        for (var minute = 0; minute < 256 / share; minute++)
        {
            var reported = Phone.PassMinute();
            Assert.Equal((share, share), (Count(reported, "a"), Count(reported, "b")));
        }

        Assert.Equal(2 * (256 % share), Count(Phone.PassMinute()));
        Assert.Equal("", Phone.PassMinute());
    }

    [Fact]
    public void A_record_keeps_every_rule_but_no_more_waiting_values_than_its_bound()
    {
        // Without a bound, 30 rules would each keep 256 values.
        Phone.Serve(ValueKey, Rules(Enumerable.Range(0, 30).Select(n => Value($"r{n}", 256, time_limit_begin: 1000)))).Launch();
        Phone.Pay(Dollar);

        var states = Stored("UserValueRecord", "<RevenueInfos>k__BackingField");
        Assert.Equal(30, states.Count);
        // A state takes three entries of the bound and each waiting value one, so 30 states leave
        // the bound less 90 for values.
        Assert.Equal(
            RuleLimits.MostRecordEntries - (30 * 3),
            states.Sum(state => state["<RevenueStorage>k__BackingField"]!.Count()));
    }

    [Fact]
    public void A_threshold_that_the_frame_holds_back_fires_at_the_next_ad()
    {
        // Three rules that run away and the list share the frame: each may send a quarter of it.
        var share = DerivedEvents.MostPerFrame / 4;
        // From 0.001 to 0.5, so that one dollar exceeds every threshold and only the frame's share
        // holds any back.
        var thresholds = Enumerable.Range(1, 500).Select(n => n / 1000.0);
        Phone.Serve("ecpm_event_config", JsonConvert.SerializeObject(new { ecpm_threshold = thresholds }));
        Phone.Serve(ValueKey, Rules(Value("a", 1000), Value("b", 1000), Value("c", 1000))).Launch();

        var fired = new List<string>();
        // At 100 events a frame, the share is 25: twenty ads fire all 500, and the one after them
        // fires none. The count works out only while the share divides 500 evenly.
        for (var ad = 0; ad <= 500 / share; ad++)
        {
            var ofThisAd = Phone.Pay(Dollar).Split(' ').Where(one => one.StartsWith("ecpm_exceed_", StringComparison.Ordinal));
            Assert.Equal(ad < 500 / share ? share : 0, ofThisAd.Count());
            fired.AddRange(ofThisAd);
            // Without a new frame, the next ad would find the share already used up.
            Phone.Host.Step(1);
        }

        // Each ad fired its full share, so 500 different events mean that no threshold was
        // repeated or passed over.
        Assert.Equal(500, fired.Distinct().Count());
    }

    /// <summary>
    /// The property names become the JSON keys, which is why time_limit_begin is spelled as the
    /// rule has it. The group has one entry with threshold 1, so the rule fires at each event it
    /// counts.
    /// </summary>
    private static string Core(string name, double rate, string counted, double time_limit_begin = 0) =>
        JsonConvert.SerializeObject(new
        {
            event_name = name,
            multi_shots_rate = rate,
            time_limit_begin,
            event_group = new[] { new { event_name = counted, send_threshold = 1 } },
        });

    /// <summary>
    /// One Dollar payment passes the threshold of 0.5 and sets off as many events as the rate says.
    /// </summary>
    private static string Value(string name, double rate = 1, int time_limit_begin = 0) =>
        JsonConvert.SerializeObject(new { event_name = name, value_threshold = 0.5, multi_shots_rate = rate, time_limit_begin });

    /// <summary>Met at the start, when no ad has paid yet and no values average 0.</summary>
    private static string Tag(string name) => JsonConvert.SerializeObject(new
    {
        event_name = name,
        ad_type = "interstitial",
        ad_value_acquisition_mode = "impression",
        calculation_method = "average_under",
        ecpm_threshold = 1,
        time_limit = -1,
    });

    /// <summary>
    /// Joins rules that are already JSON into one array, from a single rule, several, or a
    /// sequence.
    /// </summary>
    private static string Rules(params IEnumerable<string> rules) => $"[{string.Join(',', rules)}]";

    /// <summary>How many events were sent, or how many of that name.</summary>
    private static int Count(string sent, string? name = null) =>
        sent.Split(' ', StringSplitOptions.RemoveEmptyEntries).Count(one => name is null || one.Split('(')[0] == name);

    /// <summary>Entries as a record counts them: three for a state, and one for each count and each entry that waits.</summary>
    private static int Entries(JArray states) => states.Sum(state =>
        3 + state["<CoreDict>k__BackingField"]!["keys"]!.Count()
        + state["CoreEventGroupStorage"]!.Sum(snapshot => snapshot["<DataList>k__BackingField"]!.Count()));

    /// <summary>
    /// Reads the record from disk while the phone may still be running, so it sees just what the
    /// engine has written by then. The list is asked for by its stored key, and a changed key would
    /// fail the tests.
    /// </summary>
    private JArray Stored(string file, string list) => (JArray)JObject.Parse(File.ReadAllText(Phone.Data[file]))[list]!;
}
