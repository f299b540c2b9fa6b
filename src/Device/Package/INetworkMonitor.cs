namespace Purrloom.Device.Package;

public interface INetworkMonitor
{
    /// <summary>From now on the observer hears of every change of network, on any thread.</summary>
    void Register(INetworkObserver observer);
}

public interface INetworkObserver
{
    void OnNetworkChanged(string? networkDescription);
}
