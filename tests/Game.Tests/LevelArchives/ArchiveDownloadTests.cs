/*
 * Runs the archive downloader and the background pre-download against a local server whose replies
 * each test chooses, including missing, cut and stalled ones. The constructor installs a release
 * with one chapter and then publishes a newer one with three, so a started run learns of pictures
 * it does not have. Tests publish archives on the server, start a run, move its clock with Await,
 * StepBy or AdvanceUntil, and check the files on disk, the names that levels resolve to and the
 * requests the server saw. Files outlive a run, so starting the same installation again shows what
 * was kept.
 */
using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Files;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.LevelArchives;

/// <summary>The package has the first chapter's picture; the server has published two more chapters.</summary>
public sealed class ArchiveDownloadTests : IDisposable
{
    /// <summary>
    /// The byte 0xff cannot occur in UTF-8, so decoding this body as text changes it and shows
    /// whether a checksum was made from the bytes or from the text.
    /// </summary>
    private static readonly ServerReply Archive = new([0x61, 0xff, 0x62, 0x63]);

    private readonly Publisher _server = new();
    private readonly Installation _game;

    public ArchiveDownloadTests()
    {
        _game = new Installation(new Release(1) { ChapterCount = 1 }, _server.Url);
        _server.Publish(new Release(2) { ChapterCount = 3 });
    }

    /// <summary>
    /// Evaluated afresh at each use, and it holds failed requests as well as successful ones, in
    /// the order they arrived.
    /// </summary>
    private IEnumerable<string> Downloads => _server.Asked.Where(name => name.StartsWith("pic"));

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    /// <summary>
    /// The second pic_a line replaces 3f9c with 77, and its extra field is ignored. Lines without a
    /// separator, blank lines, an empty name and a name that climbs out of the folder add nothing.
    /// </summary>
    [Fact]
    public void A_later_catalogue_line_wins_and_others_are_passed_over() => Assert.Equal(
        new Dictionary<string, string> { ["pic_a"] = "77", ["pic_b"] = "1" },
        AssetBundleManager.ParseAbInfoStrContent("pic_a$3f9c\r\nnote\r\n\r\npic_b$1\r\npic_a$77$x\r\n$\r\n../c$1"));

    [Fact]
    public void Two_callers_share_one_download_which_outlasts_the_run()
    {
        _server.PublishArchive("pic2_h", Archive);
        var run = _game.Start();
        var outcomes = new List<string>();

        var download = run.Archives.DownloadAssetBundle("pic2_h", true, outcome => outcomes.Add($"first {outcome}"));
        // Nobody awaits the second call; its outcome arrives through the callback when the shared
        // download ends.
        run.Archives.DownloadAssetBundle("pic2_h", true, outcome => outcomes.Add($"second {outcome}")).Forget();
        Assert.True(run.Archives.HasDownloadingAb("pic2_h"));
        run.Await(download);

        Assert.Equal(["first (True, )", "second (True, )"], outcomes);
        Assert.Equal(["pic2_h"], Downloads);
        Assert.Equal(Archive.Body, File.ReadAllBytes(_game.Data["ab/pic2_h.ab"]));
        // The checksum file holds the MD5 of the body read as text, where 0xff has become U+FFFD.
        // A checksum of the raw bytes would not match it.
        Assert.Equal(MD5Utility.ComputeMD5("a\uFFFDbc"), File.ReadAllText(_game.Data["ab/pic2_h.ab.md5"]));
        Assert.True(_game.Start().Archives.HasAssetBundleByLevelUniqueId("2a"));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("empty")]
    [InlineData("cut")]
    [InlineData("stalled")]
    [InlineData("huge")]
    public void A_failed_download_leaves_no_file(string fault)
    {
        _server.PublishArchive("pic2_h", fault switch
        {
            "missing" => ServerReply.NotFound,
            "empty" => ServerReply.Text(""),
            "cut" => Archive with { IsCut = true },
            "huge" => new ServerReply(new byte[AssetBundleDownloader.LargestArchive + 1]),
            _ => ServerReply.Stalled,
        });
        var run = _game.Start();
        // This earlier file has to go as well, so a failure must clear the target and not merely
        // skip writing it.
        _game.Data.Write("ab/pic2_h.ab", "left by a crash");
        bool? succeeded = null;

        var download = run.Archives.DownloadAssetBundle("pic2_h", true, outcome => succeeded = outcome.success);
        // Jumps the clock by 20 seconds, so that the download gives up on the silent server
        // without the test waiting that long.
        if (fault == "stalled")
            run.StepBy(TimeSpan.FromSeconds(20));
        run.Await(download, seconds: 10);

        // The value is still null if the callback was not called, and that fails here too.
        Assert.False(succeeded);
        Assert.Empty(Directory.GetFiles(_game.Data["ab"], "pic*"));
    }

