using System.Collections;
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Controls;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Screens;

/// <summary>A screen that leads into the next level: it fetches the level's archive, and closes once the level shows.</summary>
internal abstract class TransitionUI : BaseUI
{
    protected AnimatorPlayer animatorPlayer = null!;
    protected Switch switchComponent = null!;

    private const float OfferHomeAfterSeconds = 6;
    private const float GiveUpAfterSeconds = 30;

    /// <summary>Only the attempt with this number may act. A new download and a failure both advance it.</summary>
    private int _currentDownloadingId = 1;

    protected static UserProfile Player => UserProfile.Get();

    private static LevelInitInfo NextLevel => LevelController.CreateLevelInitInfo(Player.GetNextLevelUniqueId());

    public virtual void OnClickPlay()
    {
        switchComponent.HidePlayButton();
        switchComponent.PlayEnterLevelAnimation(OnSwitchInAnimationComplete);
    }

    public virtual void OnClickHome()
    {
        AnalysisManager.Sendconnect_back_to_home();
        _currentDownloadingId++;
        CloseSelf();
    }

    public virtual void OnClickRetry()
    {
        AnalysisManager.Sendconnect_retry(NextLevel);
        StartRoutine(DoAfterSwitchAnimationIn());
    }

    protected override void OnStart()
    {
        switchComponent.AddPlayButtonClickEventListener(OnClickPlay);
        switchComponent.AddHomeButtonClickEventListener(OnClickHome);
        switchComponent.AddRetryButtonClickEventListener(OnClickRetry);
    }

    protected override void OnDestroyed() => StopListening();

    /// <summary>Asks for the next level, whose archive is on the device.</summary>
    protected abstract void EnterLevel();

    private void OnSwitchInAnimationComplete() => StartRoutine(DoAfterSwitchAnimationIn());

    private IEnumerator DoAfterSwitchAnimationIn()
    {
        var archives = GameRuntime.Instance.AssetBundleManager;
        var name = archives.GetAssetBundleNameByLevelUniqueId(Player.GetNextLevelUniqueId());
        switchComponent.HideDownloadingTips();
        switchComponent.HideHomeButton();
        switchComponent.HideRetryButton();
        if (archives.HasAssetBundle(name))
        {
            HandOver();
            yield break;
        }

        var (downloadingId, lap) = (++_currentDownloadingId, Lap.Start());
        bool? hasArrived = null;
        archives.DownloadAssetBundle(name, saveToNative: true, outcome => hasArrived = outcome.success).Forget();
        AnalysisManager.SendcontentLoad(NextLevel);
        switchComponent.ShowDownloadingTips();

        // A download that is given up here goes on, and a retry may find its archive stored.
        for (var waited = 0f; hasArrived is null && waited < GiveUpAfterSeconds; waited += Clock.Delta)
        {
            if (waited >= OfferHomeAfterSeconds)
                switchComponent.ShowHomeButton();
            yield return null;
            if (downloadingId != _currentDownloadingId)
                yield break;
        }

        if (hasArrived == true)
        {
            AnalysisManager.SendcontentLoad_success(NextLevel, lap.Seconds);
            HandOver();
        }
        else
        {
            OfferRetry();
        }
    }

    private void OfferRetry()
    {
        _currentDownloadingId++;
        Player.DownloadFailCount++;
        switchComponent.ShowHomeButton();
        switchComponent.ShowRetryButton(noNetwork: App.IsOffline);
        AnalysisManager.Sendconnect_pv(NextLevel, App.IsOffline ? "nonet" : "timeout", Player.DownloadFailCount);
    }

    private void HandOver()
    {
        // The level is on its way, and it is too late to go home.
        switchComponent.EnableInteractable = false;

        // First, because a level whose archive is still loaded is complete before the request returns.
        MessageCenter.AddMessageListener<LevelEvents.LoadLevelCompleteEvent>(OnLevelLoadComplete);
        EnterLevel();
    }

    private void OnLevelLoadComplete(LevelEvents.LoadLevelCompleteEvent loaded)
    {
        StopListening();
        switchComponent.PlayShowLevelAnimation(CloseSelf);
    }

    private void StopListening() => MessageCenter.RemoveMessageListener<LevelEvents.LoadLevelCompleteEvent>(OnLevelLoadComplete);
}
