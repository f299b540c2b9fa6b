using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.Screens;

// The chest: its bar, and the award when the bar is full.
internal sealed partial class WinUI
{
    /// <summary>The pause after the last magnifier has landed.</summary>
    private const float CloseWaitTime = 0.5f;

    private BoxAwardProgressController progressController = null!;
    private BoxAwardController awardController = null!;

    /// <summary>One of the two ways of taking the award has begun.</summary>
    private bool _hasSendAward;

    private int AwardCount => _levelResult!.chapterBoxConfig!.awardCount;

    public void OnClickNormalGet()
    {
        if (_hasSendAward)
            return;

        AnalysisManager.Sendlevelreward_get(_levelResult!);
        SendAward(isDouble: false);
    }

    public void OnClickAdGet()
    {
        if (_hasSendAward)
            return;

        AnalysisManager.Sendlevelreward_x2(_levelResult!);
        MediationUtils.PlayRewardedAd(MediationScene.DoubleReward, DoubleTheAward, null);
    }

    public void OnAnimationEventShowDoubleAwardCount()
    {
        AudioManager.Play("RewardDouble");
        awardController.SetAwardCount(2 * AwardCount);
    }

    private void ShowChestBeforeTheWin()
    {
        progressController.SetReceiveState(false);
        if (_levelResult is { chapterBoxConfig: { } chest, chapterBoxWinCountBefore: var wins })
            progressController.SetProgress(wins, wins, chest.needWinCount, playProgressAnim: false, null);
        else
            progressController.SceneObject.Active = false;
    }

    private void OnShowComplete()
    {
        if (_levelResult is not { chapterBoxConfig: { } chest } result)
        {
            OpenTheWayOn();
            return;
        }

        AudioManager.Play("WinProgress");
        progressController.SetProgress(
            result.chapterBoxWinCountBefore,
            result.chapterBoxWinCountAfter,
            chest.needWinCount,
            playProgressAnim: true,
            result.CanOpenBoxAwardIfWin ? OpenChest : OpenTheWayOn);
    }

    private void OpenChest()
    {
        AudioManager.Play("RewardChestOpen");
        AnalysisManager.Sendlevelreward_pv(_levelResult!);
        switchComponent.HidePlayButtonSweepEffect();
        awardController.ShowAward(ItemEnum.Magnifier, AwardCount, canAdGet: _levelResult!.chapterBoxGetCountBefore > 0);
        this.Delay(0.5f, () => progressController.SetReceiveState(true));
    }

    /// <summary>The win has credited the award once already; the ad that has paid adds it again, before anything moves.</summary>
    private void DoubleTheAward()
    {
        _hasSendAward = true;
        Player.AddItem(ItemEnum.Magnifier, AwardCount);
        awardController.PlayDoubleAnimation(() => SendAward(isDouble: true));
    }

    /// <summary>Flies the magnifiers in. They are the player's already, so closing the game meanwhile loses nothing.</summary>
    private void SendAward(bool isDouble)
    {
        var count = isDouble ? 2 * AwardCount : AwardCount;
        _hasSendAward = true;

        var icon = awardController.AwardIcon;
        icon.SetParent(flyRoot);
        awardController.Hide(() =>
        {
            icon.Active = false;
            PlayAwardFlyAnimation(icon, count, () => this.Delay(CloseWaitTime, OnAwardLanded));
        });
    }

    private void OnAwardLanded()
    {
        switchComponent.ShowPlayButtonSweepEffect();
        OpenTheWayOn();
    }
}
