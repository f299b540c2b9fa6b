/*
 * Plays both sides of the test: without arguments it starts itself again as a writer, kills it and
 * inspects the data folder, and with a folder as its argument it is that writer. One folder serves
 * all the kills, so each writer starts on what the last one left.
 */
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>Kills a saving process at random moments, and counts the kills that lose anything it had saved.</summary>
internal sealed class KillsSuite : Suite
{
    private const int Kills = 500;

    public override void Run(string[] args)
    {
        if (args is [var dataFolder])
        {
            DoomedWriter.Write(dataFolder);
            return;
        }

        using var data = new TempFolder();
        var (midWrite, harmful) = (0, 0);
        for (var kill = 0; kill < Kills; kill++)
        {
            var (wasMidWrite, faults) = DoomedWriter.KillAndInspect(Command("kills", data.Path), data);
            midWrite += wasMidWrite ? 1 : 0;
            // A kill counts once, however many faults it left.
            harmful += faults.Count > 0 ? 1 : 0;
            foreach (var fault in faults)
                Console.Error.WriteLine(fault);
        }

        Report("kills", Kills);
        Report("kills_inside_a_write", midWrite);
        Report("kills_that_lost_data", harmful);
        if (harmful > 0)
            throw new InvalidDataException("A killed writer lost data that it had reported saved.");
    }
}
