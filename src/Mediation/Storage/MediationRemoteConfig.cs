using Kalder.RemoteConfig;
using Kalder.RemoteConfig.Setting;
using NimbraMediation.Core.Utils;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace NimbraMediation.Core.RemoteConfig;

/// <summary>The SDK's own values in the app's remote configuration.</summary>
internal static class MediationRemoteConfig
{
    private const string LatencySampleKey = "lib_nm_ad_load_latency_sample";

    private static IRemoteConfig? Service => GameContext.Resolve<IRemoteConfig>();

    private static RemoteSource Source =>
        PreferenceSettings<RemoteConfigSetting>.LoadSettings().Debug ? RemoteSource.Debug : RemoteSource.Firebase;

    public static IConfigValue? GetValue(string key) => Service?.GetValue(key, Source);

    /// <summary>The value once the first fetch has succeeded; null when that fetch fails.</summary>
    public static async Task<IConfigValue?> GetValueAsync(string key) =>
        Service is { } service && await service.GetFetchResultAsync(Source) == FetchResult.Success
            ? service.GetValue(key, RemoteSource.Firebase)
            : null;

    /// <summary>The share of installations that report load latencies; null when it is not set or unreadable.</summary>
    public static double? GetAdLoadLatencySample()
    {
        try
        {
            var sample = GetValue(LatencySampleKey) is { StringValue.Length: > 0 } value
                ? value.DoubleValue
                : (double?)null;
            L.D(Invariant($"RemoteConfigValue => {LatencySampleKey}: {sample}"));
            return sample;
        }
        catch (Exception)
        {
            L.D($"RemoteConfigValue => {LatencySampleKey}: Not Set");
            return null;
        }
    }
}
