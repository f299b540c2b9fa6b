using Purrloom.Device.Package;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>The app is installed when its data folder is first used, and updated when its version changes.</summary>
internal sealed class LocalAppPackage : IAppPackage
{
    private readonly PreferenceFile _store = new(Path.Combine(App.DataFolder, "install.json"));

    /// <summary>Two digits for each part after the first: 1.4.2 is 10402.</summary>
    public int GetAppVersionCode() => App.Version.Split('.').Concat(["0", "0"]).Take(3)
        .Aggregate(0, (code, part) => (code * 100) + (int.TryParse(part, out var number) ? number : 0));

    public string GetDeviceId() => RandomId("deviceId");

    public long GetFirstInstallTime()
    {
        if (!_store.HasKey("firstInstallTime"))
            _store.SetLong("firstInstallTime", GetLastUpdateTime());
        return _store.GetLong("firstInstallTime");
    }

    public long GetLastUpdateTime()
    {
        if (_store.GetString("version") != App.Version)
        {
            _store.SetLong("lastUpdateTime", Clock.UnixMilliseconds);
            _store.SetString("version", App.Version);
        }

        return _store.GetLong("lastUpdateTime");
    }

    /// <summary>An id that is drawn once for the install, and says nothing about the computer.</summary>
    public string RandomId(string purpose)
    {
        if (!_store.HasKey(purpose))
            _store.SetString(purpose, Chance.NewGuid().ToString("N"));
        return _store.GetString(purpose);
    }
}
