namespace NimbraMediation.Core.Engine;

/// <summary>A one-shot cancel flag with callbacks, for the main thread only.</summary>
internal sealed class CancelToken : IDisposable
{
    private Action? _onCancel;

    /// <summary>A token that is also cancelled when any of the sources is.</summary>
    public CancelToken(params ReadOnlySpan<CancelToken> tokenSources)
    {
        foreach (var source in tokenSources)
            source.Register(Cancel);
    }

    public bool IsCancelled { get; private set; }

    /// <summary>Runs the action when the token is cancelled; at once if it already is.</summary>
    public void Register(Action? action)
    {
        if (IsCancelled)
            action?.Invoke();
        else
            _onCancel += action;
    }

    public void Cancel()
    {
        if (IsCancelled)
            return;
        IsCancelled = true;
        _onCancel?.Invoke();
    }

    /// <summary>Drops the callbacks, so that a later cancel reaches nobody.</summary>
    public void Dispose() => _onCancel = null;
}
