using NimbraMediation.Core.Engine.Client;

namespace NimbraMediation.Core.Engine.Ad;

/// <summary>An ad's registration for the callbacks of its unit on a client that many ads share.</summary>
internal sealed class UnitWatch<T>(ISingleClient<T> client, string unitId, T watcher) where T : IMediationAdCallback
{
    private bool _watching;

    public void Start()
    {
        if (_watching)
            return;
        _watching = true;
        client.StartWatch(unitId, watcher);
    }

    public void Stop()
    {
        client.StopWatch(unitId, watcher);
        _watching = false;
    }

    /// <summary>Makes the next <see cref="Start"/> register again.</summary>
    public void Reset() => _watching = false;
}
