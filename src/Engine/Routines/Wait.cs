namespace Purrloom.Engine;

/// <summary>What a routine yields to be resumed later. It is asked once a frame, from the next frame on.</summary>
public abstract class Wait
{
    /// <summary>The rest of this frame: over after the late updates.</summary>
    public static Wait EndOfFrame { get; } = new PlainWait();

    /// <summary>There is no physics, so the fixed step is the frame.</summary>
    public static Wait FixedStep { get; } = new PlainWait();

    internal abstract bool IsOver { get; }

    /// <summary>Game time, which follows <see cref="Clock.Scale"/>.</summary>
    public static Wait Seconds(float seconds) => new TimedWait(seconds, static () => Clock.ExactTime);

    public static Wait RealSeconds(float seconds) => new TimedWait(seconds, static () => Clock.Elapsed.TotalSeconds);

    public static ConditionWait Until(Func<bool> condition) => new(condition);

    public static Wait While(Func<bool> condition) => new ConditionWait(() => !condition());

    /// <summary>Called each time the wait is yielded, so that one can be kept and used again.</summary>
    internal virtual void Begin()
    {
    }

    private sealed class PlainWait : Wait
    {
        internal override bool IsOver => true;
    }

    private sealed class TimedWait(float seconds, Func<double> now) : Wait
    {
        // Sixty steps of a sixtieth must make a second, whichever way they were rounded.
        private const double Rounding = 1e-5;

        private double _due;

        internal override bool IsOver => now() >= _due;

        internal override void Begin() => _due = now() + seconds - Rounding;
    }
}

/// <summary>The base of waits that are defined outside the engine.</summary>
public abstract class CustomWait : Wait
{
    internal sealed override bool IsOver => !KeepWaiting();

    /// <summary>Asked once a frame.</summary>
    public abstract bool KeepWaiting();
}

public sealed class ConditionWait(Func<bool> condition) : Wait
{
    internal override bool IsOver => condition();
}
