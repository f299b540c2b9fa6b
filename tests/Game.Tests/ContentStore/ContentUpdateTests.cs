/*
 * Runs a game installation against a content server of its own and checks which content version it
 * plays and which files it asked for. A test publishes releases or sets single replies on the
 * server, then starts the game once or more. What one start leaves in the data folder is there for
 * the next, so the order of starts, damage and new settings is the substance of each test. Most
 * end in AssertPlaying, which ties the version number to the tables that were loaded.
 */
using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Files;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.ContentStore;

public sealed class ContentUpdateTests : IDisposable
{
    /// <summary>
    /// Carries an experiments text of its own, so that a test can tell whether the text of version
    /// 2 or that of version 1 was loaded.
    /// </summary>
    private static readonly Release Second = new(2) { Experiments = "levelhard_exp_2,0,1" };

    private readonly Publisher _server = new();
    private readonly Installation _game;

    /// <summary>
    /// Field initializers run before this body, so the server already has its address when the
    /// installation needs it. The test framework makes a new instance for each case, so no files or
    /// requests carry over between cases.
    /// </summary>
    public ContentUpdateTests() => _game = new Installation(server: _server.Url);

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void An_app_takes_the_highest_version_that_it_may_and_then_asks_only_for_news()
    {
        // Version 20 needs app 1.5.0 and version 12 needs 1.3.0. An app between the two must stop
        // at 20 - 1 = 19, although 20 is on offer.
        _server.Publish(new Release(19), new Release(20) { Limits = "12:1.3.0,20:1.5.0" });

        var run = _game.Start();

        // The order is part of the check: the three files at the root settle the version before
        // anything is fetched from its folder.
        Assert.Equal(
            [
                "ab_info.txt", "updateinfo.json", "levelclientlimit.txt",
                "v19/res_19.json", "v19/levelconfig.csv", "v19/chapter_config_0.csv",
            ],
            _server.Asked);
        Assert.All(_server.Requests, request => Assert.Equal("no-cache", request.Headers["Cache-Control"]));
        Assert.Equal(
            [
                "levelLoad", "levelLoad_1_abinfo", "levelLoad_2_info", "levelLoad_3_exp", "levelLoad_4_limit",
                "levelLoad_5_config", "levelLoad_success",
            ],
            run.Events);
        Assert.StartsWith("configVersion=1 loadtime=", run.Analysis.Parameters("levelLoad_success"));
        // The record must hold the digest of the index exactly as the server sent it, so it is
        // computed here from the reply and not written out.
        var indexDigest = MD5Utility.ComputeMD5(_server["v19/res_19.json"].Body);
        var record = File.ReadAllText(_game.Data["ResUsing/updateinfo.json"]);
        Assert.EndsWith($"\"lv\":19,\"lmd5\":\"{indexDigest}\"}}", record);
        Assert.False(Directory.Exists(_game.Data["ResUpdating"]));
        AssertPlaying(19, run);
        Assert.Empty(run.Errors);

        AssertPlaying(19, _game.Start());
        // Skips the six requests of the first start. With nothing newer on offer, the second asks
        // for neither the limits nor any file of v19.
        Assert.Equal(["ab_info.txt", "updateinfo.json"], _server.Asked.Skip(6));
    }

