/*
 * Starts the game under remote rules, from the examples or written by the test, and checks which
 * events the rules send and how often. A test configures the installation or passes
 * ExampleSettings, then calls Run, which plays one start and answers only the journal lines which
 * that start added. Sent, Groups and FromRevenue pick the events of interest out of such lines.
 * The data folder lasts from one Run to the next, so counts, tags and waiting firings carry over,
 * and the order of the runs matters.
 */
using Newtonsoft.Json;

namespace Purrloom.Scenarios;

/// <summary>The whole game under the example rules, which thereby stay true to what their README promises.</summary>
public sealed class RuleEngineTests : IDisposable
{
    private static readonly string Examples = Path.Combine(Programs.Repository, "content", "examples", "remote-config");
    /// <summary>
    /// Static fields are set in the order of the text, so this must stay below Examples.
    /// </summary>
    private static readonly string[] ExampleSettings = ["--settings", Path.Combine(Examples, "settings.json")];

    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_rule_that_needs_two_launches_fires_once_on_the_second_without_a_network()
    {
        using var server = new LocalServer(request => ServerReply.FromFolder(Examples, request));
        var remoteConfig = server.Url + "/rules.json";
        _game.Configure(new { remoteConfig });
        // One launch is not enough for the rule, but its count has to be stored for the next.
        Assert.Empty(Sent(Run(Fetched), "came_back"));

        // Without the cached values too, so that only what the engine itself has stored is left.
        File.Delete(_game.Data["remote_config.json"]);
        _game.Configure(new { remoteConfig, network = "offline" });
        var second = Run(Idle);

        // The event carries the count that set it off: two launches, one of them from the run
        // before.
        Assert.Equal(2, (int)Assert.Single(Sent(second, "came_back"))["app_open"]!);
        Assert.Single(Sent(second, "came_back", to: "appsflyer"));
        // Only the first run asked the server, so the second fired from what was stored.
        Assert.Single(server.Requests);
        Assert.DoesNotContain(Run(Idle).Concat(Run(Idle)), line => (string?)line["name"] == "came_back");
    }

    [Theory]
    [InlineData("en_US.UTF-8")]
    [InlineData("de_DE.UTF-8")]
    public void Ads_that_pay_three_cents_cross_each_threshold_as_often_as_they_should_across_a_restart(string locale)
    {
        // German writes a decimal comma. The amounts must be counted alike and still go out as
        // "0.06".
        _game.Locale = locale;
        // With the default magnifiers marked as given, the player has none, so each hint has to be
        // paid for with an ad.
        _game.AfterTheTutorial(new { PassedLevelCount = 1, HasSetDefaultMagnifierCount = 1 });

        // Three ads earn 0.09: the second brings the sum to 0.06, past five cents, and counting
        // begins again, which leaves 0.03 from the third. The single ad after the restart makes
        // that 0.06 once more, so each run sends earned_five_cents once.
        var first = Run(game => WatchAdsForHints(game, 3), ExampleSettings);
        var second = Run(game => WatchAdsForHints(game, 1), ExampleSettings);

        Assert.Equal("ecpm_exceed_0_01 rewarded_ecpm_exceed_0_025 tag_dear_reward earned_five_cents", FromRevenue(first));
        Assert.Equal("earned_five_cents", FromRevenue(second));
        Assert.Equal(["spring_campaign", "valuable"], Groups(_game.Journal));
        Assert.All(Sent(_game.Journal, "earned_five_cents"), args => Assert.Equal(0.06, (double)args["value"]!, 1e-9));
        Assert.Equal(
            ["0.06", "0.06"],
            Sent(_game.Journal, "earned_five_cents", to: "appsflyer").Select(args => (string?)args["af_revenue"]));
        // Rounded, as the revenue may carry the small error of a binary fraction.
        Assert.Equal(
            [0.03, 0.03, 0.03, 0.03],
            _game.Calls("appsflyer", "LogAdRevenue").Select(line => Math.Round((double)line["args"]!["revenue"]!, 6)));
    }

    [Fact]
    public void Dear_fills_give_their_tag_before_any_ad_is_shown()
    {
        var ladder = Path.Combine(Examples, "..", "ads", "1032-ladder-climbing");
        File.Copy(Path.Combine(ladder, "Api", "getConfigList"), _game.Data["_cache_m"]);
        _game.Configure(
            new { remoteConfig = Path.Combine(Examples, "rules.json"), adScript = Path.Combine(ladder, "script.json") });

        // No ad is shown while the game waits, so an event that depends on a shown ad would break
        // this exact match.
        Assert.Equal("tag_dear_fills", FromRevenue(Run(game => game.Do("wait 15"))));
    }

