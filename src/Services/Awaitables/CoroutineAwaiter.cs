using Vuvizivavu.GameServices;

namespace Async.Dispatcher;

/// <summary>Awaits the end of a routine.</summary>
public sealed class CoroutineAwaiter : RoutineAwaiter, IAwaiter
{
    public void GetResult() => ThrowUnlessSucceeded();

    public void NotifyCompleted(Exception? e) => Complete(e);
}

/// <summary>Awaits the end of a routine that has a result.</summary>
public sealed class CoroutineAwaiter<T> : RoutineAwaiter, IAwaiter<T>
{
    private T _result = default!;

    public T GetResult()
    {
        ThrowUnlessSucceeded();
        return _result;
    }

    public void NotifyCompleted(T t, Exception? e)
    {
        _result = t;
        Complete(e);
    }
}
