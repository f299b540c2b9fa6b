/*
 * Gives remote config its fetch settings and the built-in exchange rates as the local value of
 * their key.
 */
using Kalder.RemoteConfig.Setting;

namespace Vuvizivavu.Settings;

internal static class RemoteConfigSettingProvider
{
    public static RemoteConfigSetting Provide() => new()
    {
        FirebaseEnable = true,
        CacheExpiration = 6,
        DefaultTimeout = 30,
        ConfigList = [new ConfigValue { Key = "exchange_rate_config", LocalValueString = ExchangeRates.Json }],
    };
}
