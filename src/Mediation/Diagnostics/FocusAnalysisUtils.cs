/*
 * Attaches a one-shot focus listener for a fullscreen ad and sends a single analytics event from
 * it, with the ad's format and whether focus was lost first.
 */
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Extension.Analytics;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Core.Utils;

internal static class FocusAnalysisUtils
{
    /// <summary>Reports, when the game next gains focus, whether it had lost it to the ad meanwhile.</summary>
    public static void SendEventWhenFocusAfterShowAd(IFullScreenAd ad)
    {
        var host = MediationBehavior.Instance;
        var switchedToAd = false;
        host.FocusChangedEvent += OnFocusChanged;

        void OnFocusChanged(bool hasFocus)
        {
            if (!hasFocus)
            {
                switchedToAd = true;
                return;
            }

            // Uses the captured host, so the listener leaves the same component it joined. Focus
            // false then true reports "True"; true alone reports "False".
            host.FocusChangedEvent -= OnFocusChanged;
            AnalysisModule.SendEvent(
                "lib_ad_game_focused",
                new EventParameter("ad_style", (long)ad.ReqParam.AdFormat),
                new EventParameter("switch_to_ad_activity", switchedToAd.ToString()));
        }
    }
}
