using System.Diagnostics;
using Purrloom.Game.Profile;

namespace Purrloom.Bench;

/// <summary>Resident memory over all the levels, with their chests and ads. It never forces a collection.</summary>
internal sealed class MemorySuite : WindowSuite
{
    private const int FewLevels = 3, AllLevels = 36;
    private const double Megabyte = 1 << 20;

    protected override void RunInWindow(string[] args)
    {
        using var game = new WatchedGame(DefaultWindow, realTime: false);
        game.Do("until dialog MainUI", "wait 1");
        Report("memory.home_mb", Environment.WorkingSet / Megabyte);

        Play(game, FewLevels);
        var early = PeakMegabytes();
        Report($"memory.peak_after_{FewLevels}_levels_mb", early);

        Play(game, AllLevels);
        Report($"memory.peak_after_{AllLevels}_levels_mb", PeakMegabytes());
        Report("memory.late_over_early", PeakMegabytes() / early);
    }

    private static void Play(WatchedGame game, int untilPassed)
    {
        while (UserProfile.Get().PassedLevelCount < untilPassed)
        {
            game.Do("proceed");
            game.FindAllCats();
            game.Do("wait 3");

            // The pilot keeps every line for later commands; the game itself keeps none.
            game.Cockpit.Journal.Clear();
        }
    }

    private static double PeakMegabytes()
    {
        using var process = Process.GetCurrentProcess();
        return process.PeakWorkingSet64 / Megabyte;
    }
}
