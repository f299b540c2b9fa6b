using System.Collections.Concurrent;

namespace Purrloom.Engine;

/// <summary>The thread that runs the frames, and the queue through which other threads reach it.</summary>
public static class MainThread
{
    private static QueueContext _context = new();

    public static SynchronizationContext Context => _context;

    public static bool IsCurrent => _context.IsCurrent;

    /// <summary>Runs the action at the start of the next frame, never inside this call.</summary>
    public static void Post(Action action) => _context.Post(static state => ((Action)state!)(), action);

    internal static void Install() => SynchronizationContext.SetSynchronizationContext(_context = new QueueContext());

    internal static void Drain() => _context.Drain();

    private sealed class QueueContext : SynchronizationContext
    {
        private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _queue = new();
        private readonly int _threadId = Environment.CurrentManagedThreadId;

        public bool IsCurrent => Environment.CurrentManagedThreadId == _threadId;

        public override SynchronizationContext CreateCopy() => this;

        public override void Post(SendOrPostCallback d, object? state) => _queue.Enqueue((d, state));

        public override void Send(SendOrPostCallback d, object? state)
        {
            if (IsCurrent)
            {
                d(state);
                return;
            }

            var sent = new Task(() => d(state));
            Post(_ => sent.RunSynchronously(), null);
#pragma warning disable RS0030 // A hand-off by contract: the caller, never the main thread itself, waits for it to run.
            sent.GetAwaiter().GetResult();
#pragma warning restore RS0030
        }

        public void Drain()
        {
            // Only what is queued now, so that work which posts itself again cannot hold up the frame.
            for (var left = _queue.Count; left > 0 && _queue.TryDequeue(out var posted); left--)
                EngineLog.Guard(posted, static posted => posted.Callback(posted.State));
        }
    }
}
