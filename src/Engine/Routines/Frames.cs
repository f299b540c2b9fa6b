namespace Purrloom.Engine;

/// <summary>
/// Waits for async methods, timed by the frame loop. They may be asked for on any thread and complete on the main
/// thread, in a later frame, in the order in which they were asked for. Unlike a routine they have no owner: check
/// that what you worked on still exists, or pass <see cref="Component.Lifetime"/>.
/// </summary>
public static class Frames
{
    private static readonly Lock Gate = new();
    private static readonly List<Pending> Arrived = [];
    private static readonly List<Pending> Waiting = [];

    public static Task Next(CancellationToken cancel = default) => After(Wait.FixedStep, cancel);

    /// <summary>Seconds of game time.</summary>
    public static Task Delay(float seconds, CancellationToken cancel = default) => After(Wait.Seconds(seconds), cancel);

    public static Task RealDelay(float seconds, CancellationToken cancel = default) =>
        After(Wait.RealSeconds(seconds), cancel);

    public static Task RealDelay(TimeSpan time, CancellationToken cancel = default) =>
        RealDelay((float)time.TotalSeconds, cancel);

    public static Task Until(Func<bool> condition, CancellationToken cancel = default) =>
        After(Wait.Until(condition), cancel);

    /// <summary>The end of the current frame.</summary>
    public static Task End(CancellationToken cancel = default) => After(Wait.EndOfFrame, cancel);

    /// <summary>Anything that a routine could yield, such as an <see cref="Operation"/>.</summary>
    public static Task After(Wait wait, CancellationToken cancel = default)
    {
        wait.Begin();
        var pending = new Pending(wait, Clock.Frame, cancel);
        lock (Gate)
            Arrived.Add(pending);
        return pending.Task;
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        lock (Gate)
        {
            Waiting.AddRange(Arrived);
            Arrived.Clear();
        }

        foreach (var pending in Waiting)
            pending.Poll(endOfFrame);
        Waiting.RemoveAll(static pending => pending.Task.IsCompleted);
    }

    internal static void Reset()
    {
        lock (Gate)
            Arrived.Clear();
        Waiting.Clear();
    }

    private sealed class Pending(Wait wait, int frame, CancellationToken cancel) : TaskCompletionSource
    {
        public void Poll(bool endOfFrame)
        {
            var isDue = wait == Wait.EndOfFrame ? endOfFrame : !endOfFrame && frame < Clock.Frame;
            try
            {
                if (cancel.IsCancellationRequested)
                    SetCanceled(cancel);
                else if (isDue && wait.IsOver)
                    SetResult();
            }
            catch (Exception failure)
            {
                TrySetException(failure);
            }
        }
    }
}
