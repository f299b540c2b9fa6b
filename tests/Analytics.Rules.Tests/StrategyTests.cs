/*
 * Checks how a player is moved between strategy groups by events, elapsed time, restarts and
 * forced changes. Tests build strategies with Into, serve them under a controller's key and
 * launch; the event that a move sends is then compared with the text from Moved. Standing reads
 * the current group and priority, and _changes gathers the notifications heard since each launch.
 * Restarts go through Relaunch, because the change handler has to be attached again after a
 * launch.
 */
using Kalder.Extension.Tag.Strategy;

namespace Purrloom.Analytics.Rules.Tests;

public sealed class StrategyTests : PhoneTests
{
    private const string Key = "user_grouping_strategy";

    /// <summary>
    /// Moves made during a launch are missing here, since Relaunch subscribes only once the launch
    /// has returned.
    /// </summary>
    private readonly List<StrategyContext> _changes = [];

    private (string, int) Standing => (Phone.Tags.GetStrategy(Key), Phone.Tags.GetStrategyPriority(Key));

    [Fact]
    public void Static_events_are_remembered_across_restarts_and_the_first_strategy_that_matches_moves_the_player_once()
    {
        // Both strategies want the same two events, so the order of the list decides for "fan".
        Launch(Into("fan", ever: "'win', 'hint'", priority: 3), Into("second", ever: "'win', 'hint'", priority: 2));
        Assert.Equal("", Phone.Send("win"));

        Relaunch();
        // "win" alone has moved nobody; it is remembered, so "hint" completes the pair after the
        // restart.
        Assert.Equal(("NULL", 1), Standing);
        Assert.Equal(Moved("fan", 3), Phone.Send("hint", "hint"));
        Assert.Equal([new StrategyContext("fan", Key, 3)], _changes);

        Relaunch();
        // Both strategies have matched by now, but the player is already in "fan", and "second"
        // has priority 2 against the standing 3.
        Assert.Equal("", Phone.Send("win", "hint"));
        Assert.Equal(("fan", 3), Standing);
        Assert.Equal("{'group':'fan','priority':3}", Phone.Read("ObjectFiles/A_User_Strategy.json"));
    }

    [Fact]
    public void Events_before_the_start_count_for_static_conditions_but_give_no_tags()
    {
        Serve(Key, Into("tagged", since: "'win'", priority: 2), Into("fan", ever: "'win'"));
        Phone.Begin();
        Phone.Send("win");
        // "win" was sent before these frames finish the start. It fulfils the static condition of
        // "fan" but leaves no tag for "tagged", which moves only on the next "win".
        Phone.Host.Step(30);

        Assert.Equal(Moved("fan"), Phone.Derived());
        Assert.Equal(Moved("tagged", 2), Phone.Send("win"));
    }

    [Fact]
    public void Tags_outlive_a_restart_but_not_a_change_of_group()
    {
        Launch(Into("one", since: "'win', 'hint'"), Into("two", from: "one", since: "'win', 'lose'"));
        Assert.Equal("", Phone.Send("win", "lose"));

        Relaunch();

        Assert.Equal(Moved("one"), Phone.Send("hint"));
        // "two" saw "win" before the move to "one". Had that tag survived the change of group,
        // "lose" would complete the pair here; instead both events are needed anew.
        Assert.Equal("", Phone.Send("lose"));
        Assert.Equal(Moved("two"), Phone.Send("win"));
    }

    /// <summary>
    /// The limit counts hours, so after two of them 3 still has time left and 1 has run out. The
    /// rows with -1, which sets no limit, fail for another reason: a missing priority, a group the
    /// player is not in, or no group key at all.
    /// </summary>
    [Theory]
    [InlineData("'strategy_current_group': 'NULL', 'strategy_priority': 1, 'strategy_time_limit': 3", true)]
    [InlineData("'strategy_current_group': 'NULL', 'strategy_priority': 1, 'strategy_time_limit': 1", false)]
    [InlineData("'strategy_current_group': 'NULL', 'strategy_priority': 1", false)]
    [InlineData("'strategy_current_group': 'NULL', 'strategy_time_limit': -1", false)]
    [InlineData("'strategy_current_group': 'vip', 'strategy_priority': 1, 'strategy_time_limit': -1", false)]
    [InlineData("'strategy_priority': 1, 'strategy_time_limit': -1", false)]
    public void After_two_hours_a_strategy_needs_its_group_its_priority_and_time_left(string keys, bool moves)
    {
        Launch($"{{'strategy_group': 'fan', 'strategy_static_condition': ['win'], {keys}}}");
        Phone.Leap(2);

        Assert.Equal(moves ? Moved("fan") : "", Phone.Send("win"));
    }

    [Fact]
    public void The_hourly_check_takes_the_step_that_no_event_asks_for()
    {
        // Neither strategy has conditions. "two" is listed first but needs group "one", so the
        // start can take only the step to "one"; the next step waits for the check, which falls
        // between 0.99 and 1.01 hours.
        Launch(Into("two", from: "one", priority: 2), Into("one"));
        Assert.Equal(Moved("one"), Phone.Derived());

        Phone.Leap(0.99);
        Assert.Equal("", Phone.Derived());
        Phone.Leap(0.02);
        Assert.Equal(Moved("two", 2), Phone.Derived());
    }

