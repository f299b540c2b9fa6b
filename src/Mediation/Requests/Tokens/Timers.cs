using System.Collections;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine;

/// <summary>Runs an action on the main thread after a delay in real time, unless it is disposed first.</summary>
internal interface ITimerSeed : IDisposable
{
    bool IsTimeout { get; }

    void CancelAfter(int millisecondsDelay);
}

/// <summary>A timer that the frame loop drives.</summary>
internal sealed class TimerCoroutine(Action action) : ITimerSeed
{
    private Routine? _routine;

    public bool IsTimeout { get; private set; }

    public void CancelAfter(int millisecondsDelay)
    {
        Dispose();
        _routine = Mediation.Instance.Context.StartRoutine(CountDown(millisecondsDelay * 0.001f));
    }

    public void Dispose()
    {
        _routine?.Stop();
        _routine = null;
    }

    private IEnumerator CountDown(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        IsTimeout = true;
        _routine = null;
        action();
    }
}

/// <summary>A timer on the thread pool, for delays too long to poll every frame.</summary>
internal sealed class TimerToken : ITimerSeed
{
    private readonly CancellationTokenSource _source = new();
    private bool _isDisposed;

    public TimerToken(Action action) => _source.Token.Register(() => NimbraSyncContext.Post(action));

    public bool IsTimeout => _source.IsCancellationRequested;

    public void CancelAfter(int millisecondsDelay)
    {
        if (!_isDisposed)
            _source.CancelAfter(millisecondsDelay);
    }

    public void Dispose()
    {
        _isDisposed = true;
        _source.Dispose();
    }
}
