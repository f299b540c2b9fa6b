using System.Diagnostics;
using Purrloom.Support;

namespace Purrloom.Bench;

/// <summary>
/// Runs as a player does who has just installed the game: the graphics driver keeps the programs that it compiles in
/// a cache on disk, and theirs is empty. Every process that a suite starts has an empty one of its own.
/// </summary>
internal static class FirstPlay
{
    public const string Option = "--first-play";

    /// <summary>The prefix of what such a run reports, beside the same lines of a machine that has played before.</summary>
    public const string Prefix = "first_play.";

    private const string Variable = "PURRLOOM_BENCH_FIRST_PLAY";

    /// <summary>Where the drivers keep what they compile: software GL and the drivers that share its code, and another vendor's.</summary>
    private static readonly string[] CacheVariables = ["MESA_SHADER_CACHE_DIR", "__GL_SHADER_DISK_CACHE_PATH"];

    private static readonly List<TempFolder> Caches = [];

    static FirstPlay() => AppDomain.CurrentDomain.ProcessExit += (_, _) =>
    {
        lock (Caches)
            Caches.ForEach(cache => cache.Dispose());
    };

    /// <summary>Whether this process was started as part of a first play.</summary>
    public static bool IsOn => Environment.GetEnvironmentVariable(Variable) == "1";

    /// <summary>Has a process start as a first play, if this one is part of one or <paramref name="always"/>.</summary>
    public static ProcessStartInfo Isolated(ProcessStartInfo command, bool always = false)
    {
        if (!always && !IsOn)
            return command;

        var cache = new TempFolder();
        lock (Caches)
            Caches.Add(cache);
        command.Environment[Variable] = "1";
        foreach (var variable in CacheVariables)
            command.Environment[variable] = cache.Path;
        return command;
    }
}
