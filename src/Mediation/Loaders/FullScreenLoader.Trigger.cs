/*
 * Takes a request to show a fullscreen ad from permission to display. TriggerInner asks
 * CanTriggerFullscreenAd, takes an ad from the cache, reports the trigger, lets the game hold the
 * ad back, and hands it to Show, which answers later; a refusal or an empty cache is answered
 * here. ShowFullScreenAdWithTriggerEvent is the shorter way in for a caller that has done the
 * checks and already holds an ad.
 */
using System.Diagnostics.CodeAnalysis;
using NimbraMediation.Api.Loader.Utils;
using NimbraMediation.Api.Model.Params;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Extension.Ump;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Aider;

public abstract partial class FullScreenLoader
{
    /// <summary>Whether an ad may be shown now, whether or not there is one.</summary>
    internal static bool CanTriggerFullscreenAd(
        [NotNullWhen(false)] out IAdErrorClient? errorClient, TriggerData triggerData)
    {
        errorClient = null;
        if (!Mediation.Instance.IsInitialComplete())
        {
            errorClient = new SimpleErrorClient(MediationError.BySdkNotInitializeComplete);

            // Start-up may be waiting for consent that could not be gathered then.
            if (!UmpController.CanRequestAds)
                Mediation.Instance.InitializeUmpModule(false);
        }
        else if (!BackgroundTriggerChecker.CanTrigger(triggerData))
        {
            // An Android interstitial needs more than 5 seconds since the app resumed, so exactly
            // 5 is still refused, unless its TriggerParams ignore the check.
            errorClient = new SimpleErrorClient(
                (int)MediationError.MayBeTriggeredFromBackground,
                "The time to return to the foreground is too short and Trigger fails");
        }

        return errorClient is null;
    }

    /// <summary>One trigger. The task ends when it has been answered or its ad has been asked to show.</summary>
    internal Task TriggerInner(
        string scene,
        Action<bool, IAdErrorClient?>? resultCallback,
        Func<bool, NMSyncContextAwaiter?>? preProcessingFunc,
        TriggerParams triggerParams)
    {
        // Stands outside the async function, so an exception from it reaches the caller directly
        // and is not stored in the task.
        NimbraSyncContext.CheckNimbraContext();
        return Trigger();

        async Task Trigger()
        {
            var triggerData = new TriggerData(this, scene, triggerParams);
            var answer = WithLogging(triggerData, resultCallback);
            if (!CanTriggerFullscreenAd(out var refusal, triggerData))
            {
                // A refused trigger is reported too, and whatever the pre-processing returns is
                // ignored, as there is nothing to hold back.
                CallFullScreenTriggerEvent(triggerData, null);
                preProcessingFunc?.Invoke(false);
                answer(false, refusal);
                return;
            }

            var ad = TryGetAd();
            CallFullScreenTriggerEvent(triggerData, ad);
            // A returned awaiter is awaited even when there is no ad, so it delays the no-cache
            // answer as well.
            if (preProcessingFunc?.Invoke(ad is not null) is { } preProcessing)
                await preProcessing;

            if (ad is not null)
            {
                new Show(this, triggerData, ad, answer).Start();
                return;
            }

            answer(false, new SimpleErrorClient(MediationError.ByNoCacheWhenTrigger));
            // Only an autoLoad loader reacts to this; another loads again when the game calls
            // Load.
            StartLoad(scene, internalRetryCall: true);
        }
    }

    internal IFullScreenAd? TryGetAd() => _adCacheHolder.TryGetAd();

    internal void CallFullScreenTriggerEvent(TriggerData triggerData, IFullScreenAd? ad)
    {
        // The ad has already left the cache, but the event tells what was there when the game asked.
        var winners = _adCacheHolder.L1CachedCount() + (ad is { IsWinner: true } ? 1 : 0);
        // With 2 L1 ads and 1 L2 ad left after a winner was taken, the event says "3_1".
        var others = _adCacheHolder.L2CachedCount() + (ad is { IsWinner: false } ? 1 : 0);
        // The retry flag stays set during the pauses between sessions, so they count as requesting
        // too.
        var requesting = _isAutoRetrying || _isAdRequesting;
        MediationAnalyticApi.CallFullScreenTriggerEvent($"{winners}_{others}", requesting, triggerData, ad);
    }

    internal void ShowFullScreenAdWithTriggerEvent(
        TriggerData triggerData, IFullScreenAd fullScreenAd, Action<bool, IAdErrorClient?> action)
    {
        NimbraSyncContext.CheckNimbraContext();
        CallFullScreenTriggerEvent(triggerData, fullScreenAd);
        new Show(this, triggerData, fullScreenAd, action).Start();
    }

    private protected static Action<bool, IAdErrorClient?> WithLogging(
        TriggerData triggerData, Action<bool, IAdErrorClient?>? resultCallback) => (success, error) =>
    {
        // Logged before the game hears of it, and even when it passed no callback.
        FunctionLogUtil.LogTriggerCallback(triggerData, success, error);
        EngineLog.Guard(() => resultCallback?.Invoke(success, error));
    };
}
