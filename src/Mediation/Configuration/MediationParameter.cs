/*
 * Builds the query string of the configuration request from the app, device, screen and network
 * state at the time of the call. ToGetParameters lists the pairs in a fixed order and joins them
 * without a leading question mark, which is left to the caller. CurrentRegion supplies the country
 * for two of the values.
 */
using System.Globalization;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2;
using Purrloom.Engine;
using static System.FormattableString;

namespace NimbraMediation.Core.Engine;

/// <summary>The query of the configuration request: who is asking, and on what device.</summary>
internal sealed class MediationParameter(string? appId, string languageCode)
{
    /// <summary>
    /// Values are formatted in the invariant culture, so the device's number format does not show
    /// in them. A null, such as a missing app id, becomes an empty value and its key stays.
    /// </summary>
    public string ToGetParameters()
    {
        // Read once, so that ad_app_cc and the tail of ad_app_lang agree: en with US gives US and
        // en_US, and without a region en_.
        var region = CurrentRegion();
        (string Key, object? Value)[] query =
        [
            ("app_id", appId),
            ("with_ecpm", 1),
            ("ad_app_pkg", App.Id),
            ("ad_app_code", AppInfo.AppVersionCode),
            ("sdk_version_name", Mediation.VersionName),
            ("sdk_version_code", Mediation.VersionCode),
            ("first_open_time", AppInfo.AppFirstInstallTime),
            ("ad_app_uid", AppInfo.DeviceId),
            ("ad_app_brand", AppInfo.DeviceBrand),
            ("ad_app_model", AppInfo.DeviceModel),
            ("ad_app_os", AppInfo.DeviceVersionName),
            ("ad_app_os_i", AppInfo.DeviceVersionCode),
            ("phone_width", Screen.Width),
            ("phone_height", Screen.Height),
            ("ad_app_ver", AppInfo.AppVersionName),
            ("ad_app_cc", region),
            ("ad_app_lang", $"{languageCode}_{region}"),
            ("ad_app_net_status", NetworkUtils.GetNetworkStatus()),
            ("lib_ad_id", AppInfo.ADId),
            ("test_mode", Mediation.Instance.TestMode ? 1 : 0),
        ];

        // Device facts are free text: unescaped, a "#" would cut the query short and a "&" would add a key.
        return string.Join('&', query.Select(pair => $"{pair.Key}={Uri.EscapeDataString(Invariant($"{pair.Value}"))}"));
    }

    private static string CurrentRegion()
    {
        var culture = CultureInfo.CurrentCulture;
        // A neutral culture such as en names no country, and neither does the invariant culture,
        // whose name is empty.
        return culture.IsNeutralCulture || culture.Name.Length == 0
            ? ""
            : RegionInfo.CurrentRegion.TwoLetterISORegionName;
    }
}
