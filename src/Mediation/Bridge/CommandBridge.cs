/*
 * Handles commands in both directions. Incoming text enters at ExecuteCmdFromNative, which checks
 * its shape, then switches on the path and acts on the debugger, the analytics or the placement
 * state. Outgoing text goes through the two SendCmd methods, which log it and then call a virtual
 * hook that a platform can override.
 */
using System.Collections.Specialized;
using System.Globalization;
using System.Web;
using NimbraMediation.Core;
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using static NimbraMediation.Core.Debugger.MediationDebugger;

namespace NimbraMediation.Plugins2.Protocol;

/// <summary>The text commands that the plug-in and the SDK exchange: "loopback", or "nm://cmd/path?query".</summary>
internal abstract class CommandBridge
{
    public const string CommandLoopback = "loopback";

    /// <summary>Runs a command on the thread that delivered it, and returns its reply.</summary>
    public static string? ExecuteCmdFromNative(string? command)
    {
        // Decoding is for the log only. The parsing below works on the raw command, since decoding
        // first could turn an escaped "&" inside a value into a separator.
        L.D($"CommandBridge -> Nimbra receive message from {Mediation.Target}, " +
            $"command = [{HttpUtility.UrlDecode(command)}]");

        if (command is null or "" or CommandLoopback)
            return command;
        if (!Uri.TryCreate(command, UriKind.Absolute, out var uri) || uri is not { Scheme: "nm", Authority: "cmd" })
            return null;

        // Values come out already URL-decoded, and a missing key reads as null.
        var query = HttpUtility.ParseQueryString(uri.Query);
        switch (uri.AbsolutePath)
        {
            // The only path with a reply of its own. The others run their action and fall through
            // to the null at the end, as an unknown path does.
            case "/read_mediation_config":
                return ReadMediationConfig();
            case "/app_resumed":
                FullscreenAdKilledHelper.OnApplicationResume();
                break;
            case "/app_paused":
                FullscreenAdKilledHelper.OnApplicationPause();
                break;
            case "/show_log":
                ForceShowLog = true;
                break;
            case "/reload_mediation_config":
                Reload();
                break;
            case "/change_ad_monitor_mode":
                // An invalid type throws out of ExecuteCmdFromNative rather than returning null,
                // and leaves the mode unchanged.
                ChangeAdMonitorMode(ParseMonitorMode(query["type"], command));
                break;
            case "/send_analysis_events":
                foreach (var relayed in NativeAnalysisEvent.ReadList(query["events"]))
                    relayed.Send();
                break;
            case "/change_placement_request_state":
                ChangeRequestState(query);
                break;
        }

        return null;
    }

    public string? SendCmdToNative(string command)
    {
        L.D($"CommandBridge -> Nimbra send message to {Mediation.Target}, command = [{command}]");
        return OnSendCmdToNative(command);
    }

    public string? SendCmdToNimbra(string cmd)
    {
        L.D($"CommandBridge -> {Mediation.Target} send message to Nimbra , command = [{cmd}]");
        return OnSendCmdToNimbra(cmd);
    }

    /// <summary>
    /// Without an override only the loopback is answered, by echoing it, and other commands get
    /// null.
    /// </summary>
    protected virtual string? OnSendCmdToNative(string cmd) => cmd == CommandLoopback ? cmd : null;

    protected virtual string? OnSendCmdToNimbra(string cmd) => cmd == CommandLoopback ? cmd : null;

    /// <summary>
    /// The command does not wait for the reload, though start-up waits for one asked for as the plug-in starts. Should it
    /// fail, the main thread hears of it as of any error there.
    /// </summary>
    private static void Reload() => Mediation.Instance.ReloadMonitorConfig().ContinueWith(
        static reload => reload.CheckException(),
        CancellationToken.None,
        TaskContinuationOptions.ExecuteSynchronously,
        TaskScheduler.Default);

    /// <summary>
    /// The IsDefined check is needed because a cast accepts any int: a number with no enum member
    /// would otherwise pass as a mode.
    /// </summary>
    private static AdMonitorMode ParseMonitorMode(string? type, string command) =>
        int.TryParse(type, CultureInfo.InvariantCulture, out var mode) && Enum.IsDefined((AdMonitorMode)mode)
            ? (AdMonitorMode)mode
            : throw new ArgumentException($"Please check {command} for type.");

    private static void ChangeRequestState(NameValueCollection query)
    {
        // "0" pauses the placement, "1" resumes it for good and "2" resumes it without the forever
        // flag. So "?state=2&placement_id=x" calls ChangeToResumeState("x", forever: false).
        var state = query["state"];
        if (state is not ("0" or "1" or "2"))
            return;

        // Checked only after the state is known to be valid, so a command with an unknown state is
        // ignored even if the placement is missing too.
        var placementId = query["placement_id"] ?? throw new ArgumentException("The placement_id is missing.");
        if (state == "0")
            PlacementRequestStateControl.ChangeToPauseState(placementId);
        else
            PlacementRequestStateControl.ChangeToResumeState(placementId, forever: state == "1");
    }
}