    [Fact]
    public void A_campaign_gives_its_tag_which_moves_the_player_into_a_group_and_a_restart_repeats_neither()
    {
        Assert.Equal(["spring_campaign"], Groups(Run(Idle, ExampleSettings)));
        Run(Idle, ExampleSettings);

        // The events of both runs together: a tag or a group given again at the second start would
        // appear twice.
        Assert.Equal(
            ["tag_spring", "user_grouping_strategy"],
            _game.Events.Where(name => name.StartsWith("tag_") || name == "user_grouping_strategy"));
    }

    [Fact]
    public void The_tuning_example_moves_the_player_to_the_experiments_second_group_at_the_next_start()
    {
        _game.Configure(new { remoteConfig = Path.Combine(Examples, "tuning.json") });
        Assert.Equal("1a", (string?)Sent(Run(Idle), "join_exp").Single()["current_group"]);

        // The last one counts, as this start may report the earlier group before it moves the
        // player.
        Assert.Equal("1b", (string?)Sent(Run(Idle), "join_exp").Last()["current_group"]);
    }

    [Fact]
    public void Rules_that_set_each_other_off_a_thousand_times_over_still_let_the_first_level_open()
    {
        _game.Data.Write("feeding.json", """
            { "core_event_config": [
                { "event_name": "z", "multi_shots_rate": 1000, "event_group": [{ "event_name": "app_open", "send_threshold": 1 }] },
                { "event_name": "z2", "multi_shots_rate": 1000, "event_group": [{ "event_name": "z", "send_threshold": -5 }] }] }
            """);
        _game.Configure(new { remoteConfig = _game.Data["feeding.json"] });

        // The level has to open while the flood is still going out, which fails if the events hold
        // up the frames.
        var journal = Run(game => game.AcceptWelcome().Do("until event game_new_start", "wait 1"));

        // By the rules a million events, each z followed by a thousand z2: they go out in that order, as many in each
        // frame as its bound lets through, for minutes after the level has opened.
        var sent = journal.SentTo("firebase").Select(line => (string?)line["name"]).Where(name => name is "z" or "z2").ToList();
        // At least two full rounds of one z and its thousand z2, at most all thousand rounds.
        Assert.InRange(sent.Count, 1001 * 2, 1001 * 1000);
        // Positions 0, 1001, 2002 and so on are z, and the thousand after each are its z2.
        Assert.Equal(Enumerable.Range(0, sent.Count).Select(n => n % 1001 == 0 ? "z" : "z2"), sent);
    }

    /// <summary>
    /// Rule a sends 150 events and b answers each of them rate times: 150 × 1 = 150, 150 × 2 = 300.
    /// </summary>
    [Theory]
    [InlineData(1, 150)]
    [InlineData(2, 300)]
    public void A_chain_of_rules_beyond_a_frame_sends_each_event_that_it_should_with_the_counts_of_its_firing(
        double rate, int expected)
    {
        Serve(new JObject
        {
            ["core_event_config"] = new JArray(
                OnAppOpen("a", rate: 150),
                new JObject { ["event_name"] = "b", ["multi_shots_rate"] = rate, ["event_group"] = new JArray(Entry("a", 1)) }),
        });

        var journal = Run(Idle);

        Assert.Equal(150, Sent(journal, "a").Count);
        // Each b reports a single a, the count when its rule fired. Counts read only at sending,
        // after more of a had gone by, could be higher.
        Assert.Equal(Enumerable.Repeat(1, expected), Sent(journal, "b").Select(args => (int)args["a"]!));
    }

    [Fact]
    public void A_rule_that_runs_away_on_app_open_still_lets_a_modest_one_after_it_send_at_every_start()
    {
        Serve(new JObject
        {
            ["core_event_config"] = new JArray(OnAppOpen("runaway", rate: 1200), OnAppOpen("modest", rate: 2.5)),
        });

        // The runaway one's thousand shots, the most that a firing takes, go out over the first frames of the start, and
        // the modest one's after them, as the order of the rules has it.
        for (var start = 0; start < 3; start++)
        {
            var journal = Run(Idle);
            // A rate with a fraction gives one of its neighbours, so 2.5 sends 2 or 3. The
            // runaway's 1200 is cut to 1000.
            Assert.InRange(Sent(journal, "modest").Count, 2, 3);
            Assert.Equal(1000, Sent(journal, "runaway").Count);
        }

        Assert.All(
            _game.Data.ReadJson("CoreEventRecord")["<CoreEventInfos>k__BackingField"]!,
            state => Assert.True((bool)state["<IsAced>k__BackingField"]!));
    }

    [Fact]
    public void Of_five_thousand_rules_on_app_open_the_first_five_hundred_send_at_each_start()
    {
        // Ten times as many as are taken, and still within the size of a remote config that is taken at all.
        Serve(new JObject
        {
            ["core_event_config"] = new JArray(Enumerable.Range(0, 5_000).Select(n => OnAppOpen($"rule_{n}"))),
        });

        for (var start = 0; start < 2; start++)
        {
            var sent = Run(Idle).SentTo("firebase").Select(line => (string?)line["name"]);
            // The comparison with true also passes over lines without a name, for which the call
            // gives null.
            Assert.Equal(500, sent.Count(name => name?.StartsWith("rule_", StringComparison.Ordinal) == true));
        }

        // The rules beyond the first five hundred leave nothing in the stored conditions either,
        // so these don't grow with what a server sends.
        Assert.Equal(500, _game.Data.ReadJson("CoreEventConditions")["<DataList>k__BackingField"]!.Count());
    }

