/*
 * Decides when a fullscreen format asks for more ads, and tracks whether one is on screen. Load
 * and the internal calls after a show or a miss meet in StartLoad, which starts the retry loop or
 * a single session. Both run LoadFullScreenAdSingle, where the subclass's LoadAdImpl makes the
 * request, Keep stores each ad that fills, and the session result ends the wait. The display flag,
 * its listeners and the autoLoad formats live in a State that the loaders share.
 */
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;
using RequestStates = NimbraMediation.Core.Debugger.MediationDebugger.PlacementRequestStateControl;

namespace NimbraMediation.Aider;

/// <summary>Keeps the cache of a fullscreen format filled, and shows its best ad when the game asks.</summary>
public abstract partial class FullScreenLoader : AbsAdLoader
{
    private const float FirstRetrySeconds = 2;
    private const float LongestRetrySeconds = 32;
    private const float NetworkCheckSeconds = 2;

    private readonly AdCacheHolder _adCacheHolder;
    private readonly bool _autoLoad;
    private bool _isAutoRetrying;
    private bool _isAdRequesting;

    private protected FullScreenLoader(AdFormat adFormat, string placementId, bool autoLoad)
        : base(adFormat, placementId)
    {
        _adCacheHolder = AdCacheHolder.GetInstance(adFormat);
        _autoLoad = autoLoad;
        // Add returns false for a format that is already registered. Nothing in this class removes
        // one, so the first autoLoad loader keeps its claim.
        if (autoLoad && !Shared.AutoLoadingFormats.Add(adFormat))
            throw new ArgumentException("The same AdFormat only support one autoLoad");
    }

    internal static event Action<bool>? OnFullscreenAdDisplayStateChanged
    {
        add => Shared.DisplayStateChanged += value;
        remove => Shared.DisplayStateChanged -= value;
    }

    /// <summary>An ad that a loader showed has not yet delivered its result.</summary>
    internal static bool IsFullscreenAdDisplaying => Shared.IsDisplaying;

    private static State Shared => PerProcess.Get<State>();

    /// <summary>Starts filling the cache. Does nothing until the SDK has started, or while the cache is full.</summary>
    public void Load(string scene)
    {
        NimbraSyncContext.CheckNimbraContext();
        StartLoad(scene, internalRetryCall: false);
    }

    /// <summary>Asks the SDK for one load session of this format and placement.</summary>
    private protected abstract void LoadAdImpl(
        string scene,
        Action<IFullScreenAd> onSingleLoadedEvent,
        Action<SessionResult> onSessionCallback,
        Dictionary<string, object> extraParams);

    private protected void StartLoad(string scene, bool internalRetryCall)
    {
        if (!Mediation.Instance.IsInitialSucceed() || _adCacheHolder.IsReady())
            return;

        // With autoLoad, an idle loader starts the loop, and a running loop gets one extra session
        // that does not wait for its pause. Without autoLoad, Load starts one session and an
        // internal call starts none.
        if (_autoLoad && !_isAutoRetrying)
            TryLoadAutoRetry(scene).Forget();
        else if (_isAutoRetrying || !internalRetryCall)
            LoadFullScreenAdSingle(scene, callByUser: true).Forget();
    }

    private static void UpdateFullscreenAdDisplayState(bool isDisplaying)
    {
        NimbraSyncContext.CheckNimbraContext();
        if (Shared.IsDisplaying == isDisplaying)
            return;
        // Set before the event, because a banner's handler reads IsFullscreenAdDisplaying to
        // decide whether to show or hide.
        Shared.IsDisplaying = isDisplaying;
        Shared.DisplayStateChanged?.Invoke(isDisplaying);
    }

    private async Task TryLoadAutoRetry(string scene)
    {
        // Set before the first await, so a second StartLoad cannot begin another loop. The finally
        // clears it even after an exception.
        _isAutoRetrying = true;
        try
        {
            // The pause grows after a successful load too: the fuller the cache, the less the hurry.
            var callByUser = true;
            var pause = FirstRetrySeconds;
            do
            {
                while (!NetworkUtils.NetAvailable())
                    await Frames.Delay(NetworkCheckSeconds);

                await LoadFullScreenAdSingle(scene, callByUser);
                if (_adCacheHolder.IsReady())
                    return;

                // An extra session may fill the cache during the pause, so the loop condition
                // looks again. The pauses run 2, 4, 8, 16 and 32 seconds, then stay at 32.
                await Frames.RealDelay(pause);
                pause = Math.Min(pause * 2, LongestRetrySeconds);
                callByUser = false;
            }
            while (!_adCacheHolder.IsReady());
        }
        finally
        {
            _isAutoRetrying = false;
        }
    }

    private async Task LoadFullScreenAdSingle(string scene, bool callByUser)
    {
        _isAdRequesting = true;
        if (Mediation.Instance.TestMode && RequestStates.IsPauseState(PlacementId))
            await WaitForDebugger();

        MediationAnalyticApi.CallLoadAdEventSingle(AdFormat);
        // LoadAdImpl must see to exactly one session callback: a second SetResult throws, and
        // without one neither this method nor a retry loop awaiting it goes on.
        var session = new TaskCompletionSource<SessionResult>();
        LoadAdImpl(scene, Keep, session.SetResult, new() { [RequestParameter.KeyCallByUser] = callByUser });

        if ((await session.Task).GetResult() is { } winner)
            EngineLog.Guard(() => ZephylMediation.WinnerAdLoadedEvent(winner));
        _isAdRequesting = false;
    }

    private void Keep(IFullScreenAd ad)
    {
        // Stored first, so a handler of the event below finds the ad in the cache.
        _adCacheHolder.Put(ad);
        ZephylMediation.AdLoadedEvent(ad);
    }

    private async Task WaitForDebugger()
    {
        await Frames.Until(() => RequestStates.IsResumeState(PlacementId));
        // A one-time resume is used up here, so the next session waits again.
        if (RequestStates.IsResumeOnceState(PlacementId))
            RequestStates.ChangeToPauseState(PlacementId);
    }

    private sealed class State
    {
        public HashSet<AdFormat> AutoLoadingFormats { get; } = [];

        public bool IsDisplaying { get; set; }

        /// <summary>
        /// A plain delegate and not an event, because the enclosing class has to invoke it.
        /// </summary>
        public Action<bool>? DisplayStateChanged { get; set; }
    }
}
