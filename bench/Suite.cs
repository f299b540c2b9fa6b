using System.Diagnostics;
using System.Globalization;

namespace Purrloom.Bench;

/// <summary>A group of measurements. The class <c>SavesSuite</c> is run by <c>scripts/bench saves</c>.</summary>
internal abstract class Suite
{
    private static readonly Dictionary<string, Type> ByName = typeof(Suite).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Suite)) && !type.IsAbstract)
        .ToDictionary(NameOf);

    public static string[] Names => [.. ByName.Keys.Order()];

    protected string Name => NameOf(GetType());

    public static Suite Named(string name) => (Suite)Activator.CreateInstance(ByName[name])!;

    /// <summary>The command that runs a suite, or one role of it, in a new process.</summary>
    public static ProcessStartInfo Command(string name, params string[] args) =>
        FirstPlay.Isolated(new(ProgramPath("Purrloom.Bench"), ["--in-process", name, .. args]));

    /// <param name="args">Empty, unless the suite started this process itself through <see cref="Command"/>.</param>
    public abstract void Run(string[] args);

    /// <summary>The launcher of a program that was built into the benchmark's folder.</summary>
    protected static string ProgramPath(string name) =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? name + ".exe" : name);

    protected static void Report(string name, double value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{LinePrefix}{name} {value:0.###}"));

    /// <summary>Runs numbered trials, a few at a time. One that throws is told on standard error, and fails the suite.</summary>
    protected static int CountFailures(int trials, Action<int> trial)
    {
        var failures = 0;
        Parallel.For(0, trials, new ParallelOptions { MaxDegreeOfParallelism = 4 }, number =>
        {
            try
            {
                trial(number);
            }
            catch (Exception failure)
            {
                Console.Error.WriteLine($"Trial {number}: {failure.Message}");
                Interlocked.Increment(ref failures);
                Environment.ExitCode = 1;
            }
        });
        return failures;
    }

    protected static double Milliseconds(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(started).TotalMilliseconds;
    }

    protected static double Percentile(IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[(int)Math.Round((sorted.Length - 1) * percent / 100)];
    }

    protected static double Median(IEnumerable<double> samples) => Percentile(samples, 50);

    /// <summary>What a line begins with, to tell how the suite ran.</summary>
    private static string LinePrefix => (BusyCores.IsOn ? BusyCores.Prefix : "") + (FirstPlay.IsOn ? FirstPlay.Prefix : "");

    private static string NameOf(Type type) => type.Name[..^nameof(Suite).Length].ToLowerInvariant();
}
