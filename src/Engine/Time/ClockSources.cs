using System.Diagnostics;

namespace Purrloom.Engine;

/// <summary>Where all of the engine's time comes from. Read from any thread.</summary>
public interface IClockSource
{
    /// <summary>Time since start-up; never goes back.</summary>
    TimeSpan Elapsed { get; }

    DateTime UtcNow { get; }
}

public sealed class SystemClock : IClockSource
{
    private readonly long _started = Stopwatch.GetTimestamp();

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);

    public DateTime UtcNow => DateTime.UtcNow;
}

/// <summary>A clock that moves only when told to.</summary>
public sealed class SteppedClock(DateTime startUtc) : IClockSource
{
    private long _ticks;

    public TimeSpan Elapsed => TimeSpan.FromTicks(Interlocked.Read(ref _ticks));

    public DateTime UtcNow => startUtc + Elapsed;

    public void Advance(TimeSpan step) => Interlocked.Add(ref _ticks, step.Ticks);
}
