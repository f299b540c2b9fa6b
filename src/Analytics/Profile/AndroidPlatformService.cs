using Kalder.Analysis.Service;
using Purrloom.Device;
using Purrloom.Device.Package;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;

namespace Kalder.Analysis;

internal interface IPlatformInfoProvider
{
    int GetVersionCode();

    string? GetClientId();

    long GetFirstInstallTime();

    string? GetNetwork();
}

/// <summary>What the device knows about the app and its network.</summary>
internal class AndroidPlatformService : IPlatformInfoProvider
{
    private long _firstInstallTime;
    private long _lastUpdateTime;

    public AndroidPlatformService() => IContext.NimbraContext.Instance.OnFirstFrameEvent +=
        () => Devices.Get<INetworkMonitor>().Register(NetworkObserver.Default);

    private static IAppPackage Package => Devices.Get<IAppPackage>();

    public int GetVersionCode() => Package.GetAppVersionCode();

    /// <summary>The device's id as it was first seen, so that attribution keeps knowing the user by one name.</summary>
    public string? GetClientId()
    {
        if (CampaignStorage.GetClientId() is { Length: > 0 } stored)
            return stored;
        if (Package.GetDeviceId() is not { Length: > 0 } deviceId)
            return null;

        CampaignStorage.SetClientId(deviceId);
        return deviceId;
    }

    public long GetFirstInstallTime()
    {
        if (_firstInstallTime <= 0)
            FetchTimes();
        return _firstInstallTime;
    }

    public long GetLastUpdateTime()
    {
        if (_lastUpdateTime <= 0)
            FetchTimes();
        return _lastUpdateTime;
    }

    public string? GetNetwork() => NetworkObserver.Default.CurrentNetworkType;

    private void FetchTimes()
    {
        _firstInstallTime = Package.GetFirstInstallTime();
        _lastUpdateTime = Package.GetLastUpdateTime();
    }
}

internal sealed class PlatformApplication : AndroidPlatformService
{
    public static PlatformApplication Application => PerProcess.Get<PlatformApplication>();
}
