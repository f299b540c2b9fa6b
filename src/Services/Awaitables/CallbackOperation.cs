namespace Async.Dispatcher;

/// <summary>Turns a callback into something to await.</summary>
public class CallbackOperation(bool syncContext = true) : SyncContextAwaiter(syncContext)
{
    public void Callback() => NotifyCompleted(null);
}

/// <summary>Turns a callback with a result into something to await. A later completion replaces the result.</summary>
public class CallbackOperation<T>(bool syncContext = true) : IAwaiter<T>, IAwaitable<T, CallbackOperation<T>>
{
    private readonly SyncContextAwaiter _completion = new(syncContext);
    private T _result = default!;

    public bool IsCompleted => _completion.IsCompleted;

    public CallbackOperation<T> GetAwaiter() => this;

    public T GetResult()
    {
        _completion.GetResult();
        return _result;
    }

    public void NotifyCompleted(T t, Exception? e) => _completion.RunOnContext(() =>
    {
        _result = t;
        _completion.NotifyCompleted(e);
    });

    /// <inheritdoc cref="SyncContextAwaiter.Listen"/>
    public void Listen(Action? action) => _completion.Listen(action);

    /// <inheritdoc cref="SyncContextAwaiter.OnCompleted"/>
    public void OnCompleted(Action continuation) => _completion.OnCompleted(continuation);

    /// <inheritdoc cref="SyncContextAwaiter.UnsafeOnCompleted"/>
    public void UnsafeOnCompleted(Action continuation) => _completion.UnsafeOnCompleted(continuation);
}
