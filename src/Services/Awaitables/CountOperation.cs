namespace Async.Dispatcher;

/// <summary>Completes after a number of signals; a count of 0 is complete from the start.</summary>
public sealed class CountOperation(int initCount, bool requireThreadSafe = true, bool syncContext = true)
    : SyncContextAwaiter(syncContext)
{
    private int _syncCount;

    public override bool IsCompleted => Volatile.Read(ref _syncCount) >= initCount;

    /// <summary>Counts one signal.</summary>
    public void Sync()
    {
        var count = requireThreadSafe ? Interlocked.Increment(ref _syncCount) : ++_syncCount;
        if (count >= initCount)
            NotifyCompleted(null);
    }

    /// <summary>Completes now, however many signals are missing.</summary>
    public void SyncAll()
    {
        Interlocked.Exchange(ref _syncCount, initCount);
        NotifyCompleted(null);
    }
}
