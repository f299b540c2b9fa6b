using Vuvizivavu.GameServices;

namespace Async.Dispatcher;

/// <summary>An awaitable that any thread may complete, and that any number of callers may wait for.</summary>
/// <param name="syncContext">
/// True to complete on the synchronisation context that is current now; false to complete on the signalling thread.
/// </param>
public class SyncContextAwaiter(bool syncContext) : IAwaitable<SyncContextAwaiter>, IAwaiter
{
    private readonly SynchronizationContext? _context = syncContext ? SynchronizationContext.Current : null;
    private readonly Lock _lock = new();
    private Action? _action;
    private Exception? _exception;

    public virtual bool IsCompleted { get; protected set; }

    public SyncContextAwaiter GetAwaiter() => this;

    public void GetResult() => AwaiterErrors.ThrowUnlessSucceeded(IsCompleted, _exception);

    public void NotifyCompleted(Exception? exception) => RunOnContext(() => Complete(exception));

    /// <summary>Runs the continuation at completion, or now if that is past.</summary>
    public void Listen(Action? continuation)
    {
        if (continuation is not null && !TryAppend(continuation))
            continuation();
    }

    /// <summary>Adds a continuation. Throws when it is too late for one; <see cref="Listen"/> does not.</summary>
    public void OnCompleted(Action continuation)
    {
        if (!TryAppend(continuation))
            throw AwaiterErrors.AlreadyCompleted();
    }

    /// <summary>
    /// What <c>await</c> calls. Another thread can complete the awaiter just after it was seen pending, and an
    /// exception here would end the process, so a late continuation is resumed instead of refused.
    /// </summary>
    public void UnsafeOnCompleted(Action continuation)
    {
        if (!TryAppend(continuation))
            RunOnContext(continuation);
    }

    internal void RunOnContext(Action action)
    {
        if (_context is null || _context == SynchronizationContext.Current)
            action();
        else
            _context.Post(Vuvizivavu.GameServices.NimbraSyncContext.Run, action);
    }

    private void Complete(Exception? exception)
    {
        Action? continuations;
        lock (_lock)
        {
            _exception = exception;
            IsCompleted = true;

            // A subclass that computes its state may disagree.
            if (!IsCompleted)
                return;

            (continuations, _action) = (_action, null);
        }

        continuations?.Invoke();
    }

    private bool TryAppend(Action continuation)
    {
        lock (_lock)
        {
            if (IsCompleted)
                return false;

            _action += continuation;
            return true;
        }
    }
}
