using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Async.Dispatcher;

/// <summary>
/// Completes, never with a failure, when an operation is done or its time is up; the operation's own flag tells which.
/// Made on the main thread.
/// </summary>
public sealed class TimeoutAsyncOperation : SyncContextAwaiter
{
    private readonly Operation _operation;
    private readonly float _timeout;
    private readonly float _startedTime = Clock.UnscaledTime;

    /// <param name="timeout">Seconds of unscaled time; 0 or less waits for the operation alone.</param>
    public TimeoutAsyncOperation(Operation operation, float timeout, bool syncContext = true) : base(syncContext)
    {
        _operation = operation;
        _timeout = timeout;
        NimbraHandlerContext.Instance.StartRoutine(WaitForNotify());
    }

    public override bool IsCompleted =>
        _operation.IsDone || (_timeout > 0 && Clock.UnscaledTime - _startedTime >= _timeout);

    private IEnumerator WaitForNotify()
    {
        yield return Wait.Until(() => IsCompleted);
        NotifyCompleted(null);
    }
}
