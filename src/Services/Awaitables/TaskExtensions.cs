using System.Collections;
using System.Runtime.ExceptionServices;

namespace Async.Dispatcher;

/// <summary>Turns tasks and awaiters into routines that poll once a frame and throw what the work threw.</summary>
public static class TaskExtensions
{
    public static IEnumerator ToIEnumerator(this Task task)
    {
        while (!task.IsCompleted)
            yield return null;

        ThrowIfFaulted(task);
    }

    /// <summary>The routine's last value is the task's result; a cancelled task has none.</summary>
    public static IEnumerator<T?> ToIEnumerator<T>(this Task<T> task)
    {
        while (!task.IsCompleted)
            yield return default;

        ThrowIfFaulted(task);
        if (!task.IsCanceled)
#pragma warning disable RS0030 // The task has ended: its result is read, not waited for.
            yield return task.Result;
#pragma warning restore RS0030
    }

    public static IEnumerator ToIEnumerator(this IAwaiter awaiter)
    {
        while (!awaiter.IsCompleted)
            yield return null;

        awaiter.GetResult();
    }

    /// <summary>The routine's last value is the awaiter's result.</summary>
    public static IEnumerator<T?> ToIEnumerator<T>(this IAwaiter<T> awaiter)
    {
        while (!awaiter.IsCompleted)
            yield return default;

        yield return awaiter.GetResult();
    }

    private static void ThrowIfFaulted(Task task)
    {
        if (task.Exception is { } failure)
            ExceptionDispatchInfo.Throw(failure);
    }
}