    [Fact]
    public void Strategies_that_answer_each_others_change_do_not_alternate_for_ever()
    {
        // A move sends an event named after the controller's key, which is what "left" and "right"
        // wait for. "win" leads to "start", its event to "left", that one's to "right", and there
        // the chain ends, because "left" has already been entered in it.
        Launch(Into("start", since: "'win'"), Into("left", since: $"'{Key}'"), Into("right", since: $"'{Key}'"));

        Assert.Equal($"{Moved("start")} {Moved("left")} {Moved("right")}", Phone.Send("win"));
        Assert.Equal(("right", 1), Standing);

        // The next chain is free to enter them again.
        Assert.Equal($"{Moved("start")} {Moved("left")} {Moved("right")}", Phone.Send("win"));
    }

    [Fact]
    public void Listed_controllers_decide_first_and_keep_their_own_archives_but_cannot_name_another()
    {
        // The doubled backslash is a JSON escape: the list names the key with one backslash, and
        // the loop below serves the rules under that form. The last key is left out of the list,
        // yet its controller still decides, after the listed ones.
        string[] keys = ["User-Profile.x", "../up", @"back\\slash", "pace", "pace", Key];
        foreach (var key in keys)
            Serve(key.Replace(@"\\", @"\"), Into("fan", since: "'win'"));
        var profile = Phone.Data.Write("ObjectFiles/User-Profile.json", """{"level":7}""");
        Phone.Serve("user_grouping_key", $"['{string.Join("', '", keys[..^1])}']").Launch();

        // "pace" is listed twice but moves once, while the names with a dot, a path or a backslash
        // move nothing.
        Assert.Equal($"pace(group_name=fan,strategy_priority=1) {Moved("fan")}", Phone.Send("win"));
        Assert.Equal(3, Phone.Host.Log.Count(line => line.Kind == LogKind.Warning && line.Message.Contains("is skipped")));

        Phone.Close();
        // The profile must survive a controller name that resembles its file name.
        Assert.Equal("""{"level":7}""", File.ReadAllText(profile));
        Assert.Equal("{'group':'fan','priority':1}", Phone.Read("ObjectFiles/pace_user.json"));
        // The labels are empty because the move to "fan" dropped the tag that "win" had given.
        Assert.Equal("{'labels':[]}", Phone.Read("ObjectFiles/pace_container.json"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_forced_group_sends_no_event_and_notifies_and_drops_tags_only_when_asked(bool asked)
    {
        Launch(Into("fan", since: "'win', 'hint'", priority: 5));
        Phone.Send("win");

        Phone.Tags.SetStrategyGroupForce(
            StrategyArgsBuilder.newBuilder("vip").SetPriority(5).SetNotify(asked).SetClearTag(asked));
        // These frames give an event time to come out, so the empty Derived below shows that none
        // was sent.
        Phone.Host.Step(5);

        Assert.Equal((("vip", 5), ""), (Standing, Phone.Derived()));
        // Read before "hint" is sent, as the move to "fan" that follows when tags were kept is a
        // change too.
        Assert.Equal(asked ? [new StrategyContext("vip", Key, 5)] : [], _changes);
        // With the tag of "win" kept, "hint" completes the pair, and priority 5 is enough against
        // a standing 5.
        Assert.Equal(asked ? "" : Moved("fan", 5), Phone.Send("hint"));
    }

    [Fact]
    public void Forcing_a_group_on_an_unknown_controller_is_an_error_that_changes_nothing()
    {
        Launch();

        Phone.Tags.SetStrategyGroupForce(StrategyArgsBuilder.newBuilder("pace", "vip"));

        Assert.Contains(Phone.Host.Errors, error => error.Contains("未找到[pace]的策略控制器."));
        // An unknown controller answers with the same pair as a player who has not been moved.
        Assert.Equal(("NULL", 1), (Phone.Tags.GetStrategy("pace"), Phone.Tags.GetStrategyPriority("pace")));
    }

    /// <summary>
    /// Names in "ever" become static conditions, which count remembered events; names in "since"
    /// become dynamic ones, which need tags. Both are comma-separated quoted lists, and an empty
    /// one asks for nothing. The default "NULL" for "from" does not tie the strategy to players
    /// without a group: "left" is entered from "start" with it.
    /// </summary>
    private static string Into(string group, string from = "NULL", string ever = "", string since = "", int priority = 1) =>
        $$"""
        {'strategy_group': '{{group}}', 'strategy_static_condition': [{{ever}}], 'strategy_dynamic_condition': [{{since}}],
         'strategy_current_group': '{{from}}', 'strategy_priority': {{priority}}, 'strategy_time_limit': -1}
        """;

    private static string Moved(string group, int priority = 1) => $"{Key}(group_name={group},strategy_priority={priority})";

    private void Serve(string key, params string[] strategies) => Phone.Serve(key, $"[{string.Join(',', strategies)}]");

    private void Launch(params string[] strategies)
    {
        Serve(Key, strategies);
        Relaunch();
    }

    /// <summary>
    /// A launch leaves earlier handlers behind: the first test launches twice before its move and
    /// still records one change.
    /// </summary>
    private void Relaunch()
    {
        Phone.Launch();
        Phone.Tags.OnStrategyChangedEvent += _changes.Add;
    }
}
