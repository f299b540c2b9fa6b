/*
 * Checks where a picture's archive is loaded from: the package, the copy saved on the device or
 * the server. Each test sets up the server and the files, starts a run and calls Load, which reads
 * the source from the run's log. A load from the server leaves a saved copy behind, so the order
 * of the calls within a test decides what the next one finds.
 */
using Purrloom.Engine.Levels;
using Purrloom.Game.Tests.Fixtures;
using SkiaSharp;

namespace Purrloom.Game.Tests.LevelArchives;

/// <summary>The first picture is shipped and the second is not.</summary>
public sealed class ArchiveLoadTests : IDisposable
{
    private const string Loaded = "[ab] [Res] load ab from ";

    private readonly Publisher _server = new();
    private readonly Installation _game;

    public ArchiveLoadTests()
    {
        _game = new Installation(new Release(1) { ChapterCount = 1 }, _server.Url);
        // Puts a well-formed archive in the package, because Load takes a template out of it by
        // the picture's name.
        File.WriteAllBytes(_game.Content["package/ab/Android/pic1_h"], ArchiveOf("pic1").Body);
        _server.Publish(new Release(2) { ChapterCount = 2 });
    }

    public void Dispose()
    {
        _game.Dispose();
        _server.Dispose();
    }

    [Fact]
    public void An_archive_comes_from_the_nearest_place_that_has_it_whole()
    {
        _server.PublishArchive("pic2_h", ArchiveOf("pic2"));
        var run = _game.Start();

        Assert.Equal("package", Load(run, "pic1"));
        Assert.Equal("remote", Load(run, "pic2"));
        // The load before this one saved the archive, so the same picture now comes from the
        // device.
        Assert.Equal("native", Load(run, "pic2"));

        // Cutting four bytes off the saved copy makes it unusable, and the server is asked again.
        File.WriteAllBytes(_game.Data["ab/pic2_h.ab"], ArchiveOf("pic2").Body[..^4]);
        Assert.Equal("remote", Load(run, "pic2"));
        Assert.Null(Load(run, "unknown"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_page_or_another_picture_is_thrown_away_and_the_shipped_picture_stands_in(bool isPage)
    {
        // The second kind of wrong reply is a readable archive that holds a picture of another
        // name, so checking the format alone would let it through.
        var wrong = isPage ? ServerReply.Text("<html>Sign in</html>") : ArchiveOf("other");
        _server["ab_info.txt"] = ServerReply.Text("pic1$new\npic2$h");
        _server.PublishArchive("pic1_new", wrong);
        _server.PublishArchive("pic2_h", wrong);
        var run = _game.Start();

        Assert.Equal("package", Load(run, "pic1"));
        Assert.Null(Load(run, "pic2"));
        Assert.Empty(Directory.GetFiles(_game.Data["ab"], "pic*"));

        // The rejected reply must not be remembered: once the server has the right archive, the
        // same run loads it.
        _server.PublishArchive("pic2_h", ArchiveOf("pic2"));
        Assert.Equal("remote", Load(run, "pic2"));
    }

    private static ServerReply ArchiveOf(string picture) =>
        new(LevelFormat.Write(new LevelPicture(picture, [], [new CatPicture("cat", SKRectI.Create(0, 0, 40, 40), [])])));

    /// <returns>Where the archive came from; null if none did.</returns>
    private static string? Load(GameRun run, string picture)
    {
        if (run.Await(run.Archives.LoadAssetBundle(picture)) is not { } archive)
            return null;

        Assert.NotNull(archive.LoadTemplate(picture));
        archive.Unload();
        // Takes the last matching line, since a run may have loaded several archives, and returns
        // what follows the prefix: package, remote or native.
        return run.Log.Last(line => line.Message.StartsWith(Loaded)).Message[Loaded.Length..];
    }
}
