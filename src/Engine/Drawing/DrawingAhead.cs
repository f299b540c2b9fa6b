namespace Purrloom.Engine;

/// <summary>A subtree that the worker's device is asked to draw ahead, and the waiters' answer.</summary>
internal sealed class DrawingAhead(SceneObject root, int asked)
{
    private readonly TaskCompletionSource _answered = new(TaskCreationOptions.RunContinuationsAsynchronously);

    // Never disposed: it has no timer and nobody waits on its handle, and the worker may read it until it is done.
    private readonly CancellationTokenSource _dropped = new();

    public SceneObject Root => root;

    /// <summary>
    /// The frame from which its frames are counted: the one that asked for it, then the one that handed it over, then
    /// the one that told the worker to stop it.
    /// </summary>
    public int Since { get; set; } = asked;

    /// <summary>
    /// Cancelled once the waiters have gone on without its being handed over, so that the worker does not begin it, or
    /// once something else is to be drawn ahead, so that it stops.
    /// </summary>
    public CancellationToken Dropped => _dropped.Token;

    /// <summary>What the worker answers once it has drawn it, or dropped it; none until it is handed over.</summary>
    public Task? OnTheWorker { get; set; }

    public Task Answered => _answered.Task;

    public bool IsAnswered => _answered.Task.IsCompleted;

    public void Answer() => _answered.TrySetResult();

    public void Drop() => _dropped.Cancel();
}
