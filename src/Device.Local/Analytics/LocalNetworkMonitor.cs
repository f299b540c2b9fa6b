using Purrloom.Device.Package;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>Looks at the engine's reachability every few seconds.</summary>
internal sealed class LocalNetworkMonitor(Journal journal) : INetworkMonitor
{
    private const float Interval = 5;

    public void Register(INetworkObserver observer)
    {
        journal.Write("network", nameof(Register));
        Watch(observer).Forget();
    }

    private async Task Watch(INetworkObserver observer)
    {
        var known = App.Reachability;
        while (true)
        {
            await Frames.RealDelay(Interval);
            var current = App.Reachability;
            if (current == known)
                continue;

            known = current;
            var description = current == Reachability.NotReachable ? "network-null" : "WIFI";
            journal.Write("network", nameof(observer.OnNetworkChanged), description);
            observer.OnNetworkChanged(description);
        }
    }
}
