/*
 * Sends the SDK's log lines to one logger that is kept in a per-process State. Each write asks the
 * Logger property, which gives null while ShowLog is false, so the call ends there without an
 * error. D, I, W and E pass a finished text on, while Do first puts together a description of a
 * request step from whichever of its optional arguments are present.
 */
using System.Globalization;
using System.Text;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Trace;
using Vuvizivavu.IO;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Utils;

/// <summary>The SDK's logger. It is silent unless the SDK is in debug mode or the debugger forces it on.</summary>
internal static class L
{
    public const string BaseTag = "Mediation";
    public const string Separator = "::";
    public const string Tag = "ads";
    public const string Tag2 = "d";
    public const string TAG_E = "e";

    /// <summary>
    /// Evaluated again for each line, so a change of debug mode takes effect at once. While the log
    /// is silent, State is not even asked for.
    /// </summary>
    private static Vuvizivavu.IO.ILogger? Logger => ShowLog() ? PerProcess.Get<State>().Logger : null;

    public static bool ShowLog() => Mediation.Instance.DebugMode || MediationDebugger.ForceShowLog;

    public static void D(string msg) => Logger?.D(Tag2, msg);

    public static void I(string msg) => Logger?.I(Tag2, msg);

    public static void W(string msg) => Logger?.W(Tag2, msg);

    public static void E(string msg) => Logger?.E(TAG_E, msg);

    /// <summary>Traces one step of a request.</summary>
    public static void Do(
        string action,
        string behavior,
        RequestParameter? reqParam,
        AdParameter? adParam = null,
        double value = 0,
        AdValue? adValue = null,
        IAdErrorClient? errorClient = null)
    {
        // Checked before the text is built, so a silent log doesn't pay for the description.
        if (Logger is not { } logger)
            return;

        var details = reqParam is null
            ? "request param is null."
            : DescribeStep(reqParam, adParam, value, adValue, errorClient);
        logger.I(Tag, $"{action}: ==> {behavior} {details}");
    }

    private static string DescribeStep(
        RequestParameter request, AdParameter? unit, double value, AdValue? adValue, IAdErrorClient? error)
    {
        // Keeps numbers alike on every device: 1.5 stays 1.5 where the local culture would write
        // 1,5.
        var culture = CultureInfo.InvariantCulture;
        var line = new StringBuilder(
            $"# {{ Id={request.RequestKey}, PlacementId={request.PlacementId}, AdFormat={request.AdFormat}");

        if (!request.Controller.IsEmpty)
            line.Append(culture, $", LoadMethod={request.Controller.concurrent}");

        if (unit is not null)
        {
            line.Append(culture, $", Step={unit.AdStep}, Platform={unit.Platform}, SdkAppId={unit.SdkAppID}");
            line.Append(culture, $", SdkUnitId={unit.SdkUnitId}, ReqSdkUnitId={unit.ReqSdkUnitId}");
            // A positive value from the caller wins; otherwise the unit's own eCPM is shown. With
            // value 0 and an ECpm of 2.5 the line says Value=2.5, but without a unit it stays 0.
            value = value > 0 ? value : unit.ECpm;
        }

        line.Append(culture, $", Value={value}");
        if (adValue is not null)
            line.Append(culture, $", AdValue=[{adValue}]");
        if (error is not null)
            line.Append(culture, $", Error=[{error}]");

        return line.Append(". }").ToString();
    }

    private sealed class State
    {
        public Vuvizivavu.IO.ILogger Logger { get; } =
            Log.Builder(() => Mediation.NativeClientFactory.BuildLogAdapters(BaseTag, Separator)).BuildLogger();
    }
}
