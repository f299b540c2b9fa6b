namespace Purrloom.Engine;

/// <summary>Wall, real and frame time. Durations are in seconds.</summary>
public static class Clock
{
    /// <summary>A stall, or a return from the background, moves game time on by no more than this.</summary>
    private const float LongestFrame = 1f / 3f;

    private const float Smoothing = 0.2f;

    private static IClockSource _source = new SystemClock();

    public static DateTime UtcNow => _source.UtcNow;

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    public static long UnixMilliseconds => new DateTimeOffset(UtcNow).ToUnixTimeMilliseconds();

    /// <summary>Real time since start-up at this very moment, for measuring on any thread.</summary>
    public static TimeSpan Elapsed => _source.Elapsed;

    /// <inheritdoc cref="Elapsed"/>
    public static float RealTime => (float)Elapsed.TotalSeconds;

    /// <summary>Game time at the start of this frame; it follows <see cref="Scale"/>.</summary>
    public static float Time => (float)ExactTime;

    /// <summary>Real time at the start of this frame.</summary>
    public static float UnscaledTime => (float)ExactUnscaledTime;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary><see cref="Delta"/> averaged over the last few frames.</summary>
    public static float SmoothDelta { get; private set; }

    public static float Scale { get; set; } = 1f;

    /// <summary>The number of this frame; 0 during the load hooks.</summary>
    public static int Frame { get; private set; }

    internal static double ExactTime { get; private set; }

    internal static double ExactUnscaledTime { get; private set; }

    internal static void Tick()
    {
        var now = Elapsed.TotalSeconds;
        UnscaledDelta = (float)(now - ExactUnscaledTime);
        ExactUnscaledTime = now;
        Delta = Math.Min(UnscaledDelta, LongestFrame) * Scale;
        ExactTime += Delta;
        SmoothDelta = Frame == 0 ? Delta : float.Lerp(SmoothDelta, Delta, Smoothing);
        Frame++;
    }

    internal static void Reset(IClockSource source)
    {
        _source = source;
        ExactTime = ExactUnscaledTime = 0;
        Delta = UnscaledDelta = SmoothDelta = 0;
        Scale = 1f;
        Frame = 0;
    }
}
