using System.Diagnostics;
using System.Numerics;
using Purrloom.Desktop;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Level;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>The whole game in its window, on the last and fullest level, played with the pointer.</summary>
internal sealed class LevelSuite : WindowSuite
{
    private const int Launches = 5;

    protected override void RunInWindow(string[] args)
    {
        Report("level.first_frame_ms", Median(Enumerable.Range(0, Launches).Select(_ => LaunchMilliseconds())));

        using var data = new TempFolder();
        data.Write("ObjectFiles/User-Profile.json", FieldJson.Write(Veteran()));
        var options = new LaunchOptions { DataFolder = data.Path, Size = DefaultWindow };
        using var session = new Session(options);
        using var window = new GameWindow(options);
        using var host = new Host(session.HostOptions(new WindowShell(session), window.Size));
        session.Start(host);
        var play = new Play(host, window);

        var level = play.EnterLastLevel();
        Report("level.cats", level.AllCats.Count(cat => cat.Active));
        MeasureTaps(play, level);

        var bare = BareTextureMilliseconds(window, Scribbles(4096));
        Input.Press(Screen.Bounds.Center);
        var (times, bytes) = TimeFrames(frame =>
        {
            Input.Move(Screen.Bounds.Center + new Vector2(Pan(frame), 0));
            level.levelRoot.LocalScale = new Vector2(Zoom(frame));
            play.Frame();
        });
        Report("level.bare_texture_ms", bare);
        Report("level.frame_median_ms", Median(times));
        Report("level.frame_over_bare", Median(times) / bare);
        Report("level.frame_p99_ms", Percentile(times, 99));
        Report("level.panning_allocated_bytes", bytes);
        host.Quit();
    }

    private static UserProfile Veteran() => new()
    {
        PrivacyShown = 1,
        CompleteForceGuide = 1,
        CompleteDragGuide = 1,
        CompleteZoomGuide = 1,
        PassedLevelCount = 1,
    };

    /// <summary>From starting the game's own program on a new data folder until it has shown a frame.</summary>
    private static double LaunchMilliseconds()
    {
        using var data = new TempFolder();
        var watch = Stopwatch.StartNew();
        using var game = Process.Start(
            new ProcessStartInfo(ProgramPath("Purrloom"), ["--data", data.Path, "--verbose"]) { RedirectStandardError = true })!;
        string line;
        do
            line = game.StandardError.ReadLine() ?? throw new InvalidOperationException("The game did not start.");
        while (!line.EndsWith(FrameLoop.FirstFrameMessage, StringComparison.Ordinal));

        watch.Stop();
        game.Kill();
        game.WaitForExit();
        return watch.Elapsed.TotalMilliseconds;
    }

    /// <summary>Finds half of the cats. Of each tap it takes the longest frame, from the press until the burst is out.</summary>
    private static void MeasureTaps(Play play, LevelController level)
    {
        var longest = new List<double>();
        foreach (var cat in level.AllCats.Where(cat => cat.Active).Where((_, index) => index % 2 == 0))
        {
            level.levelRoot.Position += Screen.Bounds.Center - cat.Position;
            play.For(0.1f);
            Input.Press(cat.Position);
            Input.Release(cat.Position);
            longest.Add(play.For(0.3f));
            if (!level.IsFound(cat))
                throw new InvalidOperationException($"The tap missed {cat.Name}.");
        }

        play.For(1.5f);
        Report("level.first_tap_longest_frame_ms", longest[0]);
        Report("level.tap_longest_frame_median_ms", Median(longest));
        Report("level.tap_longest_frame_ms", longest.Max());
    }

    private sealed class Play(Host host, GameWindow window)
    {
        private readonly FramePacer _pacer = new();

        private static GameRuntime Game => GameRuntime.Instance;

        public void Frame()
        {
            host.RunFrame();
            window.Show();
        }

        public LevelController EnterLastLevel()
        {
            window.WaitForMonitor(false);
            Until(() => Game.UIManager.Top is MainUI);
            For(0.5f);
            var chapter = Game.GameConfigManager.ChapterConfigs[^1];
            var player = UserProfile.Get();

            // Its hard variant, with the extra cats, whichever group the player has drawn.
            player.CurrentChapterLevelUniqueIds = [chapter.levelUniqueIds[^1].TrimEnd('h') + "h"];
            player.CurrentChapterId = chapter.chapterId;

            Game.UIManager.CloseUI(Game.UIManager.Top);
            Game.EnterLevel(null);
            var level = Scene.Find<LevelController>()!;
            Report("level.loading_longest_frame_ms", Until(() => level.CanOperate));
            return level;
        }

        /// <inheritdoc cref="Until"/>
        public double For(float seconds)
        {
            var end = Clock.RealTime + seconds;
            return Until(() => Clock.RealTime >= end);
        }

        /// <summary>Plays at the game's own pace, and answers the longest frame.</summary>
        private double Until(Func<bool> condition)
        {
            var longest = 0.0;
            do
            {
                longest = Math.Max(longest, Milliseconds(Frame));
                _pacer.WaitForNextFrame();
            }
            while (!condition());
            return longest;
        }
    }
}
