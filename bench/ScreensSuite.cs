/*
 * Plays the real game from screen to screen and reports how smoothly each one opens and what it
 * costs once at rest. The default window comes first, then a child process repeats home and level
 * in the wide one. Each visit is one continuous play, so a measurement starts from the screen that
 * the step before it left.
 */
using System.Diagnostics;
using Purrloom.Desktop;

namespace Purrloom.Bench;

/// <summary>Each screen at the game's own pace: the longest frame of its opening, then its frames and processor use at rest.</summary>
internal sealed class ScreensSuite : WindowSuite
{
    /// <summary>Wider than the logical screen gets, so that the surround shows.</summary>
    private static readonly WindowSize WideWindow = new(1600, 1080);

    protected override void RunInWindow(string[] args)
    {
        if (args is ["wide"])
        {
            VisitWide();
            return;
        }

        Visit();
        // Visit has disposed its game by now, so the two windows do not compete; the child comes
        // back into this method with "wide".
        RunToItsEnd(Command(Name, "wide"));
    }

    private static void Visit()
    {
        using var game = new WatchedGame(DefaultWindow);
        game.Do("until dialog MainUI");
        Measure(game, "home");
        Measure(game, "settings", "press Settings", "until dialog SettingsUI");
        Measure(game, "language", "press Language", "until dialog LanguageUI");
        game.Do("press Close", "until dialog SettingsUI", "press Close");
        Measure(game, "level", "press Play", "until play");
        game.FindAllCats();
        Measure(game, "win", "until dialog WinUI");
        Measure(game, "next_level", "press Play", "until play");
    }

    private static void VisitWide()
    {
        using var game = new WatchedGame(WideWindow);
        game.Do("until dialog MainUI");
        Measure(game, "wide_home");
        Measure(game, "wide_level", "press Play", "until play");
    }

    private static void Measure(WatchedGame game, string screen, params string[] way)
    {
        Report($"screens.{screen}.opening_longest_frame_ms", game.Do([.. way, "wait 1.5"]).Max());

        // Do clears its frame times first, so the opening is not in these. Processor time is
        // summed over the process's threads: 3 s used in 2 s reports 1.5.
        var (watch, used) = (Stopwatch.StartNew(), Environment.CpuUsage.TotalTime);
        var frames = game.Do("wait 2");
        Report($"screens.{screen}.cores_used", (Environment.CpuUsage.TotalTime - used) / watch.Elapsed);
        Report($"screens.{screen}.frames_per_second", frames.Length / watch.Elapsed.TotalSeconds);
        Report($"screens.{screen}.frame_median_ms", Median(frames));
        // Of 120 frames this picks index 118, the second longest.
        Report($"screens.{screen}.frame_p99_ms", Percentile(frames, 99));
    }
}
