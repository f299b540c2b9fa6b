using Purrloom.Engine;

namespace NimbraMediation.Core.Utils;

/// <summary>Wall-clock time since the Unix epoch.</summary>
internal static class GameTime
{
    /// <summary>Milliseconds, rounded to the nearest.</summary>
    public static long GetTimestamps() => GetTimestamps(Clock.UtcNow);

    public static long GetTimestamps(DateTime dateTime) => Round(Ticks(dateTime), TimeSpan.TicksPerMillisecond);

    /// <summary>Seconds, rounded to the nearest.</summary>
    public static long GetTimeSeconds() => Round(Ticks(Clock.UtcNow), TimeSpan.TicksPerSecond);

    /// <summary>Microseconds, truncated.</summary>
    public static long GetTimeMicroSeconds() => Ticks(Clock.UtcNow) / TimeSpan.TicksPerMicrosecond;

    private static long Ticks(DateTime dateTime) => (dateTime.ToUniversalTime() - DateTime.UnixEpoch).Ticks;

    // In decimal, because a double cannot hold today's tick count exactly.
    private static long Round(long ticks, long ticksPerUnit) => (long)Math.Round((decimal)ticks / ticksPerUnit);
}
