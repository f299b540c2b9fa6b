using System.Runtime.CompilerServices;

namespace Vuvizivavu.GameServices;

/// <summary>The main thread's identity and synchronisation context. Usable from any thread once installed.</summary>
public static class NimbraSyncContext
{
    private const int NoThread = -1;

    private static int _threadId = NoThread;

    public static SynchronizationContext? Context { get; private set; }

    public static bool IsNimbraThread => Environment.CurrentManagedThreadId == _threadId;

    private static bool IsCurrent => SynchronizationContext.Current == Context;

    /// <summary>Makes the calling thread the main thread. Only the first call counts.</summary>
    public static void Install()
    {
        if (_threadId != NoThread)
            return;

        Context = SynchronizationContext.Current;
        _threadId = Environment.CurrentManagedThreadId;
    }

    /// <summary>Runs the action on the main thread: at once when already there, otherwise in its next frame.</summary>
    public static void Post(Action? action)
    {
        if (IsCurrent)
            action?.Invoke();
        else
            Installed(Context).Post(Run, action);
    }

    /// <summary>Like <see cref="Post"/>, but returns only when the action has run.</summary>
    public static void Send(Action? action)
    {
        if (IsCurrent)
            action?.Invoke();
        else
            Installed(Context).Send(Run, action);
    }

    /// <summary>Await this to continue on the main thread.</summary>
    public static NimbraContextAwaiter WaitForNimbraThread() => new(Installed(Context));

    /// <summary>Throws unless called on the main thread.</summary>
    public static void CheckNimbraContext()
    {
        if (!IsCurrent)
            throw new InvalidOperationException("Current Execute Not On Nimbra Thread!");
    }

    internal static void Reset() => (_threadId, Context) = (NoThread, null);

    /// <summary>The post callback for an action that travels as the state.</summary>
    internal static void Run(object? action) => (action as Action)?.Invoke();

    private static SynchronizationContext Installed(SynchronizationContext? context) =>
        context ?? throw new InvalidOperationException("The main thread has not been recorded yet.");
}

/// <summary>Continues on a synchronisation context; at once when that is the current one.</summary>
public readonly struct NimbraContextAwaiter(SynchronizationContext context) : INotifyCompletion
{
    public bool IsCompleted => SynchronizationContext.Current == context;

    public NimbraContextAwaiter GetAwaiter() => this;

    public void OnCompleted(Action continuation) => context.Post(NimbraSyncContext.Run, continuation);

    public void GetResult()
    {
    }
}
