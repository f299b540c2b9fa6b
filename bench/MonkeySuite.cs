using System.Collections.Concurrent;
using Purrloom.Support.Piloting;

namespace Purrloom.Bench;

/// <summary>Random input all over the game. It counts the runs that logged an error or stranded the player.</summary>
internal sealed class MonkeySuite : Suite
{
    private const int Runs = 20;
    private const int InputsInARun = 5000;

    public override void Run(string[] args)
    {
        var screens = new ConcurrentBag<KeyValuePair<string, int>>();
        var failed = CountFailures(Runs, seed => RandomPlay.Run(seed, InputsInARun).ForEach(screens.Add));

        Report("monkey.inputs", screens.Sum(screen => screen.Value));
        foreach (var screen in screens.GroupBy(screen => screen.Key, screen => screen.Value).OrderBy(screen => screen.Key))
            Report($"monkey.inputs_on_{screen.Key}", screen.Sum());
        Report("monkey.failed_runs", failed);
    }
}
