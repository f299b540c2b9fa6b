/*
 * Publishes releases on a local server, spoils some of its answers, and checks that the game keeps
 * playing from the resource set it already has. Version 1 is in use at first and version 2 is the
 * update, so UsingResVersion tells whether an update was taken. A test sets up the server before
 * it starts the game, since the download begins during start-up. Many tests start the game twice,
 * because a rejected update must not spoil the next start either.
 */
using Purrloom.Game.ContentStore;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.ContentStore;

/// <summary>Whatever the server says, this start and the next leave a game that can be played.</summary>
public sealed class BadServerTests : IDisposable
{
    private const string LevelHeader = "level_unique_id,pic_name,hidden_cat_index\n";
    private const string ChapterHeader = "chapter_order,chapter_id,level_unique_id\n";
    /// <summary>
    /// What a network's sign-in page might answer in place of any file. Its dollar sign is also the
    /// separator in the lines of ab_info.txt, so the page is not plainly foreign to that format.
    /// </summary>
    private const string LoginPage = "<html>\n<script>$('#wifi').show()</script>\n</html>";

    private static readonly Release Update = new(2) { Experiments = "levelhard_exp_2,0,1", Limits = "9:2.0.0" };

    private readonly Publisher _server = new();
    private readonly Installation _game;

    /// <summary>
    /// The installation needs the server's address, so the server has to exist first; Dispose takes
    /// them down in the opposite order.
    /// </summary>
    public BadServerTests() => _game = new Installation(server: _server.Url);

    /// <summary>
    /// Pairs each file of the update, except the one named here, with five faults. The names come
    /// from the release itself, so a file added to it is covered too.
    /// </summary>
    public static IEnumerable<object[]> Faults =>
        from file in Update.Files().Keys.Except(["v2/chapter_config_1.csv"])
        from fault in new[] { "missing", "empty", "page", "cut", "huge" }
        select new[] { file, fault };

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bad_answer_leaves_the_old_set_in_use_until_the_server_recovers(string file, string fault)
    {
        _server.Publish(Update);
        // Replaces one answer after the whole update is published, so the other files stay good
        // and only this one can stop the update.
        _server[file] = fault switch
        {
            "missing" => ServerReply.NotFound,
            "empty" => ServerReply.Text(""),
            "page" => ServerReply.Text(LoginPage),
            "cut" => _server[file] with { IsCut = true },

            // Still what it should be, but for blank lines and spaces; only a file that no digest covers stays valid.
            _ => ServerReply.Text(Update.Files()[file].PadRight((int)ResDownloader.LargestFile + 1, '\n')),
        };

        var run = _game.Start();
        Assert.DoesNotContain("levelLoad_success", run.Events);
        // Only the oversized answer may be turned down for its size; the other faults have to be
        // caught in other ways.
        Assert.Equal(fault == "huge", run.Log.Any(line => line.Message.StartsWith("The answer is larger than 4 MB", StringComparison.Ordinal)));
        Assert.Equal((1, false), (Res.UsingResVersion, Res.IsUpdatingRes));
        // Holds even when ab_info.txt is the spoiled file: the bad answer must not overwrite the
        // good catalogue on disk.
        Assert.Equal(Update.Files()["ab_info.txt"], File.ReadAllText(_game.Data["ab/ab_info.txt"]));
        run.AssertPlayable();

        // Publishing again replaces the spoiled answer, and the next start must then take version
        // 2 with no trace of the failure in its way.
        _server.Publish(Update);
        _game.Start().AssertPlayable();
        Assert.Equal(2, Res.UsingResVersion);
    }

    [Fact]
    public void A_table_with_the_wrong_digest_is_not_kept()
    {
        _server.Publish(Update);
        // The table of version 1 is well formed, so only its digest, which differs from the one
        // published for version 2, can give it away.
        _server["v2/levelconfig.csv"] = ServerReply.Text(new Release(1).Files()["v1/levelconfig.csv"]);

        var run = _game.Start();

        Assert.Equal("levelLoad_Fail", run.Events.Last());
        Assert.False(File.Exists(_game.Data["ResUpdating/v2/levelconfig.csv"]));
        run.AssertPlayable();
    }

