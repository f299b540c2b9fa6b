/*
 * Wraps the plug-in's text-only parameters in typed methods. Settings go through Read and Write,
 * which share one configuration group, while device info and banner margins use groups of their
 * own. The unit-id methods collect ids from the mediation controllers, add test ids in test mode,
 * and serialize the result for a network's start-up. One plug-in manager per process serves all of
 * this.
 */
using System.Globalization;
using Newtonsoft.Json;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Utils;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2.Protocol;
using static System.FormattableString;
using static Purrloom.Device.Ads.AdPluginParameters;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Plugins2;

/// <summary>Typed access to the plug-in's parameter store. Main thread only.</summary>
internal static class PluginManagerHelper
{
    /// <summary>
    /// Created by the platform's factory on first use, so the factory must be available by then.
    /// </summary>
    private static IPluginManager PluginManager => PerProcess.Get<State>().PluginManager;

    public static bool AdaptiveBanner
    {
        // A missing or unreadable value counts as false. Parsing ignores case, so the "True"
        // written by the setter reads back correctly.
        get => bool.TryParse(Read(KeyAdaptiveBanner), out var adaptive) && adaptive;
        set => Write(KeyAdaptiveBanner, value.ToString());
    }

    public static void Initialize(bool testMode, bool debugMode, IInitializedCallback initializedCallback) =>
        PluginManager.Initialize(testMode, debugMode, initializedCallback);

    public static void SetIOSAttAllowedStatus(bool allowed) => Write(KeyIOSAttAllowed, allowed.ToString());

    public static void SetSendLoadLatency(bool sendLoadLatency) =>
        Write(KeySendLoadLatency, sendLoadLatency.ToString());

    public static void SetDoNotSell(bool doNotSell) => Write(KeyDoNotSell, doNotSell.ToString());

    public static int GetAdaptiveBannerHeightInPx() => ParseOrZero<int>(Read(KeyAdaptiveBannerHeightInPx));

    /// <summary>When the app last came to the foreground, in Unix seconds; 0 when the plug-in does not say.</summary>
    public static long GetAppResumedTime() => ParseOrZero<long>(Read(KeyAppResumedTime)) / 1000;

    public static string? GetDeviceInfo() => PluginManager.GetExtraParameter(GroupIdDeviceInfo, KeyDeviceInfo);

    /// <summary>
    /// Both margin methods must use this key to find each other's values. A 320 by 50 banner gives
    /// "320_50".
    /// </summary>
    public static string BuildKey4BannerMargins(AdSize adSize) => Invariant($"{adSize.Width}_{adSize.Height}");

    /// <summary>The margins are in density-independent pixels.</summary>
    public static void SetVerticalMargins(AdSize adSize, int top, int bottom) => PluginManager.SetExtraParameter(
        GroupId4BannerMargins, BuildKey4BannerMargins(adSize), Invariant($"0,{top},0,{bottom}"));

    public static (int Top, int Bottom) GetVerticalMargins(AdSize adSize)
    {
        // Undoes the format of SetVerticalMargins: "0,10,0,20" gives Top 10 and Bottom 20. Fewer
        // than four parts, or no value at all, gives (0, 0), and a single garbled number becomes 0
        // without affecting the other.
        var margins = PluginManager.GetExtraParameter(GroupId4BannerMargins, BuildKey4BannerMargins(adSize));
        return margins?.Split(',') is [_, var top, _, var bottom, ..]
            ? (ParseOrZero<int>(top), ParseOrZero<int>(bottom))
            : (0, 0);
    }

    /// <summary>MAX wants to know all its units before it starts.</summary>
    public static void SetApplovinPlacementIds(IEnumerable<MediationController>? controllers) => Write(
        KeyPrefixPlacementIds + (int)Platform.Applovin,
        GetAllPlacementIdsJsonBy(
            controllers, Platform.Applovin, [AdFormat.Banner, AdFormat.Interstitial, AdFormat.Reward]));

