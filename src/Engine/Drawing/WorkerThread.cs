using System.Collections.Concurrent;

namespace Purrloom.Engine;

/// <summary>
/// A thread of its own that draws what it is given ahead, one drawing at a time in the order given, with what it sets
/// up there (<see cref="IWorkerDrawer"/>). Nothing that is thrown on it ends the process: it says once in the log why
/// it draws no more, and from then on answers every drawing at once, as it does where it could not set up.
/// </summary>
public sealed class WorkerThread : IWorkerDevice, IDisposable
{
    /// <summary>
    /// How long closing waits for the worker once its drawing has been told to stop. The drawing stops at its next wait
    /// for the driver, which comes soon on a core of its own; but the worker yields to the frames, and on cores that are
    /// busy it can take far longer to get that far. Closing then leaves it where it is, and the process ends around it.
    /// </summary>
    private static readonly TimeSpan LongestToStop = TimeSpan.FromMilliseconds(100);

    [ProcessWide("Whether the process may end as usual, which a worker left in the driver changes for good")]
    private static volatile bool _isAnyLeftRunning;

    private readonly WorkerSetUp _setUp;
    private readonly BlockingCollection<QueuedDrawing> _queue = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly Thread _thread;
    private volatile bool _hasStopped;
    private int _isStopping;
    private int _isClosed;

    /// <summary>Starts the thread, which sets up with <paramref name="setUp"/> before it draws.</summary>
    public WorkerThread(string name, WorkerSetUp setUp)
    {
        _setUp = setUp;
        _thread = new Thread(Serve) { IsBackground = true, Name = name };
        _thread.Start();
    }

    /// <summary>Whether it has given up after a failure, which the log has told, and answers every drawing at once.</summary>
    public bool HasStopped => _hasStopped;

    /// <summary>Whether closing has left its thread running, and with it all that the thread uses.</summary>
    public bool IsLeftRunning { get; private set; }

    /// <summary>Whether closing has left any worker's thread running, maybe in the driver.</summary>
    public static bool IsAnyLeftRunning => _isAnyLeftRunning;

    public Task Draw(AheadDrawing drawing, CancellationToken dropped)
    {
        var queued = new QueuedDrawing(drawing, dropped);
        try
        {
            _queue.Add(queued);
        }
        catch (InvalidOperationException)
        {
            // It has stopped, or is closing.
            queued.Drop();
        }

        return queued.Done;
    }

    /// <summary>
    /// Drops what waits and tells the drawing under way to stop, without waiting for it: as the game begins to close,
    /// so that the worker winds down while the saves are written. Once is enough; any thread.
    /// </summary>
    public void StopDrawing()
    {
        if (Interlocked.Exchange(ref _isStopping, 1) == 1)
            return;

        _queue.CompleteAdding();
        _closing.Cancel();
        while (_queue.TryTake(out var queued))
            queued.Drop();
    }

    /// <summary>
    /// Stops the drawing, and waits a little for the thread to end. Closing may come more than once, and from a failing
    /// display, on any thread.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isClosed, 1) == 1)
            return;

        StopDrawing();
        IsLeftRunning = Thread.CurrentThread == _thread || !_thread.Join(LongestToStop);
        if (IsLeftRunning)
        {
            _isAnyLeftRunning = true;
            return;
        }

        _queue.Dispose();
        _closing.Dispose();
    }

    private void Serve()
    {
        IWorkerDrawer? drawer = null;
        try
        {
            // Before the set-up starts the driver's threads, which take this thread's priority.
            Work.YieldToFrames();
            drawer = _setUp(_closing.Token, out var failure);
            if (drawer is null)
                GiveUp(failure ?? "it could not be set up");
        }
        catch (Exception failing)
        {
            GiveUp($"setting it up failed ({failing.Message})");
        }

        try
        {
            DrawAll(drawer);
        }
        catch (OperationCanceledException) when (_closing.IsCancellationRequested)
        {
            // Closing: what waits has been dropped.
        }
        catch (Exception failing)
        {
            GiveUp($"its queue failed ({failing.Message})");
        }
        finally
        {
            try
            {
                drawer?.Dispose();
            }
            catch (Exception failing)
            {
                GiveUp($"closing it failed ({failing.Message})");
            }
        }
    }

    /// <summary>Draws what it is given until it is closed, or has given up and answered what was given before.</summary>
    private void DrawAll(IWorkerDrawer? drawer)
    {
        foreach (var queued in _queue.GetConsumingEnumerable(_closing.Token))
        {
            if (!queued.Begin())
                continue;
            try
            {
                if (!_hasStopped && drawer?.Draw(queued.Drawing, queued.Dropped) is { } why)
                    GiveUp(why);
            }
            catch (OperationCanceledException) when (_closing.IsCancellationRequested)
            {
                // Told to stop as it closes.
            }
            catch (Exception failing)
            {
                GiveUp($"a drawing failed ({failing.Message})");
            }
            finally
            {
                queued.End();
            }
        }
    }

    /// <summary>Says once why it draws no more, and answers every drawing from now on at once.</summary>
    private void GiveUp(string why)
    {
        if (_hasStopped)
            return;

        EngineLog.Warning($"Drawing ahead is off: {why}.");
        _hasStopped = true;
        _queue.CompleteAdding();
    }
}
