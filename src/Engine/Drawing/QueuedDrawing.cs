namespace Purrloom.Engine;

/// <summary>
/// A drawing that waits for the worker: it either begins, or is dropped and answered at once, never both. Its answer
/// lets its caller free what the drawing draws, so a drawing that has begun is answered only once it has ended.
/// </summary>
internal sealed class QueuedDrawing
{
    private const int Waiting = 0, Begun = 1, DroppedUnbegun = 2;

    private readonly TaskCompletionSource _done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenRegistration _dropping;
    private int _state;

    public QueuedDrawing(AheadDrawing drawing, CancellationToken dropped)
    {
        (Drawing, Dropped) = (drawing, dropped);
        _dropping = dropped.UnsafeRegister(static queued => ((QueuedDrawing)queued!).Drop(), this);
    }

    public AheadDrawing Drawing { get; }

    /// <summary>Cancelled once it is dropped: before it begins, it is not drawn; after, it is drawn on no further device.</summary>
    public CancellationToken Dropped { get; }

    /// <summary>Completes once it has been drawn, or dropped.</summary>
    public Task Done => _done.Task;

    /// <summary>Whether it may be drawn now; if not, it has been dropped and answered.</summary>
    public bool Begin() => Interlocked.CompareExchange(ref _state, Begun, Waiting) == Waiting;

    /// <summary>Answers it after its drawing, which has ended, drawn whole or not.</summary>
    public void End()
    {
        _dropping.Dispose();
        _done.TrySetResult();
    }

    /// <summary>Answers it without drawing it, unless it has begun.</summary>
    public void Drop()
    {
        if (Interlocked.CompareExchange(ref _state, DroppedUnbegun, Waiting) != Waiting)
            return;
        _dropping.Dispose();
        _done.TrySetResult();
    }
}
