using System.Runtime.CompilerServices;

namespace Async.Dispatcher;

/// <summary>An awaiter that is completed from outside.</summary>
public interface IAwaiter : ICriticalNotifyCompletion
{
    bool IsCompleted { get; }

    void GetResult();

    /// <summary>Completes it, with a failure or without.</summary>
    void NotifyCompleted(Exception? e);
}

/// <summary>An awaiter that is completed from outside, with a result.</summary>
public interface IAwaiter<T> : ICriticalNotifyCompletion
{
    bool IsCompleted { get; }

    T GetResult();

    /// <summary>Completes it with a result, or with a failure.</summary>
    void NotifyCompleted(T t, Exception? e);
}

/// <summary>Something that can be awaited.</summary>
public interface IAwaitable<out TAwaiter> where TAwaiter : IAwaiter
{
    TAwaiter GetAwaiter();
}

/// <summary>Something that can be awaited for a <typeparamref name="T"/>.</summary>
public interface IAwaitable<T, out TAwaiter> where TAwaiter : IAwaiter<T>
{
    TAwaiter GetAwaiter();
}
