using Purrloom.Engine;

namespace Kalder.Core;

/// <summary>Unix time, rounded to the nearest unit (halves to even) rather than truncated.</summary>
public static class TimeUtil
{
    public static long TimeSeconds => Convert.ToInt64(SinceEpoch.TotalSeconds);

    public static long TimeMilliseconds => Convert.ToInt64(SinceEpoch.TotalMilliseconds);

    internal static TimeSpan SinceEpoch => Clock.UtcNow - DateTime.UnixEpoch;
}
