using System.Diagnostics;
using System.Numerics;
using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Profile;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>The whole game in its window, on the last and fullest level, played with the pointer.</summary>
internal sealed class LevelSuite : WindowSuite
{
    private const int Launches = 5;

    protected override void RunInWindow(string[] args)
    {
        Report("level.first_frame_ms", Median(Enumerable.Range(0, Launches).Select(_ => LaunchMilliseconds(false).FirstFrame)));
        Report("level.loading_screen_ms", Median(Enumerable.Range(0, Launches).Select(_ => LaunchMilliseconds(true).Loading)));

        using var game = new WatchedGame(DefaultWindow);
        var level = EnterLastLevel(game);
        Report("level.cats", level.AllCats.Count(cat => cat.Active));
        MeasureTaps(game, level);

        var bare = BareTextureMilliseconds(game.Window, Scribbles(4096));
        Input.Press(Screen.Bounds.Center);
        var (times, bytes) = TimeFrames(frame =>
        {
            Input.Move(Screen.Bounds.Center + new Vector2(Pan(frame), 0));
            level.levelRoot.LocalScale = new Vector2(Zoom(frame));
            game.Cockpit.Host.RunFrame();
            game.Window.Show();
        });
        Report("level.bare_texture_ms", bare);
        Report("level.frame_median_ms", Median(times));
        Report("level.frame_over_bare", Median(times) / bare);
        Report("level.frame_p99_ms", Percentile(times, 99));
        Report("level.panning_allocated_bytes", bytes);
    }

    private static LevelController EnterLastLevel(WatchedGame game)
    {
        game.Do("until dialog MainUI", "wait 1");
        var (runtime, player) = (GameRuntime.Instance, UserProfile.Get());
        var chapter = runtime.GameConfigManager.ChapterConfigs[^1];

        // Its hard variant, with the extra cats, whichever group the player has drawn.
        player.CurrentChapterLevelUniqueIds = [chapter.levelUniqueIds[^1].TrimEnd('h') + "h"];
        (player.CurrentChapterId, player.PassedLevelCount) = (chapter.chapterId, 1);

        Report("level.loading_longest_frame_ms", game.Do("press Play", "until play").Max());
        return WatchedGame.Level;
    }

    /// <summary>
    /// From starting the game's own program on a new data folder until it has shown a frame; for a player who has seen
    /// every guide, also from that frame until the loading screen has done its work and the home screen opens.
    /// </summary>
    private static (double FirstFrame, double Loading) LaunchMilliseconds(bool returning)
    {
        using var data = new TempFolder();
        if (returning)
            WatchedGame.SeenEveryGuide(data);
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(FirstPlay.Isolated(
            new ProcessStartInfo(ProgramPath("Purrloom"), ["--data", data.Path, "--verbose"]) { RedirectStandardError = true }))!;
        var firstFrame = TimeOfLine(FrameLoop.FirstFrameMessage);
        var loading = returning ? TimeOfLine(GameRuntime.LoadingCompleteMessage) - firstFrame : 0;
        game.Kill();
        game.WaitForExit();
        return (firstFrame, loading);

        double TimeOfLine(string message)
        {
            string line;
            do
                line = game.StandardError.ReadLine() ?? throw new InvalidOperationException("The game did not start.");
            while (!line.EndsWith(message, StringComparison.Ordinal));
            return watch.Elapsed.TotalMilliseconds;
        }
    }

    /// <summary>Finds half of the cats. Of each tap it takes the longest frame, from the press until the burst is out.</summary>
    private static void MeasureTaps(WatchedGame game, LevelController level)
    {
        var longest = new List<double>();
        foreach (var cat in level.AllCats.Where(cat => cat.Active).Where((_, index) => index % 2 == 0))
        {
            level.levelRoot.Position += Screen.Bounds.Center - cat.Position;
            game.Do("wait 0.1");
            Input.Press(cat.Position);
            Input.Release(cat.Position);
            longest.Add(game.Do("wait 0.3").Max());
            if (!level.IsFound(cat))
                throw new InvalidOperationException($"The tap missed {cat.Name}.");
        }

        game.Do("wait 1.5");
        Report("level.first_tap_longest_frame_ms", longest[0]);
        Report("level.tap_longest_frame_median_ms", Median(longest));
        Report("level.tap_longest_frame_ms", longest.Max());
    }
}