    [Fact]
    public void Firings_that_wait_for_good_keep_the_record_within_its_bound_also_once_the_server_sends_no_rules()
    {
        // Each of the 40 would keep 50 snapshots of its 100 counts.
        var group = new JArray(Enumerable.Range(0, 100).Select(n => Entry(n == 0 ? "app_open" : $"event_{n}", n == 0 ? 1 : 0)));
        // The same group can be given to all 40 rules, because Json.NET copies a token that
        // already has a parent.
        Serve(new JObject
        {
            ["core_event_config"] = new JArray(Enumerable.Range(0, 40).Select(n => new JObject
            {
                ["event_name"] = $"waits_{n}",
                ["time_limit_begin"] = 1e9,
                ["multi_shots_rate"] = 50,
                ["event_group"] = group,
            })),
        });
        Run(Idle);
        var record = new FileInfo(_game.Data["CoreEventRecord"]);
        // This first look at Length also fixes it: a FileInfo keeps the size it has read. The
        // comparison below therefore sets the old size against a new FileInfo.
        Assert.InRange(record.Length, 1, 1 << 20);

        Serve(new JObject { ["core_event_config"] = new JArray() });
        Run(Idle);

        // Without rules from the server the waiting firings are neither dropped nor stored a
        // second time.
        Assert.Equal(record.Length, new FileInfo(record.FullName).Length);
        Assert.Equal(40, _game.Data.ReadJson("CoreEventRecord")["<CoreEventInfos>k__BackingField"]!.Count());
    }

    /// <summary>
    /// A rule that a single app_open sets off, so it fires at each start; rate is the number of
    /// events it then asks for.
    /// </summary>
    private static JObject OnAppOpen(string name, double rate = 1) => new()
    {
        ["event_name"] = name,
        ["multi_shots_rate"] = rate,
        ["event_group"] = new JArray(Entry("app_open", 1)),
    };

    private static JObject Entry(string name, int threshold) => new() { ["event_name"] = name, ["send_threshold"] = threshold };

    private static void Idle(PilotedGame game) => game.Do("wait 3");

    /// <summary>Idles once the rules have come from the server, whose answer takes the real time that it takes.</summary>
    private static void Fetched(PilotedGame game) => game.Do("remote core_event_config", "wait 3");

    /// <summary>Has the next starts fetch these values, as they would once the cached ones have aged.</summary>
    private void Serve(JObject values)
    {
        _game.Data.Write("rules.json", values.ToString(Formatting.None));
        // A cached answer would hide the new rules from the next start. Deleting a file that isn't
        // there does nothing, so the first call needs no check.
        File.Delete(_game.Data["remote_config.json"]);
        _game.Configure(new { remoteConfig = _game.Data["rules.json"] });
    }

    private static void WatchAdsForHints(PilotedGame game, int count)
    {
        game.EnterLevel();
        // The hint's own event shows that the ad has paid out. Pressing again before it could meet
        // the ad still open.
        for (var i = 0; i < count; i++)
            game.Do("press Hint", "press Collect reward", "until event game_prop_use", "wait 3");
    }

    /// <summary>The parameters of each such event.</summary>
    private static List<JToken> Sent(IEnumerable<JObject> journal, string name, string to = "firebase") =>
        [.. journal.SentTo(to).Where(line => (string?)line["name"] == name).Select(line => line["args"]!)];

    private static IEnumerable<string?> Groups(IEnumerable<JObject> journal) =>
        Sent(journal, "user_grouping_strategy").Select(args => (string?)args["group_name"]);

    /// <summary>
    /// Joins the names in the order sent, so that one comparison covers their order, repeats and
    /// absences.
    /// </summary>
    private static string FromRevenue(List<JObject> journal) => string.Join(' ', journal
        .SentTo("firebase")
        .Select(line => $"{line["name"]}")
        .Where(name => name.Contains("_exceed_") || name.StartsWith("tag_dear") || name.StartsWith("earned_")));

    /// <summary>Plays one run, and answers its part of the journal.</summary>
    private List<JObject> Run(Action<PilotedGame> play, params string[] options)
    {
        // The journal grows over all runs of the installation, so its length before the start
        // marks where this run's lines begin.
        var earlier = _game.Journal.Count;
        using (var game = _game.Start(options))
        {
            play(game);
            Assert.Empty(game.Errors);
        }

        // Read after the game has closed, so that what it sends while closing is included.
        return [.. _game.Journal.Skip(earlier)];
    }
}