    [Fact]
    public void The_upcoming_archives_are_fetched_in_order_with_growing_pauses_after_failures()
    {
        _server.PublishArchive("pic3_h", Archive);
        var run = _game.Start();
        int Failures() => run.Errors.Count(error => error.StartsWith("[ab] 下载失败:"));

        run.PreDownload.StartPreDownloadTask();
        Assert.Equal("ResCachedPool=2", run.Analysis.Parameters("cache_check"));
        run.AdvanceUntil(() => Failures() == 3);
        var thirdFailure = Clock.RealTime;
        _server.PublishArchive("pic2_h", Archive);
        // Refreshing the list must not cut short the pause that follows the third failure, which
        // is checked below to last at least 8 seconds.
        run.PreDownload.RefreshPreDownloadLevelList();
        // Three chapters of two levels each make 6.
        run.AdvanceUntil(() => run.PreDownload.GetCompleteDownloadLevelCount() == 6);

        Assert.True(Clock.RealTime - thirdFailure >= 8);
        // Three failures and one success for pic2_h come before the first request for pic3_h,
        // although pic3_h was available from the start.
        Assert.Equal(["pic2_h", "pic2_h", "pic2_h", "pic2_h", "pic3_h"], Downloads);
    }

    [Fact]
    public void The_shipped_picture_stands_in_for_a_newer_one_that_cannot_be_had()
    {
        _server["ab_info.txt"] = ServerReply.Text("pic1$new\npic2$h\npic3$h");
        var run = _game.Start();
        Assert.Equal("pic1_new", run.Archives.GetAssetBundleNameByLevelUniqueId("1a"));

        // No archive is published under pic1_new, so this download fails, and from then on the
        // level resolves to the shipped pic1_h.
        run.Await(run.Archives.DownloadAssetBundle("pic1_new", true, null));
        Assert.Equal("pic1_h", run.Archives.GetAssetBundleNameByLevelUniqueId("1a"));

        _game.Settings = _game.Settings with { Network = NetworkSetting.Offline };
        Assert.Equal("pic1_h", _game.Start().Archives.GetAssetBundleNameByLevelUniqueId("1a"));
    }

    [Fact]
    public void A_newer_archive_on_its_way_is_waited_for_before_the_shipped_picture_stands_in()
    {
        _server["ab_info.txt"] = ServerReply.Text("pic1$new\npic2$h\npic3$h");
        _server.PublishArchive("pic1_new", ServerReply.Stalled);
        var run = _game.Start();

        // Saved progress names cats by their index, which the two versions may not share: so no stand-in yet.
        var download = run.Archives.DownloadAssetBundle("pic1_new", true, null);
        // Ten seconds is not enough for the downloader to give up; the ten that follow bring the
        // total to the 20 at which it does.
        run.StepBy(TimeSpan.FromSeconds(10));
        Assert.Equal("pic1_new", run.Archives.GetAssetBundleNameByLevelUniqueId("1a"));
        Assert.False(run.Archives.HasAssetBundleByLevelUniqueId("1a"));

        run.StepBy(TimeSpan.FromSeconds(10));
        run.Await(download, seconds: 10);
        Assert.Equal("pic1_h", run.Archives.GetAssetBundleNameByLevelUniqueId("1a"));
        Assert.True(run.Archives.HasAssetBundleByLevelUniqueId("1a"));
    }

    [Fact]
    public void Nothing_is_pre_downloaded_offline_or_for_a_level_without_an_archive()
    {
        var run = _game.Start();
        run.Pass(4);
        // An id that no chapter has stands for a level without an archive; it must count as
        // nothing to fetch and not hold up the queue.
        run.Profile.CurrentChapterLevelUniqueIds = ["unknown"];
        run.PreDownload.StartPreDownloadTask();
        Assert.Equal("[ab] 所有预下载关卡已完成！", run.Log[^1].Message);

        _game.Settings = _game.Settings with { Network = NetworkSetting.Offline };
        run = _game.Start();
        run.PreDownload.StartPreDownloadTask();
        Assert.Equal("[ab] 无网络，停止下载！", run.Log[^1].Message);
    }
}
