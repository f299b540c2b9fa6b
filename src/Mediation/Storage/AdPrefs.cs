/*
 * Keeps small values from launch to launch under fixed keys, each getter supplying the result for
 * a key that was not written yet. Values go through PrefsManager, except the ad monitor mode,
 * which uses the engine's Preferences directly and only where CanMonitor holds. The latency number
 * is drawn when it is first needed and nothing is stored, and read back from then on.
 */
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Device.Consent;
using Purrloom.Engine;
using static System.FormattableString;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Storage;

/// <summary>Everything that the SDK remembers from one launch to the next.</summary>
internal static class AdPrefs
{
    /// <summary>
    /// The texts of these keys are what installations have already stored. A changed text makes the
    /// old value unreachable, and its getter falls back to the default.
    /// </summary>
    private const string FirstOpenKey = "first_open";
    private const string FirstOpenTimeKey = "first_open_time";
    private const string AdConfigSentKey = "ad_config";
    private const string AttStatusReportedKey = "lib_nm_att_status_reported";
    private const string UserPseudoIdKey = "lib_nm_user_pseudo_id";
    private const string LatencySampleKey = "lib_nm_ad_load_latency_random_value";
    private const string KilledAdKey = "lib_nm_fullscreen_ad_killed_info";
    /// <summary>
    /// Joined with the caller's key, so each key has its own level and flag: "a" is stored under
    /// cs_level_a and prefer_flag_a.
    /// </summary>
    private const string LevelPrefix = "cs_level_";
    private const string PreferFlagPrefix = "prefer_flag_";
    private const string AdMonitorKey = "lib_m_debugger_ad_monitor";

    public static bool AttStatusReported
    {
        get => PrefsManager.GetBool(AttStatusReportedKey, false);
        set => PrefsManager.SetBool(AttStatusReportedKey, value);
    }

    public static string UserPseudoId
    {
        get => PrefsManager.GetString(UserPseudoIdKey, "");
        set => PrefsManager.SetString(UserPseudoIdKey, value);
    }

    public static string FullscreenAdKilledInfo
    {
        get => PrefsManager.GetString(KilledAdKey, "");
        set => PrefsManager.SetString(KilledAdKey, value);
    }

    /// <summary>The ad monitor exists only in test mode on Android.</summary>
    public static bool CanMonitor => Mediation.Instance.TestMode && Mediation.Target == Target.Android;

    /// <summary>
    /// The default is true, so an installation that has stored nothing counts as a first open until
    /// SetNotFirstOpen is called.
    /// </summary>
    public static bool IsFirstOpen() => PrefsManager.GetBool(FirstOpenKey, true);

    public static void SetNotFirstOpen() => PrefsManager.SetBool(FirstOpenKey, false);

    public static void SetFirstOpenTime(long firstOpenTime) => PrefsManager.SetLong(FirstOpenTimeKey, firstOpenTime);

    public static bool AdConfigStatisticalHasSend() => PrefsManager.GetBool(AdConfigSentKey, false);

    public static void SetAdConfigStatisticalSend() => PrefsManager.SetBool(AdConfigSentKey, true);

    /// <summary>One digit for each TCF purpose, as the consent platform left them.</summary>
    public static string GetTcfPurposeStatus() => PrefsManager.GetString(TcfKeys.PurposeConsents, "");

    /// <summary>
    /// Gives -1 when no level has been stored for the key.
    /// </summary>
    public static int GetCsLevel(string key) => PrefsManager.GetInt(LevelPrefix + key, -1);

    public static void UpdateCsLevel(string key, int adLevel) => PrefsManager.SetInt(LevelPrefix + key, adLevel);

    public static string GetCsPreferFlagWithLevel(string key) => PrefsManager.GetString(PreferFlagPrefix + key, "");

    public static void UpdateCsPreferFlagWithLevel(string key, string flag) =>
        PrefsManager.SetString(PreferFlagPrefix + key, flag);

    /// <summary>
    /// Where monitoring is not possible the stored number is not even read, so a mode left by an
    /// earlier test build has no effect.
    /// </summary>
    public static AdMonitorMode GetAdMonitorMode() =>
        CanMonitor ? (AdMonitorMode)Preferences.GetInt(AdMonitorKey, 0) : AdMonitorMode.None;

    public static void SetAdMonitorMode(AdMonitorMode monitorMode)
    {
        // Elsewhere the call does nothing and raises no error, and GetAdMonitorMode goes on giving
        // None.
        if (CanMonitor)
            Preferences.SetInt(AdMonitorKey, (int)monitorMode);
    }

    /// <summary>A number strictly between 0 and 1, drawn once for this installation.</summary>
    public static float GetAdLoadLatencyRandomValue()
    {
        var value = PerProcess.Get<LatencySample>().Value;
        L.D(Invariant($"AdPrefs -> {LatencySampleKey}: {value}"));
        return value;
    }

    /// <summary>
    /// Reads or draws the number in its constructor, so that Value does not change afterwards.
    /// </summary>
    private sealed class LatencySample
    {
        public LatencySample()
        {
            // A drawn number is never 0, so 0 can mark that nothing is stored yet.
            Value = PrefsManager.GetFloat(LatencySampleKey, 0);
            if (Value != 0)
                return;

            // Value is 0 on entry, so at least one number is drawn. The check keeps both ends out
            // whatever Range includes: 1.0 is drawn again, 0.37 ends the loop.
            while (Value is 0 or >= 1)
                Value = Chance.Range(float.Epsilon, 1f);

            // Written after the loop, so that only an accepted number is kept for later launches.
            PrefsManager.SetFloat(LatencySampleKey, Value);
        }

        public float Value { get; }
    }
}