    /// <summary>
    /// The JSON maps each format's enum number to its list of ids, for example {"1":["a","b"]} for
    /// a format numbered 1. A format without units still appears with an empty list, unless
    /// controllers is null, which gives an empty object.
    /// </summary>
    public static string GetAllPlacementIdsJsonBy(
        IEnumerable<MediationController>? controllers, Platform platform, AdFormat[] adFormats)
    {
        var units = GetAllPlacementIdsBy(controllers, platform, adFormats);
        var json = JsonConvert.SerializeObject(units.ToDictionary(entry => (int)entry.Key, entry => entry.Value));
        L.I($"初始化 {platform} 平台信息: {json}");
        return json;
    }

    /// <summary>The network's unit ids for each format, followed in test mode by their test ids.</summary>
    public static Dictionary<AdFormat, List<string>> GetAllPlacementIdsBy(
        IEnumerable<MediationController>? controllers, Platform platform, AdFormat[] adFormats)
    {
        // Returns before the test units are added, so without controllers the result is empty even
        // in test mode.
        if (controllers is null)
            return [];

        // Distinct is needed because ToDictionary throws on a repeated key. Each requested format
        // gets its list up front, which the loop and AddTestUnits then extend.
        var units = adFormats.Distinct().ToDictionary(format => format, _ => new List<string>());
        try
        {
            // Controllers of other formats are skipped, since looking up their list would throw.
            foreach (var controller in controllers.Where(controller => units.ContainsKey(controller.AdFormat)))
            {
                var ids = controller.Mediums?.Where(unit => unit.Platform == platform).Select(unit => unit.SdkUnitId);
                // Several controllers may share a format, so their ids are merged into one list. A
                // controller without mediums adds nothing.
                AddNew(units[controller.AdFormat], ids ?? []);
            }
        }
        catch (Exception)
        {
            // A failure ends the collecting but not the call: ids gathered before it are kept, and
            // test units are still added.
            L.I($"初始化{platform}平台信息: 获取placement_id失败");
        }

        if (Mediation.Instance.TestMode)
            AddTestUnits(units, platform.GetPlatformClient());

        return units;
    }

    /// <summary>Parses a number that the plug-in wrote, forgiving a missing or garbled one.</summary>
    public static T ParseOrZero<T>(string? text) where T : struct, IParsable<T> =>
        T.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : default;

    private static void AddTestUnits(Dictionary<AdFormat, List<string>> units, IPlatformClient network)
    {
        // Only the lists grow here, not the dictionary, so enumerating it stays valid.
        foreach (var (format, ids) in units)
        {
            // One extra entry is appended so that the network is asked for a test id even when the
            // format has no units. Blank answers are dropped below.
            var testIds = ids.Append("").Select(id => network.GetTestUnitId(format, id)).ToList();
            AddNew(ids, testIds.Where(id => !id.IsNullOrWhiteSpace()));
        }
    }

    /// <summary>
    /// Drops nulls, ids already in the list and repeats among the candidates: adding a, b, null, b
    /// to a list holding a leaves a, b. ToList finishes reading before the list grows, which
    /// matters when the candidates are derived from that same list.
    /// </summary>
    private static void AddNew(List<string> ids, IEnumerable<string?> candidates) =>
        ids.AddRange(candidates.OfType<string>().Except(ids).ToList());

    /// <summary>
    /// Reads and writes must use the same group, or a setting written here would not be found
    /// again.
    /// </summary>
    private static string? Read(string key) => PluginManager.GetExtraParameter(GroupId4Configuration, key);

    private static void Write(string key, string value) =>
        PluginManager.SetExtraParameter(GroupId4Configuration, key, value);

    /// <summary>
    /// Holds the manager for PerProcess, so that callers share one instance instead of building
    /// their own.
    /// </summary>
    private sealed class State
    {
        public IPluginManager PluginManager { get; } = Mediation.NativeClientFactory.BuildPluginManager();
    }
}
