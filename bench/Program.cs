using System.Diagnostics;
using Purrloom.Bench;
using Purrloom.Desktop;

// Each suite gets a process of its own, so that none inherits another's warm code, heap or process-wide state.
if (args is ["--in-process", var name, .. var rest])
{
    Suite.Named(name).Run(rest);
    return GameWindow.Exit(Environment.ExitCode);
}

var (firstPlay, busy) = (args.Contains(FirstPlay.Option), args.Contains(BusyCores.Option));
string[] suites = [.. args.Where(arg => arg is not (FirstPlay.Option or BusyCores.Option))];
if (suites.Except(Suite.Names).Any())
{
    Console.Error.WriteLine(
        $"usage: scripts/bench [{FirstPlay.Option}] [{BusyCores.Option}] [{string.Join(" | ", Suite.Names)}]...");
    return 2;
}

if (busy)
{
    if (BusyCores.Occupy() is not { } cores)
    {
        Console.Error.WriteLine("The suites cannot be pinned to two cores here.");
        return 2;
    }

    Console.Error.WriteLine($"On cores {string.Join(" and ", cores)}, with two busy loops.");
}

// As a first play, each suite runs twice: on this machine as it is, and then as on one that has never played.
var failures = 0;
foreach (var suite in suites.Length > 0 ? suites : Suite.Names)
{
    foreach (var isFirstPlay in firstPlay ? [false, true] : new[] { false })
    {
        var command = Suite.Command(suite);
        using var process = Process.Start(isFirstPlay ? FirstPlay.Isolated(command, always: true) : command)!;
        process.WaitForExit();
        failures += process.ExitCode == 0 ? 0 : 1;
    }
}

return failures;
