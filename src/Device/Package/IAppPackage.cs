namespace Purrloom.Device.Package;

/// <summary>Facts about this installation of the app. Times are Unix milliseconds, or 0 when unknown.</summary>
public interface IAppPackage
{
    int GetAppVersionCode();

    string? GetDeviceId();

    long GetFirstInstallTime();

    long GetLastUpdateTime();
}
