using NimbraMediation.Aider;
using NimbraMediation.Api.Loader.Utils;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Api.Loader;

/// <summary>Loads and shows the rewarded ads of one placement.</summary>
/// <param name="placementId">The placement's id in the mediation configuration.</param>
/// <param name="autoLoad">Keep loading until the cache is full. Only one loader of a format may.</param>
public sealed partial class RewardLoader(string placementId, bool autoLoad)
    : FullScreenLoader(AdFormat.Reward, placementId, autoLoad)
{
    public enum TriggerResult
    {
        ShowAndRewarded = 0,
        ShowNotRewarded = 1,
        ShowFailure = 2,
    }

    /// <summary>Shows a cached ad. The callback runs once: after the ad has closed, or at once without an ad.</summary>
    public void Trigger(string scene, Action<TriggerResult>? resultCallback) =>
        TriggerInner(scene, TransformResult(resultCallback), preProcessingFunc: null, default).Forget();

    /// <summary>
    /// Shows an ad, waiting up to <paramref name="timeout"/> seconds for one to load and reporting every frame how
    /// much of that time has gone, from 0 to 1. The token ends the wait; it cannot stop an ad that is showing.
    /// </summary>
    public ICancelToken TriggerWithProgress(
        string scene, float timeout, Action<float>? progressCallback, Action<TriggerResult>? resultCallback)
    {
        NimbraSyncContext.CheckNimbraContext();
        var triggerData = new TriggerData(this, scene, default);
        var answer = WithLogging(triggerData, TransformResult(resultCallback));
        return new WaitingTrigger(this, triggerData, progressCallback, answer).Start(timeout);
    }

    private protected override void LoadAdImpl(
        string scene,
        Action<IFullScreenAd> onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback,
        Dictionary<string, object> extraParams) =>
        Mediation.Instance.LoadReward(scene, PlacementId, onSingleLoadedEvent, onSessionCallback, extraParams);

    private static Action<bool, IAdErrorClient?> TransformResult(Action<TriggerResult>? resultCallback) =>
        (rewarded, errorClient) => resultCallback?.Invoke(
            rewarded ? TriggerResult.ShowAndRewarded
            : errorClient is ShowNotRewardedErrorClient ? TriggerResult.ShowNotRewarded
            : TriggerResult.ShowFailure);
}
