/*
 * Hands out the platform loggers and the settings they were built from, all out of one State per
 * process. Building State loads the settings and creates every logger together.
 */
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Setting;

/// <summary>A logger for each outside service, at the level that its settings had on first use.</summary>
internal static class PlatformLoggers
{
    public static AnalysisSetting Setting => PerProcess.Get<State>().Setting;

    public static ILogger FirebaseLogger => PerProcess.Get<State>().Firebase;

    public static ILogger FacebookLogger => PerProcess.Get<State>().Facebook;

    public static ILogger AppsFlyerLogger => PerProcess.Get<State>().AppsFlyer;

    private sealed class State
    {
        public State()
        {
            // Property initialisers run before the constructor body, so Setting is already loaded
            // here.
            Firebase = LogUtils.Provide("Firebase", Setting.FirebaseSetting.LogLevel);
            Facebook = LogUtils.Provide("Facebook", Setting.FacebookSetting.LogLevel);
            // Without AppsFlyer settings the level falls back to None, so the logger still exists.
            AppsFlyer = LogUtils.Provide("AppsFlyer", Setting.AppsFlyerSetting?.LogLevel ?? LogLevel.None);
        }

        public AnalysisSetting Setting { get; } = AnalysisSetting.LoadSettings();

        public ILogger Firebase { get; }

        public ILogger Facebook { get; }

        public ILogger AppsFlyer { get; }
    }
}
