using System.Web;

namespace NimbraMediation.Core.Utils;

/// <summary>Switches the SDK's log on when the app was launched with "debug-bridge://...?log=1".</summary>
internal static class DeepLinkProcessor
{
    public static void OnLaunch()
    {
        // The link comes from whatever launched the game, and must stay on its line.
        EngineLog.Info($"Mediation::d absoluteURL = {LogText.Escape(App.LaunchLink)}");

        if (Uri.TryCreate(App.LaunchLink, UriKind.Absolute, out var link)
            && link.Scheme == "debug-bridge"
            && HttpUtility.ParseQueryString(link.Query)["log"] == "1")
        {
            MediationDebugger.ForceShowLog = true;
        }
    }
}
