namespace NimbraMediation.Core.Engine;

/// <summary>The token of one running request: cancelled by its group, by the request, or by a time-out.</summary>
internal sealed class RequestToken(CancelToken? outer) : IDisposable
{
    private const int ShortestThreadPoolDelay = 30 * 60 * 1000;

    private readonly CancelToken _mergeToken = outer is null ? new() : new(outer);
    private ITimerSeed? _seed;

    public bool IsCancelled => _mergeToken.IsCancelled;

    public bool IsTimeout => _seed?.IsTimeout ?? false;

    /// <summary>Cancels this request only, not its group.</summary>
    public void Cancel() => _mergeToken.Cancel();

    public void Register(Action action) => _mergeToken.Register(action);

    public void CancelAfter(int millisecondsDelay)
    {
        _seed?.Dispose();
        _seed = millisecondsDelay >= ShortestThreadPoolDelay ? new TimerToken(Cancel) : new TimerCoroutine(Cancel);
        _seed.CancelAfter(millisecondsDelay);
    }

    public void Dispose()
    {
        _mergeToken.Dispose();
        _seed?.Dispose();
    }
}
