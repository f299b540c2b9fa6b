using Purrloom.Support.Piloting;

namespace Purrloom.Bench;

/// <summary>Kills the whole game at random moments of play, and counts the players who lose more than the tap in flight.</summary>
internal sealed class InterruptionsSuite : Suite
{
    private const int Players = 4;
    private const int KillsOfAPlayer = 50;

    public override void Run(string[] args)
    {
        var (kills, wins) = (0, 0);
        var harmed = CountFailures(Players, seed =>
        {
            using var player = new DoomedPlayer(seed);
            player.PlayUntilKilled();

            // Each turn checks the kill before it.
            for (var kill = 0; kill < KillsOfAPlayer; kill++)
            {
                player.PlayUntilKilled();
                Interlocked.Increment(ref kills);
            }

            Interlocked.Add(ref wins, player.LevelsWon);
        });

        Report("interruptions.kills", kills);
        Report("interruptions.levels_won", wins);
        Report("interruptions.players_who_lost_progress", harmed);
    }
}
