using NimbraMediation.Aider;
using NimbraMediation.Api.Loader.Utils;
using NimbraMediation.Api.Model;
using NimbraMediation.Api.Model.Params;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;

namespace NimbraMediation.Api.Loader;

/// <summary>Loads and shows the interstitials of one placement.</summary>
/// <param name="placementId">The placement's id in the mediation configuration.</param>
/// <param name="autoLoad">Keep loading until the cache is full. Only one loader of a format may.</param>
public sealed class InterstitialLoader(string placementId, bool autoLoad)
    : FullScreenLoader(AdFormat.Interstitial, placementId, autoLoad)
{
    public enum TriggerResult
    {
        Success = 0,
        Failure = 1,
    }

    /// <summary>Shows a cached ad. The callback runs once: after the ad has closed, or at once without an ad.</summary>
    /// <param name="scene">Where in the game the ad is shown, for analytics.</param>
    /// <param name="resultCallback">Receives the outcome.</param>
    /// <param name="preProcessingFunc">
    /// Is told whether an ad is about to show, and may return an awaiter to hold it back until the game is ready.
    /// </param>
    /// <param name="triggerParams">The options of this trigger.</param>
    public void Trigger(
        string scene,
        Action<TriggerResult>? resultCallback,
        Func<bool, NMSyncContextAwaiter?>? preProcessingFunc = null,
        TriggerParams triggerParams = default)
    {
        TriggerInner(scene, Answer, preProcessingFunc, triggerParams).Forget();

        void Answer(bool success, IAdErrorClient? error) =>
            resultCallback?.Invoke(success ? TriggerResult.Success : TriggerResult.Failure);
    }

    private protected override void LoadAdImpl(
        string scene,
        Action<IFullScreenAd> onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback,
        Dictionary<string, object> extraParams) =>
        Mediation.Instance.LoadInterstitial(scene, PlacementId, onSingleLoadedEvent, onSessionCallback, extraParams);
}
