/*
 * Checks what the game reports to Firebase and Facebook, and how it treats campaigns, remote
 * values, experiment groups and consent, by reading the journal that an installation keeps of its
 * outgoing calls. Local servers stand in for the lookup and the remote configuration. The journal
 * and the data folder outlast a run, so many scenarios start the same installation again to see
 * what was remembered. Run narrows the journal to what one run sent to Firebase, and Names and
 * Values pick out the parts to compare.
 */
namespace Purrloom.Scenarios;

public sealed class AnalyticsTests
{
    [Fact]
    public void What_waited_for_Firebase_arrives_in_order_behind_the_profile()
    {
        using var installation = new Installation();
        using var game = installation.Start();

        // Facebook does not wait for the check, so it shows what was sent meanwhile, and in which order.
        game.Do("firebase hold", "wait 2");
        // Copied into an array before the release, so that events sent later do not join the
        // expected list.
        string[] queued = [.. Names(installation.Calls("facebook", "LogAppEvent"))];
        Assert.NotEmpty(queued);
        Assert.Empty(installation.Events);

        game.Do("firebase release", "until event join_exp");

        var arrived = installation.Journal.SentTo("firebase").ToList();
        Assert.Equal(["activedays", "lib_first_open_timestamp", "installDays"], Names(arrived).Take(3));
        // Other events may lie between the queued ones, so only queued names are compared; a lost
        // or swapped event breaks the equality.
        Assert.Equal(queued, installation.Events.Where(queued.Contains).Take(queued.Length));
        Assert.All(installation.Calls("firebase", "LogEvent"), line =>
        {
            Assert.Equal("WIFI", (string?)line["args"]!["lib_net_status"]);
            // The stamp must be set, and may lie at most one above the journal's own time for the
            // line.
            Assert.InRange((long)line["args"]!["lib_event_timestamp"]!, 1, (long)line["time"]! + 1);
        });
    }

    [Fact]
    public void Facebook_still_gets_the_events_when_the_Firebase_check_fails()
    {
        using var installation = new Installation();

        Run(installation, "firebase fail", "wait 2");

        Assert.Empty(installation.Events);
        // Facebook's calls are the proof that events were produced at all, and that the empty
        // Firebase list is due to the failed check.
        Assert.Contains("join_exp", Names(installation.Calls("facebook", "LogAppEvent")));
    }

    [Fact]
    public void A_click_id_is_looked_up_once_and_its_campaign_is_reported_once_after_a_restart()
    {
        // The data field is itself JSON inside a string, hence the escaped quotes; it has to be
        // parsed a second time to reach the campaign.
        using var server = new LocalServer(_ => ServerReply.Text(
            """{"code": 1, "data": "{\"ad_events\": [{\"campaign_name\": \"spring\", \"campaign_id\": 7}]}"}"""));
        using var installation = new Installation(
            new { conversionServer = server.Url, attribution = new { installReferrer = "gclid=Ab/1&x=2" } });

        // The check comes with the click itself; the server's campaign only once the lookup has been answered.
        Run(installation, "until event lib_campaign_check", "until event lib_google_deeplink_server", "wait 2");

        var request = Assert.Single(server.Requests);
        Assert.Equal(("POST", "/mcc"), (request.Method, request.Path));
        // Only the gclid value of the referrer may be sent on, with its slash escaped:
        // "gclid=Ab/1&x=2" becomes Ab%2F1, and x=2 is left out. The anchor at the end rules out
        // further parameters.
        Assert.Matches(
            @"&app_event_type=first_open&timestamp=\d+(\.\d+)?&eea=0" +
            @"&market_referrer_gclid=Ab%2F1&pkg=com\.purrloom\.\w+$",
            request.Target);
        Assert.StartsWith("Purrloom/", request.Headers["User-Agent"]);
        Assert.Equal("spring", (string?)installation.Data.ReadJson("ObjectFiles/A_ANALYSIS_CAMPAIGN.json")["firebase"]);

        // Run leaves out the first run's lines, so the campaign seen here was reported again from
        // what had been stored, while the user event must not be repeated.
        var restart = Run(
            installation, "until event lib_campaign_check", "until event lib_google_deeplink_server", "wait 2");

        Assert.Equal(["spring"], Values(restart, "lib_campaign_check", "campaign"));
        Assert.Empty(Values(restart, "lib_campaign_user", "campaign"));
    }