    [Theory]
    [InlineData(LoginPage, null)]
    [InlineData(LevelHeader + "1a,pic1,", null)]
    [InlineData(LevelHeader + "1a,unheard_of,", ChapterHeader + "1,c1,1a")]
    [InlineData(null, ChapterHeader + "first,c1,1a")]
    [InlineData(null, ChapterHeader)]
    public void Tables_that_match_their_digests_but_cannot_be_played_give_way(string? levels, string? chapters)
    {
        // The tables go through Publish, not in place of a single answer, so their digests match
        // and only a check of the contents can refuse them. One row, for example, has "first"
        // where a chapter's order belongs, and another has a header without chapters.
        _server.Publish(Update with { LevelTable = levels, ChapterTable = chapters });

        // The second start shows that the refused tables are not picked up later from what the
        // first one downloaded.
        foreach (var _ in new[] { "this start", "the next" })
        {
            var run = _game.Start();
            Assert.Equal((1, 12), (Res.UsingResVersion, run.Tables.ChapterConfigs.Count));
            run.AssertPlayable();
        }
    }

    [Fact]
    public void A_stalled_server_holds_start_up_for_five_seconds_and_is_given_four_tries()
    {
        _server["ab_info.txt"] = ServerReply.Stalled;

        // Launch returns before start-up is over, so the test can measure from the first request
        // how long the stalled server holds it.
        var run = _game.Launch();
        run.AdvanceUntil(() => _server.Asked.Count == 1);
        run.StepBy(TimeSpan.FromSeconds(5));
        run.AdvanceUntil(() => run.HasStarted, seconds: 2);
        run.AssertPlayable();

        // The first try was already made above, so the first pass goes straight on. Each step of
        // 10.1 seconds outlasts one try and leads to the next; after the fourth, the update must
        // end.
        for (var tries = 1; tries <= 4; tries++)
        {
            run.AdvanceUntil(() => _server.Asked.Count == tries);
            Assert.True(Res.IsUpdatingRes);
            run.StepBy(TimeSpan.FromSeconds(10.1));
        }

        run.AdvanceUntil(() => !Res.IsUpdatingRes, seconds: 1);
        Assert.Contains(run.Log, line => line.Message.EndsWith("ab_info.txt下载失败，中断，Timeout"));
    }

    [Fact]
    public void A_hostile_catalogue_reaches_no_file_outside_the_archive_folder_and_takes_no_level_away()
    {
        using var outside = new TempFolder();
        var victim = outside.Write("victim_x.ab", "precious");
        // The way from the archive folder to the victim, without the ending "_x.ab" that a
        // catalogue line's second part would supply.
        var climb = Path.GetRelativePath(_game.Data["ab"], outside["victim"]);
        _server.Publish(new Release(1));
        // The lines try an absolute path, a climbing name, and climbs in the second part with both
        // kinds of slash; the last names an archive that the server does not have.
        _server["ab_info.txt"] = ServerReply.Text(
            $"{outside["victim"]}$x\n{climb}$x\npic1$/../{climb}_x\npic2$\\..\\..\\x\npic3$unpublished\n");

        var run = _game.Start();
        Assert.False(run.Archives.IsPictureKnown(outside["victim"]) || run.Archives.IsPictureKnown(climb));
        // The catalogue's new line for pic1 is refused, so the level keeps the archive name it
        // had.
        Assert.Equal("pic1_h", run.Archives.GetAssetBundleNameByLevelUniqueId("1a"));
        // Asks for the climbing name directly, so the download itself must refuse it, whatever the
        // catalogue let through.
        run.Await(run.Archives.DownloadAssetBundle(climb + "_x", true, null));
        run.Await(run.Archives.DownloadAssetBundle(run.Archives.GetAssetBundleNameByLevelUniqueId("3a"), true, null));

        // Nothing was added beside the victim, its text is unchanged and the server was not even
        // asked for it, while all 14 levels still count as downloaded.
        Assert.Equal([victim], Directory.GetFiles(outside.Path));
        Assert.Equal("precious", File.ReadAllText(victim));
        Assert.DoesNotContain(_server.Asked, name => name.Contains("victim"));
        Assert.Equal(14, run.PreDownload.GetCompleteDownloadLevelCount());
    }
}
