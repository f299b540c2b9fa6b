using System.Diagnostics;
using Purrloom.Bench;

// Each suite gets a process of its own, so that none inherits another's warm code, heap or process-wide state.
if (args is ["--in-process", var name, .. var rest])
{
    Suite.Named(name).Run(rest);
    return Environment.ExitCode;
}

if (args.Except(Suite.Names).Any())
{
    Console.Error.WriteLine($"usage: scripts/bench [{string.Join(" | ", Suite.Names)}]...");
    return 2;
}

var failures = 0;
foreach (var suite in args.Length > 0 ? args : Suite.Names)
{
    using var process = Process.Start(Suite.Command(suite))!;
    process.WaitForExit();
    failures += process.ExitCode == 0 ? 0 : 1;
}

return failures;