    [Fact]
    public void Remote_values_are_kept_six_hours_and_outlive_garbage_from_the_server_and_the_server_itself()
    {
        using var server = new LocalServer(_ => ServerReply.Text("""{"colour": "ginger"}"""));
        using var installation = new Installation(new { remoteConfig = server.Url + "/config.json" });
        Assert.Equal("Success Remote ginger", Ask());

        // The clock offset counts from the real time at each start and does not add up. At five
        // hours the kept answer still holds and the server is not asked, so its garbage goes
        // unnoticed. At seven hours a second request is made and fails on the garbage, yet the old
        // value is served.
        server.Answer = _ => ServerReply.Text("<html>{\"colour\":");
        Assert.Equal("Success Remote ginger", Ask("clock +5h"));
        Assert.Single(server.Requests);
        Assert.Equal("Failure Remote ginger", Ask("clock +7h"));
        Assert.Equal(2, server.Requests.Count);

        // With the server gone the fetch cannot succeed either, and the kept value must still come
        // back.
        server.Dispose();
        Assert.Equal("Failure Remote ginger", Ask("clock +7h"));

        // Starts a new run for each question, so that the answer can come only from the data
        // folder or the server, never from memory. The commands go first, which sets the clock
        // before the value is asked for.
        string Ask(params string[] before)
        {
            using var game = installation.Start();
            var answer = game.Do([.. before, "remote colour"]);
            return $"{answer["fetch"]} {answer["source"]} {answer["value"]}";
        }
    }

    [Fact]
    public void A_remote_config_larger_than_a_configuration_is_refused_with_a_warning_and_the_kept_values_stay()
    {
        using var server = new LocalServer(_ => ServerReply.Text("""{"colour": "ginger"}"""));
        using var installation = new Installation(new { remoteConfig = server.Url + "/config.json" });
        Assert.Equal("Success Remote ginger", Ask());

        // The filler alone is 1,048,576 characters, so the JSON around it takes the answer over
        // the cap.
        var huge = new JObject { ["colour"] = "black", ["more"] = new string('x', 1 << 20) };
        server.Answer = _ => ServerReply.Text(huge.ToString());
        Assert.Equal("Failure Remote ginger", Ask("clock +7h"));

        Assert.Contains(
            File.ReadLines(installation.Data["player.log"]),
            line => line.EndsWith($" Warning The answer is larger than 1 MB, and is refused: {server.Url}/config.json", StringComparison.Ordinal));
        // A small file shows that the huge answer did not replace the stored copy.
        Assert.InRange(new FileInfo(installation.Data["remote_config.json"]).Length, 1, 4096);

        string Ask(params string[] before)
        {
            using var game = installation.Start();
            var answer = game.Do([.. before, "remote colour"]);
            return $"{answer["fetch"]} {answer["source"]} {answer["value"]}";
        }
    }

    [Fact]
    public void A_remote_config_at_its_cap_full_of_raw_control_characters_is_served_from_its_copy_for_six_hours()
    {
        var shape = """{"colour": "ginger", "more": ["#"]}""";
        // The marker is swapped for enough filler to bring the body to exactly 1,048,576
        // characters, each one byte in UTF-8. JSON escapes U+0001 as six characters, so a copy
        // written with escapes would be almost six times the size of the answer, and a cap meant
        // for the answer would refuse it.
        var body = shape.Replace("#", new string('\u0001', (1 << 20) - (shape.Length - 1)), StringComparison.Ordinal);
        using var server = new LocalServer(_ => ServerReply.Text(body));
        using var installation = new Installation(new { remoteConfig = server.Url + "/config.json" });

        Assert.Equal("Success Remote ginger", Ask());
        Assert.Equal("Success Remote ginger", Ask("clock +5h"));

        Assert.Single(server.Requests);
        // A kept copy that could not be written or read back would be expected to leave its name
        // in the log.
        Assert.DoesNotContain(File.ReadLines(installation.Data["player.log"]), line => line.Contains("remote_config.json"));

        string Ask(params string[] before)
        {
            using var game = installation.Start();
            var answer = game.Do([.. before, "remote colour"]);
            return $"{answer["fetch"]} {answer["source"]} {answer["value"]}";
        }
    }

