using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vuvizivavu.GameServices;

/// <summary>The base of awaiters that a routine completes. It resumes one caller, on the main thread.</summary>
public abstract class RoutineAwaiter : ICriticalNotifyCompletion
{
    private readonly Lock _lock = new();
    private Action? _action;
    private Exception? _exception;

    public bool IsCompleted { get; private set; }

    /// <summary>Replaces the stored continuation. Throws when it is too late for one.</summary>
    public void OnCompleted(Action continuation)
    {
        if (!TryStore(continuation))
            throw AwaiterErrors.AlreadyCompleted();
    }

    /// <summary>
    /// What <c>await</c> calls. A worker can lose the race with completion, and an exception here would end the
    /// process, so a late continuation is resumed instead of refused.
    /// </summary>
    public void UnsafeOnCompleted(Action continuation)
    {
        if (!TryStore(continuation))
            NimbraSyncContext.Post(continuation);
    }

    private protected void Complete(Exception? error)
    {
        Action? continuation;
        lock (_lock)
        {
            _exception = error;
            IsCompleted = true;
            (continuation, _action) = (_action, null);
        }

        if (continuation is not null)
            NimbraSyncContext.Post(continuation);
    }

    private protected void ThrowUnlessSucceeded() => AwaiterErrors.ThrowUnlessSucceeded(IsCompleted, _exception);

    private bool TryStore(Action continuation)
    {
        lock (_lock)
        {
            if (!IsCompleted)
                _action = continuation;
            return !IsCompleted;
        }
    }
}

internal static class AwaiterErrors
{
    public static InvalidOperationException AlreadyCompleted() =>
        new("Method [OnCompleted] Called after completed in class CoroutineAwaiter.");

    public static void ThrowUnlessSucceeded(bool isCompleted, Exception? failure)
    {
        if (!isCompleted)
            throw new InvalidOperationException("Can not call [GetResult] method before completed.");
        if (failure is not null)
            ExceptionDispatchInfo.Throw(failure);
    }
}
