using Purrloom.Engine;

namespace NimbraMediation.Core.Utils;

/// <summary>A wait that serves once.</summary>
internal abstract class OneShotWait : CustomWait
{
    public void Reset() => throw new NotSupportedException("Not Support Reset");
}

/// <summary>Waits seconds of game time, counted from its first poll, unless it is cancelled first.</summary>
internal sealed class CancellationWaitForSeconds(float seconds) : OneShotWait
{
    private float? _deadline;

    public bool Canceled { get; private set; }

    public void Cancel() => Canceled = true;

    public override bool KeepWaiting() => !Canceled && Clock.Time < (_deadline ??= Clock.Time + seconds);
}

/// <summary>Waits the real time that some frames take, counting a slow frame as no more than 0.05 s.</summary>
internal sealed class WaitForFrames(int frameCount) : OneShotWait
{
    private const float LongestFrame = 0.05f;

    // A hair short, so that rounding does not make one frame into two.
    private readonly TimeSpan _due =
        Clock.Elapsed + TimeSpan.FromSeconds((frameCount * Math.Min(Clock.UnscaledDelta, LongestFrame)) - 1e-5);

    public override bool KeepWaiting() => Clock.Elapsed < _due;
}

/// <summary>Waits for a condition, tested at the first poll and then once in each interval of game time.</summary>
/// <param name="checkAction">Hears the result of each test.</param>
internal sealed class WaitUntilWithInterval(
    Func<bool> predicate, float intervalSeconds, Action<bool>? checkAction = null) : OneShotWait
{
    private float _nextTest = float.NegativeInfinity;

    public bool Completed { get; private set; }

    public override bool KeepWaiting()
    {
        if (!Completed && Clock.Time >= _nextTest)
        {
            _nextTest = Clock.Time + intervalSeconds;
            Completed = predicate();
            checkAction?.Invoke(Completed);
        }

        return !Completed;
    }
}