    [Fact]
    public void A_day_counts_as_active_once_however_often_the_game_starts_on_it()
    {
        using var installation = new Installation();

        // Offsets count from the real time, so both starts at two days fall on the same day and
        // the count stays at 2; the start at three days raises it to 3.
        string[] starts = ["clock +0s", "clock +2d", "clock +2d", "clock +3d"];
        var counted = starts.Select(start => ActiveDays(Run(installation, start, "until event join_exp"))).ToList();

        Assert.Equal(["1", "2", "2", "3"], counted);

        static string ActiveDays(List<JObject> sent) =>
            (string)sent.Last(line => (string?)line["name"] == "activedays")["args"]!["value"]!;
    }

    [Fact]
    public void A_new_player_is_enrolled_once_and_rejoins_the_same_group()
    {
        using var installation = new Installation();

        var first = Run(installation, "until event join_exp", "wait 1");

        // The draw is reported in capitals, such as 1A, but the group that is joined in lower
        // case, 1a.
        var drawn = Assert.Single(Values(first, "exp_new_group", "exp"));
        Assert.Matches("^1[AB]$", drawn);
        Assert.Equal([drawn.ToLowerInvariant()], Values(first, "join_exp", "current_group"));
        Assert.Equal([drawn.ToLowerInvariant()], Values(first, "game_model", "value"));

        // Another seed could draw the other group, so rejoining the first one shows that it was
        // read from storage.
        installation.Configure(new { seed = 2 });
        var restart = Run(installation, "until event join_exp", "wait 1");

        // The event join_exp does not begin with exp_, so it may come again while an enrolment may
        // not.
        Assert.DoesNotContain(Names(restart), name => name.StartsWith("exp_"));
        Assert.Equal([drawn.ToLowerInvariant()], Values(restart, "join_exp", "current_group"));
    }

    [Theory]
    [InlineData("%%%&=&&utm_source=%E7%8C&a=b=c\0", "analysis://[::?campaign", "{\"campaign\":")]
    [InlineData("gclid=&&", "analysis://authority?campaign=%&&=&ad", "[]")]
    public void Malformed_referrers_and_links_do_not_stop_the_game(
        string installReferrer, string appLink, string conversionData)
    {
        using var installation = new Installation(
            new { attribution = new { installReferrer, appLink, conversionData, deepLinkCampaign = "\0%" } });
        using var game = installation.Start();

        // Waiting for both events shows that the start got past the malformed input, rather than
        // merely logging no error before reaching it.
        game.Do("until event appsflyer_deeplink", "until event join_exp", "wait 2");

        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_malformed_consent_string_sets_no_flag_and_does_not_stop_the_game()
    {
        // The asterisk is outside the base64url alphabet that consent strings are written in, so
        // decoding must fail.
        using var installation = new Installation(new { consent = "required", consentStatus = "obtained", tcString = "CP*cat" });
        using var game = installation.Start();

        game.Do("consent", "until event join_exp", "wait 2");

        Assert.Contains(game.Errors, error => error.Contains("The consent string"));
        Assert.Empty(installation.Calls("firebase", "SetConsent"));
    }

    [Fact]
    public void A_player_who_starts_offline_is_asked_for_consent_once_the_network_returns()
    {
        using var installation = new Installation(new { consent = "required" });
        using var game = installation.Start();

        game.Do("network offline", "wait 10");
        Assert.DoesNotContain("Allow", game.Controls());

        game.Do("network online", "until object ConsentForm", "wait 5");

        Assert.Contains("Allow", game.Controls());
        // A single call naming WIFI means that the return of the network was passed on, and the
        // loss was not.
        Assert.Equal("WIFI", (string?)Assert.Single(installation.Calls("network", "OnNetworkChanged"))["name"]);
    }

    /// <summary>Plays one run, and answers what it told Firebase.</summary>
    private static List<JObject> Run(Installation installation, params string[] commands)
    {
        // The journal grows over all runs of an installation, so the count taken before the start
        // marks where this run's lines begin. They are read only after the game is closed, which
        // includes what it sends while closing.
        var earlier = installation.Journal.Count;
        using (var game = installation.Start())
            game.Do(commands);
        return [.. installation.Journal.Skip(earlier).SentTo("firebase")];
    }

    /// <summary>
    /// Lines without a name are dropped.
    /// </summary>
    private static IEnumerable<string> Names(IEnumerable<JObject> lines) =>
        lines.Select(line => (string?)line["name"]).OfType<string>();

    private static IEnumerable<string> Values(IEnumerable<JObject> lines, string name, string key) =>
        lines.Where(line => (string?)line["name"] == name).Select(line => (string)line["args"]![key]!);
}
