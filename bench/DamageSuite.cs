using Purrloom.Support.Piloting;

namespace Purrloom.Bench;

/// <summary>Empties, cuts and garbles each file of a data folder in turn, and counts the times that it spoils the game.</summary>
internal sealed class DamageSuite : Suite
{
    public override void Run(string[] args)
    {
        using var folder = new PlayedFolder();
        var trials = folder.Files.SelectMany(_ => Enum.GetValues<Damage>(), (file, damage) => (file, damage)).ToList();
        var failed = CountFailures(trials.Count, trial => folder.PlayDamagedCopy(trials[trial].damage, [trials[trial].file]));

        Report("damage.files", folder.Files.Count);
        Report("damage.starts", trials.Count);
        Report("damage.failed_starts", failed);
    }
}
