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

    /// <summary>
    /// Waits for a change with one wait, which looks again every few seconds: a wait of its own for each look made
    /// garbage in frames that make none, such as a level's while it is panned.
    /// </summary>
    private async Task Watch(INetworkObserver observer)
    {
        var known = App.Reachability;
        var nextLook = Clock.RealTime + Interval;
        bool HasChanged()
        {
            if (Clock.RealTime < nextLook)
                return false;

            nextLook = Clock.RealTime + Interval;
            return App.Reachability != known;
        }

        while (true)
        {
            await Frames.Until(HasChanged);
            var current = App.Reachability;
            known = current;
            var description = current == Reachability.NotReachable ? "network-null" : "WIFI";
            journal.Write("network", nameof(observer.OnNetworkChanged), description);
            observer.OnNetworkChanged(description);
        }
    }
}
