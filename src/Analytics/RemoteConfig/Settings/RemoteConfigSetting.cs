using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using static System.FormattableString;

namespace Kalder.RemoteConfig.Setting;

/// <summary>The remote config's settings. <c>Debug</c> turns on the source that serves the local values.</summary>
[SettingsInjector]
public sealed class RemoteConfigSetting : PackageModuleSettings<RemoteConfigSetting>
{
    public bool FirebaseEnable { get; set; } = true;

    /// <summary>For how many hours a fetch is good.</summary>
    public double CacheExpiration { get; set; } = 6;

    /// <summary>How many seconds a fetch may take.</summary>
    public double DefaultTimeout { get; set; } = 30;

    /// <summary>Serves every call from the local values, whichever source it names.</summary>
    public bool ForceUseLocalValue { get; init; }

    /// <summary>The local values, which are also the defaults for keys that the server does not set.</summary>
    public List<ConfigValue> ConfigList { get; init; } = [];

    public TimeSpan CacheExpirationTimeSpan => TimeSpan.FromHours(CacheExpiration);

    public TimeSpan DefaultTimeoutTimeSpan => TimeSpan.FromSeconds(DefaultTimeout);

    public override string ToString() =>
        Invariant($"{base.ToString()}\nFirebaseEnable: {FirebaseEnable}\n CacheExpiration: {CacheExpiration}\n") +
        $" CacheExpirationTimeSpan: {CacheExpirationTimeSpan}\n ConfigList: \n{string.Join("\n", ConfigList)}";
}
