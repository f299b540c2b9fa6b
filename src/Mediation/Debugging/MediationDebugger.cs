/*
 * Serves the debugging tool's commands: it switches forced logging and the ad-monitor mode,
 * reports the configurations as JSON and holds or releases the loads of single placements. Log and
 * placement switches live in PerProcess objects, so commands and the code that asks about them
 * share one instance. Placement states only answer questions here; the caller has to act on them.
 */
using System.Collections.Concurrent;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Debugger;

/// <summary>What the native debugging tool reaches through its commands, on a thread of its own.</summary>
internal static class MediationDebugger
{
    public static bool ForceShowLog
    {
        get => PerProcess.Get<LogSwitch>().Forced;
        set => PerProcess.Get<LogSwitch>().Forced = value;
    }

    public static void ChangeAdMonitorMode(AdMonitorMode monitorMode) => AdMonitorHelper.AdMonitorMode = monitorMode;

    /// <summary>The SDK's switches and its three configurations, as JSON.</summary>
    public static string ReadMediationConfig() => FieldJson.Write(new MediationDebuggerInfo
    {
        log_on = L.ShowLog(),
        ads_app_id = Mediation.Instance.AppId,
        ad_monitor_mode = (int)AdMonitorHelper.AdMonitorMode,
        ad_config = new MediationDebuggerInfo.AdConfigInfo
        {
            default_ = Parse(Resources.LoadText(Mediation.ControllerFileName)),
            cached = Parse(ReadIfPresent(Mediation.CacheFilePath)),
            monitor = GetPhoneMonitorConfig(),
            monitor_file_path = Mediation.PhoneMonitorConfigFilePath,
        },
    });

    public static Response? GetPhoneMonitorConfig() => Parse(ReadIfPresent(Mediation.PhoneMonitorConfigFilePath));

    /// <summary>
    /// A missing file gives a finished task with null, without starting a worker. ReadIfPresent
    /// checks again on the worker, because the file can vanish in between.
    /// </summary>
    public static Task<string?> GetPhoneMonitorConfigAsync() => File.Exists(Mediation.PhoneMonitorConfigFilePath)
        ? Work.Run(() => ReadIfPresent(Mediation.PhoneMonitorConfigFilePath))
        : Task.FromResult<string?>(null);

    private static string? ReadIfPresent(string path) => File.Exists(path) ? LocalFile.ReadAllText(path) : null;

    private static Response? Parse(string? text) => text.IsNullOrEmpty() ? null : FieldJson.Read<Response>(text);

    /// <summary>Holds the loads of a placement, and releases them once or for good.</summary>
    public static class PlacementRequestStateControl
    {
        private enum State
        {
            Pause = 0,
            ResumeOnce = 1,
            ResumeForever = 2,
        }

        private static PlacementRequestStateDict States => PerProcess.Get<PlacementRequestStateDict>();

        public static void ChangeToPauseState(string placementId) => States[placementId] = State.Pause;

        /// <summary>
        /// Replaces whatever state was there, and asking does not use it up. After Pause, a call
        /// with forever false makes both IsResumeState and IsResumeOnceState true; with forever
        /// true only the former is.
        /// </summary>
        public static void ChangeToResumeState(string placementId, bool forever) =>
            States[placementId] = forever ? State.ResumeForever : State.ResumeOnce;

        public static bool IsPauseState(string placementId) => Is(placementId, State.Pause);

        /// <summary>Also true for a placement that was never given a state.</summary>
        public static bool IsResumeState(string placementId) => !IsPauseState(placementId);

        public static bool IsResumeOnceState(string placementId) => Is(placementId, State.ResumeOnce);

        /// <summary>
        /// A failed lookup leaves state at its default, 0, which is Pause, so the result of
        /// TryGetValue must be tested or unknown placements would count as paused.
        /// </summary>
        private static bool Is(string placementId, State wanted) =>
            States.TryGetValue(placementId, out var state) && state == wanted;

        private sealed class PlacementRequestStateDict : ConcurrentDictionary<string, State>;
    }

    private sealed class LogSwitch
    {
        /// <summary>
        /// Volatile, so that a value set on the tool's thread is seen by readers on other threads.
        /// </summary>
        public volatile bool Forced;
    }
}
