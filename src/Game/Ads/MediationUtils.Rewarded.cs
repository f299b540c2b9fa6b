/*
 * Plays one rewarded ad at a time and settles what the player gets. PlayRewardedAd hides the
 * banner, opens the overlay and hands a request to the loader, whose result comes back to
 * OnRewardedResult. That ends in Close, which shuts the overlay and runs the chosen action, or in
 * Fail, which leaves the overlay up in its failed state and cancels. The shared RewardedState
 * carries the playing flag, the banner flag and the last failure from one call to the next.
 */
using NimbraMediation.Api.Loader;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Messaging;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Ads;

// Rewarded ads. A player for whom the ad fails twice running, through no fault of theirs, gets the reward anyway.
internal static partial class MediationUtils
{
    private const int GainRewardAfterFailedTwiceLimitSeconds = 120;

    private static RewardedState Rewarded => PerProcess.Get<RewardedState>();

    /// <summary>Plays a rewarded ad behind a loading overlay. Exactly one of the two actions runs.</summary>
    public static void PlayRewardedAd(MediationScene scene, Action? rewardAction, Action? cancelAction)
    {
        // A request made during another is cancelled at once, not queued, and leaves the running
        // one's state untouched.
        if (Rewarded.IsShowingRewardedAD)
        {
            Log("有正在播放的激励视频广告");
            cancelAction?.Invoke();
            return;
        }

        Log($"尝试在{scene}场景调起激励广告");
        Rewarded.IsShowingRewardedAD = true;
        // Noted before the banner is hidden, because the close listener later relies on it to
        // decide whether to show the banner again.
        Rewarded.NeedRecoverBannerAfterRewardAd = IsBannerShowing;
        if (IsBannerShowing)
            HideBanner();

        var overlay = GameRuntime.Instance.UIManager.OpenUI<AdLoadingUI>(EDialogLayer.LayerNormal, null, -1);
        overlay?.SetState(AdLoadingUI.Loading);
        // The overlay of a failed request may still be open with its listener registered; removing
        // it first avoids a second registration.
        MessageCenter.RemoveMessageListener<UIEvents.UICloseEvent>(RecoverBannerWhenOverlayCloses);
        MessageCenter.AddMessageListener<UIEvents.UICloseEvent>(RecoverBannerWhenOverlayCloses);
        AnalysisManager.Sendrewardad_load_pv(TextOf(scene));

        var request = new RewardedRequest(
            scene, overlay, Tables.GetAdLoadTimeout(), Lap.Start(), rewardAction, cancelAction);
        FillGameContext(Loader.Reward.LocalExtraParams);
        Loader.Reward.TriggerWithProgress(
            TextOf(scene), App.IsOffline ? 0 : request.REWARDED_AD_TIMEOUT, null, result => OnRewardedResult(request, result));
    }

    private static void OnRewardedResult(RewardedRequest request, RewardLoader.TriggerResult result)
    {
        var scene = request.Scene;
        Log($"场景{scene} 激励视频广告播放结果为-{result}");
        switch (result)
        {
            case RewardLoader.TriggerResult.ShowAndRewarded:
                Close(request, request.RewardAction);
                Log($"场景{scene} 发放激励奖励");
                break;
            case RewardLoader.TriggerResult.ShowNotRewarded:
                Close(request, request.CancelAction);
                Log($"场景{scene} 不发放激励奖励");
                break;
            // Reached only for results other than the two shown ones, so an ad that was skipped by
            // the player never counts as a failure.
            case var _ when IsSecondFailureRunning(scene):
                Close(request, request.RewardAction);
                Log($"由于连续在同一场景失败两次，场景{scene} 发放激励奖励");
                break;
            default:
                Fail(request);
                Log($"场景{scene} 激励广告不发放激励奖励");
                break;
        }

        // Cleared only after the outcome has been handled, so an action that directly asks for
        // another ad is still cancelled.
        Rewarded.IsShowingRewardedAD = false;
    }

    /// <summary>
    /// If GameWin fails online and fails again 90 seconds later, 90000 is within 120000 and the
    /// reward is given; at 121 seconds it isn't. Only the latest failure is kept, so GameWin,
    /// GameProp, GameWin earns nothing. None is excluded because it also stands for no remembered
    /// failure.
    /// </summary>
    private static bool IsSecondFailureRunning(MediationScene scene) =>
        !App.IsOffline
        && scene != MediationScene.None
        && scene == Rewarded.LastPlayFailedRewardedADScene
        && Clock.UnixMilliseconds - Rewarded.LastPlayFailedRewardedTime <= GainRewardAfterFailedTwiceLimitSeconds * 1000;

    private static void Close(RewardedRequest request, Action? outcome)
    {
        request.Overlay?.CloseSelf();
        // With a timeout of 10, 4 seconds elapsed leave 6, and 13 leave 0 rather than -3.
        var timeLeft = Math.Max(0, request.REWARDED_AD_TIMEOUT - request.Loading.Seconds);
        AnalysisManager.Sendrewardad_load_quit(TextOf(request.Scene), timeLeft);
        // Every closed request wipes the remembered failure, so after a compensating reward it
        // takes two new failures to earn another.
        RememberFailure(MediationScene.None);
        EngineLog.Guard(outcome);
    }

    private static void Fail(RewardedRequest request)
    {
        // Failures without a network don't count, or going offline would be a way to free rewards.
        RememberFailure(App.IsOffline ? MediationScene.None : request.Scene);

        request.Overlay?.SetState(AdLoadingUI.LoadFailed);
        AnalysisManager.Sendrewardad_load_timeout(TextOf(request.Scene));
        EngineLog.Guard(request.CancelAction);
    }

    /// <summary>
    /// Scene and time are replaced together. Passing None forgets an earlier failure too, so an
    /// offline failure between two online ones breaks the run.
    /// </summary>
    private static void RememberFailure(MediationScene scene) =>
        (Rewarded.LastPlayFailedRewardedADScene, Rewarded.LastPlayFailedRewardedTime) = (scene, Clock.UnixMilliseconds);

    private static void RecoverBannerWhenOverlayCloses(UIEvents.UICloseEvent closed)
    {
        // Other dialogs send this event as well; the listener stays registered until the ad
        // overlay itself closes.
        if (closed.type != typeof(AdLoadingUI))
            return;

        MessageCenter.RemoveMessageListener<UIEvents.UICloseEvent>(RecoverBannerWhenOverlayCloses);
        if (Rewarded.NeedRecoverBannerAfterRewardAd)
        {
            Rewarded.NeedRecoverBannerAfterRewardAd = false;
            ShowBanner(LastShowBannerScene);
        }
    }

    private sealed class RewardedState
    {
        public bool IsShowingRewardedAD;
        public bool NeedRecoverBannerAfterRewardAd;
        public MediationScene LastPlayFailedRewardedADScene;
        public long LastPlayFailedRewardedTime;
    }

    /// <param name="Overlay">Null when the overlay of a failed request is still open.</param>
    private sealed record RewardedRequest(
        MediationScene Scene,
        AdLoadingUI? Overlay,
        int REWARDED_AD_TIMEOUT,
        Lap Loading,
        Action? RewardAction,
        Action? CancelAction);
}
