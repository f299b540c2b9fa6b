namespace Purrloom.Engine;

/// <summary>
/// A host whose clock moves a frame at a time, as fast as the frames can be computed. The clock stands still while
/// local work runs, and keeps to real time while the network is being waited for.
/// </summary>
public class SteppedHost : Host
{
    public static readonly TimeSpan FrameLength = TimeSpan.FromTicks(166_667);

    /// <summary>Local work that takes longer than this is taken to be waiting for the clock.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly SteppedClock _clock;

    public SteppedHost(HostOptions options, DateTime startUtc)
        : this(options, new SteppedClock(startUtc))
    {
    }

    private SteppedHost(HostOptions options, SteppedClock clock)
        : base(options with { Clock = clock }) => _clock = clock;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            StepBy(FrameLength);
    }

    /// <summary>One frame of any length, to leap over minutes or days of real time.</summary>
    public void StepBy(TimeSpan length)
    {
        FinishLocalWork(Patience);
        Work.WaitForProgress(FrameLength);
        _clock.Advance(length);
        RunFrame();
    }

    /// <summary>Moves the clock on within the frame, as work on the main thread that took that long would.</summary>
    public void Spend(TimeSpan time) => _clock.Advance(time);

    /// <summary>Lets the seconds pass, frame by frame.</summary>
    public void Advance(double seconds) => Step((int)Math.Ceiling((seconds / FrameLength.TotalSeconds) - 1e-3));

    /// <summary>Runs frames until the condition holds; false if it did not within the time.</summary>
    public bool TryAdvanceUntil(Func<bool> condition, double seconds = 60)
    {
        var limit = _clock.Elapsed + TimeSpan.FromSeconds(seconds);
        while (!condition())
        {
            if (_clock.Elapsed >= limit)
                return false;
            Step();
        }

        return true;
    }
}
