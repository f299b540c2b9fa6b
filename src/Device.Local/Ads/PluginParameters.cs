/*
 * Holds the string settings that the app and the plug-in share, each under a group and a key. The
 * constructor publishes the banner height and a first resume time; the device facts are put
 * together when they are first asked for. IsOn and MarginsOf read the app's own settings and fall
 * back to off and to zero margins.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Newtonsoft.Json;
using Purrloom.Device.Ads;
using Purrloom.Device.Package;
using Purrloom.Engine;
using static Purrloom.Device.Ads.AdPluginParameters;

namespace Purrloom.Device.Local.Ads;

/// <summary>The plug-in's parameter store, with the facts that the plug-in itself publishes there.</summary>
internal sealed class PluginParameters
{
    private const string AdIdKey = "plugin.ad_id";
    private const int BannerHeightInDp = 50;
    private const int AndroidVersionCode = 34;

    /// <summary>
    /// A concurrent dictionary, so that it can be read on the plug-in's worker while the main
    /// thread writes.
    /// </summary>
    private readonly ConcurrentDictionary<(string Group, string Key), string> _values = new();

    public PluginParameters()
    {
        Set(GroupId4Configuration, KeyAdaptiveBannerHeightInPx, Text(ToPixels(BannerHeightInDp)));
        // Starting counts as a resume, so the time is there before the first pause.
        NoteResume();

        // Read once now, so that the lookup is compiled while the game starts rather than when a level shows its banner.
        _ = Get(GroupId4Configuration, KeyAdaptiveBannerHeightInPx);
    }

    /// <summary>
    /// One dp is a pixel at 160 dpi. Adding a half before the cut rounds to the nearest: 50 dp at
    /// 440 dpi is 137.5, which gives 138.
    /// </summary>
    public static int ToPixels(int dp) => (int)((dp * Screen.Dpi / 160) + 0.5f);

    public void Set(string group, string key, string value) => _values[(group, key)] = value;

    /// <summary>
    /// The device facts are kept once made, so later changes do not show, and a value set earlier
    /// under that key wins.
    /// </summary>
    public string? Get(string group, string key) => (group, key) is (GroupIdDeviceInfo, KeyDeviceInfo)
        ? _values.GetOrAdd((group, key), _ => DeviceFacts())
        : _values.GetValueOrDefault((group, key));

    /// <summary>
    /// Takes "true" in any case; a missing value, or one such as "1", counts as off.
    /// </summary>
    public bool IsOn(string key) => bool.TryParse(Get(GroupId4Configuration, key), out var on) && on;

    public void NoteResume() => Set(GroupId4Configuration, KeyAppResumedTime, Text(Clock.UnixMilliseconds));

    /// <summary>The margins, in pixels, that the app has set for banners of this size.</summary>
    public (int Top, int Bottom) MarginsOf(int width, int height)
    {
        // Needs exactly four parts, of which the second and fourth count: "0,8,0,16" gives 8 and
        // 16 at 160 dpi.
        var margins = Get(GroupId4BannerMargins, $"{width}_{height}")?.Split(',');
        return margins is [_, var top, _, var bottom] ? (Pixels(top), Pixels(bottom)) : default;

        static int Pixels(string dp) => int.TryParse(dp, CultureInfo.InvariantCulture, out var n) ? ToPixels(n) : 0;
    }

    private static string Text(long number) => number.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The property names below become the JSON's keys, so renaming one changes what readers find.
    /// </summary>
    private static string DeviceFacts()
    {
        var package = Devices.Get<IAppPackage>();
        return JsonConvert.SerializeObject(new
        {
            device_brand = App.Name,
            device_model = SystemFacts.DeviceModel,
            device_vname = "14",
            device_vcode = AndroidVersionCode,
            device_id = package.GetDeviceId(),
            ad_id = AdvertisingId(),
            app_vcode = package.GetAppVersionCode(),
            app_first_install_time = package.GetFirstInstallTime(),
            app_last_update_time = package.GetLastUpdateTime(),
        });
    }

    private static string AdvertisingId()
    {
        var preferences = Devices.Get<IAdPluginPreferences>();
        // Drawn once and then stored, so the id stays the same from run to run.
        if (preferences.GetString(AdIdKey, "").Length == 0)
            preferences.PutString(AdIdKey, Chance.NewGuid().ToString());

        return preferences.GetString(AdIdKey, "");
    }
}
