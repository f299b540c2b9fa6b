using NimbraMediation.Api.Model;
using NimbraMediation.Core.Model;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Core.Utils;

/// <summary>Keeps an interstitial from greeting a player who has only just come back to the app.</summary>
internal static class BackgroundTriggerChecker
{
    /// <summary>In seconds.</summary>
    public const int TriggerTimeThresholdFromBackground = 5;

    public static bool CanTrigger(TriggerData triggerData) =>
        Mediation.Target != Target.Android
        || triggerData.AdLoader.AdFormat != AdFormat.Interstitial
        || triggerData.TriggerParams.IgnoreBackgroundTriggerCheck
        || GameTime.GetTimeSeconds() - PluginManagerHelper.GetAppResumedTime() > TriggerTimeThresholdFromBackground;
}
