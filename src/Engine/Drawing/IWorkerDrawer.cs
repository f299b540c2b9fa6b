namespace Purrloom.Engine;

/// <summary>
/// What a <see cref="WorkerThread"/> draws with: set up on its thread, used there one drawing at a time, and disposed
/// there as the thread ends.
/// </summary>
public interface IWorkerDrawer : IDisposable
{
    /// <summary>
    /// Draws it in every way that it asks for, until <paramref name="dropped"/> is cancelled; answers why the worker
    /// must give up now, or none.
    /// </summary>
    string? Draw(AheadDrawing drawing, CancellationToken dropped);
}

/// <summary>
/// Sets up what the worker's thread draws with, on that thread; or answers none and why not. Once
/// <paramref name="closing"/> is cancelled, the worker is closing.
/// </summary>
public delegate IWorkerDrawer? WorkerSetUp(CancellationToken closing, out string? failure);
