using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Async.Dispatcher;

/// <summary>
/// Makes whatever a routine can yield awaitable, from any thread. The wait runs as a routine of the handler object,
/// and the awaiting code resumes on the main thread.
/// </summary>
public static class CoroutineExtensions
{
    public static CoroutineAwaiter GetAwaiter(this Wait instruction)
    {
        var awaiter = new CoroutineAwaiter();
        NimbraHandlerContext.Run(Instructions.FromCoroutine(awaiter, instruction));
        return awaiter;
    }

    /// <summary>Yields the operation itself.</summary>
    public static CoroutineAwaiter<Operation> GetAwaiter(this Operation operation) =>
        GetResultAwaiter(operation, () => operation);

    /// <summary>Yields the request itself, which tells how it went.</summary>
    public static CoroutineAwaiter<HttpRequest> GetAwaiter(this HttpRequest request) =>
        GetResultAwaiter(request, () => request);

    /// <summary>Yields what was loaded: a resource, an asset archive or an asset from one.</summary>
    public static CoroutineAwaiter<T?> GetAwaiter<T>(this Operation<T> load) =>
        GetResultAwaiter(load, () => load.Result);

    /// <summary>Runs the routine, and yields the last value that it yielded.</summary>
    public static CoroutineAwaiter<object?> GetAwaiter(this IEnumerator routine) =>
        GetResultAwaiter<object?>(routine, () => routine.Current);

    /// <inheritdoc cref="GetAwaiter(IEnumerator)"/>
    public static CoroutineAwaiter<T> GetAwaiter<T>(this IEnumerator<T> routine) =>
        GetResultAwaiter(routine, () => routine.Current);

    private static CoroutineAwaiter<T> GetResultAwaiter<T>(object instruction, Func<T> readResult)
    {
        var awaiter = new CoroutineAwaiter<T>();
        NimbraHandlerContext.Run(Instructions.FromCoroutine(awaiter, instruction, readResult));
        return awaiter;
    }
}

/// <summary>The routines that wait for one thing and then complete an awaiter.</summary>
internal static class Instructions
{
    public static IEnumerator FromCoroutine(CoroutineAwaiter awaiter, object instruction)
    {
        yield return instruction;
        awaiter.NotifyCompleted(null);
    }

    public static IEnumerator FromCoroutine<T>(CoroutineAwaiter<T> awaiter, object instruction, Func<T> readResult)
    {
        yield return instruction;
        awaiter.NotifyCompleted(readResult(), null);
    }
}
