using System.Runtime.CompilerServices;
using NimbraMediation.Core;

namespace NimbraMediation.Api.Loader.Utils;

/// <summary>Holds an interstitial back until the game has finished whatever comes before it.</summary>
public sealed class NMSyncContextAwaiter : INotifyCompletion
{
    private Action? _action;

    internal bool IsCompleted { get; private set; }

    /// <summary>Lets the ad show. May be called on any thread.</summary>
    public void NotifyCompletion() => MediationBehavior.RunOnNimbraMainThread(() =>
    {
        IsCompleted = true;
        var continuations = _action;
        _action = null;
        continuations?.Invoke();
    });

    public void OnCompleted(Action continuation)
    {
        if (IsCompleted)
            continuation();
        else
            _action += continuation;
    }

    internal NMSyncContextAwaiter GetAwaiter() => this;

    internal void GetResult()
    {
        if (!IsCompleted)
            throw new InvalidOperationException("Can not call [GetResult] method before completed.");
    }
}
