/*
 * Builds debug lines and hands them to L.D, which drops them while logging is off. The short
 * methods only name a feature and go through Write, which puts it before the caller's tag; the
 * others read a request group, a configuration or a trigger and lay out a line of their own.
 * Nothing is kept between calls.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Request.Group.Impl;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Utils;

/// <summary>Debug lines with one prefix for each feature, so that a feature can be filtered out of the log.</summary>
internal static class FunctionLogUtil
{
    public static void LogMaxCs(string tag, string msg) => Write("MaxCs", tag, msg);

    public static void LogMaxDynamicInfo(string tag, string msg) => Write("MaxDynamic", tag, msg);

    public static void LogAdNotifier(string tag, string msg) => Write("AdNotifier", tag, msg);

    public static void LogFbWinRateOptimization(string tag, string msg) => Write("FBWinRateOpt", tag, msg);

    public static void LogDebugger(string tag, string msg) => Write("M-Debugger", tag, msg);

    public static void LogLoader(string tag, string msg) => Write("AdLoader", tag, msg);

    public static void LogMediationDebugger(string tag, string msg) => Write("MediationDebugger", tag, msg);

    /// <summary>
    /// With a group, the prefix is its mode and hash code, which helps to tell apart the lines of
    /// two groups that run in the same mode.
    /// </summary>
    public static void LogCsMaxV5Plus(BaseCsMaxV5PlusRequestGroup? group, string msg) => L.D(group is null
        ? $"CsMaxV5Plus  =>  {msg}"
        : $"{group.ControllerLogic.ReqParam.Controller.Concurrent}@{group.GetHashCode()}  =>  {msg}");

    public static void LogCsV10(CsConfProvider.Conf conf, string tag, string msg)
    {
        var request = conf.ReqParam;
        // Printed twice below, as the enum's name and as its number.
        var mode = request.Controller.Concurrent;
        L.D($"CS-{tag} => PlacementId:{request.PlacementId},{mode}:{(int)mode},CsPlatform:{conf.CsPlatform}," +
            $"RequestKey:{request.RequestKey},\n{msg}");
    }

    public static void LogTriggerCallback(TriggerData triggerData, bool success, IAdErrorClient? errorClient)
    {
        // Stricter than L.ShowLog: when only the debugger forces the log on, this line is still
        // left out.
        if (!Mediation.Instance.DebugMode)
            return;

        // Both times must come from the same clock and in milliseconds, since the difference is
        // printed as ms.
        var costTime = GameTime.GetTimestamps() - triggerData.TriggerTime;
        L.D($"Trigger Callback => [adFormat:{triggerData.AdLoader.AdFormat},scene:{triggerData.Scene}," +
            $"success:{success},costTime:{costTime} ms,errorClient:{errorClient}]");
    }

    public static void LogTriggerCallbackFromFocus(AdFormat adFormat, string? scene)
    {
        if (Mediation.Instance.DebugMode)
            L.D($"Trigger Callback will be dispatched from focus compat => [adFormat:{adFormat},scene:{scene}");
    }

    private static void Write(string feature, string tag, string msg) => L.D($"{feature}-{tag} =>  {msg}");
}
