using System.Runtime.InteropServices;

namespace Purrloom.Bench;

/// <summary>
/// Runs the suites as on a modest laptop with a browser open: on two cores, which two busy loops share with them. The
/// cores are the last two that this process may use, so <c>taskset -c 6,7 scripts/bench --busy</c> chooses them.
/// </summary>
internal static partial class BusyCores
{
    public const string Option = "--busy";

    /// <summary>The prefix of what such a run reports, beside the same lines of an idle machine.</summary>
    public const string Prefix = "busy.";

    private const string Variable = "PURRLOOM_BENCH_BUSY";
    private const int Cores = 2, Loops = 2;

    /// <summary>Whether this process was started on the busy cores.</summary>
    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>
    /// Pins the calling thread, and so every process that it starts, to two cores, and keeps them busy with two loops
    /// for as long as this process lives. Answers the cores, or none where this system cannot pin a thread.
    /// </summary>
    public static int[]? Occupy()
    {
        if (!OperatingSystem.IsLinux())
            return null;

        var allowed = new ulong[16];
        if (GetAffinity(0, allowed.Length * sizeof(ulong), allowed) != 0)
            return null;
        var cores = Enumerable.Range(0, allowed.Length * 64).Where(core => (allowed[core / 64] & (1UL << (core % 64))) != 0)
            .TakeLast(Cores).ToArray();
        var mask = new ulong[allowed.Length];
        foreach (var core in cores)
            mask[core / 64] |= 1UL << (core % 64);
        if (cores.Length < Cores || !Pin(mask))
            return null;

        Environment.SetEnvironmentVariable(Variable, "1");
        for (var i = 0; i < Loops; i++)
            new Thread(() => Spin(mask)) { IsBackground = true, Name = "Busy loop" }.Start();
        return cores;
    }

    private static void Spin(ulong[] mask)
    {
        if (!Pin(mask))
            return;

        var state = 1UL;
        while (state != 0)
            state = (state * 6364136223846793005UL) + 1442695040888963407UL;
    }

    /// <summary>Pins the calling thread; a process started from it inherits the cores.</summary>
    private static bool Pin(ulong[] mask) => SetAffinity(0, mask.Length * sizeof(ulong), mask) == 0;

    [LibraryImport("libc", EntryPoint = "sched_getaffinity", SetLastError = true)]
    private static partial int GetAffinity(int thread, nint size, [Out] ulong[] mask);

    [LibraryImport("libc", EntryPoint = "sched_setaffinity", SetLastError = true)]
    private static partial int SetAffinity(int thread, nint size, ulong[] mask);
}