    [Fact]
    public void A_slow_update_is_parked_after_five_seconds_and_applied_by_the_next_start()
    {
        const string Slow = "v2/levelconfig.csv";
        using var gate = new ManualResetEventSlim();
        _server.Publish(Second);
        // The comparison comes first, so only the slow file waits at the gate. The one-minute
        // limit keeps a failed test from blocking the server for good.
        _server.BeforeAnswering = name => _ = name == Slow && gate.Wait(TimeSpan.FromMinutes(1));

        var run = _game.Launch();
        // Stays NaN until the levelLoad event is sent, and the range check below fails on NaN, so
        // a missing event cannot pass unnoticed.
        var updating = float.NaN;
        run.Analysis.OnSendEvent += (_, sent) => updating = sent.EventName == "levelLoad" ? Clock.RealTime : updating;

        // The requests before the slow file take the real time that they take, which may be more than five seconds.
        run.AdvanceUntil(() => _server.Asked.Contains(Slow));
        run.LeapUntil(() => run.HasStarted, frameSeconds: 0.1);
        Assert.InRange(run.StartedAt!.Value - updating, 5, 6);
        // Equal to its own sorted copy, which means that the progress never went backwards.
        Assert.Equal(run.Progress.Order(), run.Progress);
        AssertPlaying(1, run);

        // Holds the file back until well after play began, so the download completes while the
        // game is running on version 1.
        run.LeapUntil(() => Clock.RealTime > updating + 7);
        gate.Set();
        run.AdvanceUntil(() => !Res.IsUpdatingRes);
        // The finished set is only parked: the version in use stays 1 until the next start.
        Assert.Equal((1, 1), (Res.UsingResVersion, Preferences.GetInt("CompleteUpdatingResKey")));
        Assert.True(File.Exists(_game.Data["ResCompleteUpdating/updateinfo.json"]));
        run.Pass(25);

        // Without a network, version 2 can only come from the folder that the last run parked.
        _game.Settings = _game.Settings with { Network = NetworkSetting.Offline };
        run = _game.Start();
        AssertPlaying(2, run);
        Assert.Equal(Second.Experiments, Res.LevelExpConfigContent);
        Assert.False(Directory.Exists(_game.Data["ResCompleteUpdating"]));
        Assert.Equal((1, 1), (run.Profile.LoopCount, run.Profile.ResetLoopConfigByUpdateRes));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_a_server_or_a_network_the_game_plays_from_its_package_at_once(bool hasServer)
    {
        _game.Settings = hasServer
            ? _game.Settings with { Network = NetworkSetting.Offline }
            : _game.Settings with { ContentServer = null };

        var run = _game.Start();

        AssertPlaying(1, run);
        // The start must not sit out a network timeout before it falls back on the package.
        Assert.InRange(Clock.RealTime, 0, 0.3);
        Assert.Empty(run.Events.Concat(run.Errors).Concat(_server.Asked));
    }

    [Fact]
    public void Files_staged_by_a_failed_update_are_not_downloaded_again()
    {
        _server.Publish(Second);
        // Comes after Publish so that it replaces that one reply. The second Publish below puts
        // the file back.
        _server["v2/chapter_config_0.csv"] = ServerReply.NotFound;
        var run = _game.Start();
        // The missing file is asked for four times before the update is given up.
        Assert.Equal(4, _server.Asked.Count(name => name == "v2/chapter_config_0.csv"));
        Assert.StartsWith("configVersion=1 targetVersion=2 ", run.Analysis.Parameters("levelLoad_Fail"));
        var asked = _server.Asked.Count;

        _server.Publish(Second);
        AssertPlaying(2, _game.Start());

        // The index and the level table of v2 are absent from the list, as the failed start had
        // already staged them.
        Assert.Equal(["ab_info.txt", "updateinfo.json", "v2/chapter_config_0.csv"], _server.Asked.Skip(asked));
    }

    [Fact]
    public void A_server_that_is_behind_counts_as_one_failure_and_is_then_left_alone()
    {
        _server.Publish(Second);
        _game.Start();
        // Offers version 1 to a game that already has 2. The first start to see this reports a
        // failure; the next, given the same reply, stops after levelLoad_2_info and reports none.
        _server["updateinfo.json"] = ServerReply.Text("""{"t":9000,"lv":1}""");

        Assert.Contains("levelLoad_Fail", _game.Start().Events);

        var run = _game.Start();
        Assert.Equal(["levelLoad", "levelLoad_1_abinfo", "levelLoad_2_info"], run.Events);
        AssertPlaying(2, run);
    }

    [Fact]
    public void A_table_that_the_players_new_group_needs_is_fetched_before_play()
    {
        _server.Publish(Second);
        _game.Start();

        // The first start fetched only the chapter table of its own group. Group 2 reads
        // chapter_config_1.csv, so the same version now lacks a file.
        _game.ExperimentGroup = 2;
        var run = _game.Start();

        Assert.Equal("v2/chapter_config_1.csv", _server.Asked[^1]);
        Assert.Equal("c12", run.Tables.ChapterConfigs[0].chapterId);
        AssertPlaying(2, run);
    }

    [Fact]
    public void An_app_update_returns_to_the_shipped_set_and_leaves_a_chapter_that_it_lacks()
    {
        _server.Publish(Second with { ChapterCount = 13 });
        _game.Start().Pass(24);

        // Taking the server away as well shows that the return to version 1 comes from the new app
        // version and the package alone.
        _game.Settings = _game.Settings with { AppVersion = "1.5.0", ContentServer = null };
        var run = _game.Start();

        AssertPlaying(1, run);
        Assert.False(Directory.Exists(_game.Data["ResUsing/v2"]));
        Assert.DoesNotContain("c13", run.Profile.CompleteChapterIds);
    }

    /// <summary>
    /// The damage covers JSON cut short, empty files, a web page in place of the index and a table
    /// that ends in the middle of a row.
    /// </summary>
    [Theory]
    [InlineData("ResUsing/updateinfo.json", "{\"t\":20")]
    [InlineData("ResUsing/updateinfo.json", "")]
    [InlineData("ResUsing/v2/res_2.json", "<html>")]
    [InlineData("ResUsing/v2/levelconfig.csv", "level_unique_id,pic_name,hidden_cat_index\n1a,pi")]
    [InlineData("ab/ab_info.txt", "")]
    public void A_damaged_file_costs_at_most_one_start_on_the_shipped_set(string file, string damage)
    {
        _server.Publish(Second);
        _game.Start();
        _game.Data.Write(file, damage);

        var run = _game.Start();
        // Which version this start plays is left open, since it depends on the damaged file. It
        // must log an error and be playable, and the next start must be clean and on version 2.
        Assert.NotEmpty(run.Errors);
        run.AssertPlayable();

        run = _game.Start();
        Assert.Empty(run.Errors);
        AssertPlaying(2, run);
    }

    [Fact]
    public void An_update_that_cannot_be_applied_gives_way_to_the_shipped_set()
    {
        _game.Start();
        // A file that bears the folder's name stands in the way when the downloaded set is to be
        // put in place.
        _game.Data.Write("ResUsing/v2", "a file where the folder should go");
        _server.Publish(Second);

        var run = _game.Start();

        AssertPlaying(1, run);
        Assert.Equal(new Release(1).Experiments, Res.LevelExpConfigContent);
        // Both flags must be down, or the game would still count as updating after it gave up.
        Assert.False(Res.IsUpdatingRes || Res.IsCopyingUpdatingResToUsing);
        AssertPlaying(2, _game.Start());
    }

    [Fact]
    public void A_seeding_that_fails_plays_from_the_package_and_is_tried_again()
    {
        _server.Publish(Second);
        // Lists a file that the package does not hold, so copying the package fails. No request
        // may go out until that copy has succeeded.
        File.AppendAllText(_game.Content["package/Res/Android/res_file_list.txt"], "|/extra.txt");

        AssertPlaying(1, _game.Start());
        Assert.Empty(_server.Asked);

        _game.Content.Write("package/Res/Android/extra.txt", "");
        AssertPlaying(2, _game.Start());
    }

    /// <summary>
    /// App 1.4.0 meets 1.3.0 but not 1.5.0, which gives 20 - 1 = 19. App 1.2.9 meets neither, and
    /// the lowest version counts whatever the order of the table: 12 - 1 = 11. An app that meets
    /// every entry, or an empty table, gives 0. Where a version is listed twice, the later entry
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("12:1.3.0,20:1.5.0", "1.4.0", 19)]
    [InlineData("20:1.5.0,12:1.3.0", "1.2.9", 11)]
    [InlineData("12:1.3.0,20:1.5.0", "1.5.0", 0)]
    [InlineData("12:9.0.0,12:1.0.0", "1.4.0", 0)]
    [InlineData("12:2.0.0", "1.10.0", 0)]
    [InlineData("1:2.0.0", "1.4.0", 0)]
    [InlineData("", "1.4.0", 0)]
    public void The_limit_is_the_version_before_the_first_that_needs_a_newer_app(string table, string app, int limit) =>
        Assert.Equal(limit, ClientLimitUtil.GetClientLimitLevelVersion(table, app));

    /// <summary>A release hides the cat of its own number in level "1b", which shows whose table was loaded.</summary>
    private static void AssertPlaying(int version, GameRun run)
    {
        // Checks the number and the loaded table separately, because the number alone could change
        // while old tables stay in memory. For version 19, level "1b" must hide [19].
        Assert.Equal(version, Res.UsingResVersion);
        Assert.Equal([version], run.Tables.GetLevelConfigByUniqueId("1b")!.hiddenCatsIndexes);
        run.AssertPlayable();
    }
}
