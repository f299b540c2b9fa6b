using Purrloom.Device.Package;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis;

/// <summary>Remembers the last thing the device said about its network.</summary>
internal sealed class NetworkObserver : INetworkObserver
{
    private volatile string? _currentNetworkType = HttpUtils.GetNetworkNimbra();

    public static NetworkObserver Default => PerProcess.Get<NetworkObserver>();

    public string? CurrentNetworkType => _currentNetworkType;

    public void OnNetworkChanged(string? networkDescription) => _currentNetworkType = networkDescription;
}
