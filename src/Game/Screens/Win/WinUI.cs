using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Tracking;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Screens;

/// <summary>Follows a win: it fills the chest, hands out what is in it, and leads into the next level.</summary>
internal sealed partial class WinUI : TransitionUI
{
    private const string OpenClip = "WinUI_Open";
    private const string CloseClip = "WinUI_Close";

    private SceneObject tmpWinTitle = null!;
    private Label textLevel = null!;

    /// <summary>All that tells of the win.</summary>
    private SceneObject summary = null!;

    /// <summary>None after the developer panel's jump.</summary>
    private LevelResult? _levelResult;

    /// <summary>Whether the way on is open. It is not until the chest has had its turn.</summary>
    private bool _canClick = true;

    public void OnAnimationEventShowPlayButton()
    {
        AudioManager.Play("BtnShow");
        switchComponent.ShowPlayButton();
    }

    public override void OnClickPlay()
    {
        if (!_canClick)
            return;

        MediationUtils.HideBanner();
        AnalysisManager.Sendvictory_next(_levelResult);
        base.OnClickPlay();
        animatorPlayer.PlayAnimation(CloseClip);
    }

    public override void OnClickRetry()
    {
        if (_canClick)
            base.OnClickRetry();
    }

    public override void OnClickHome()
    {
        if (!_canClick)
            return;

        base.OnClickHome();
        MessageCenter.DispatchMessage(LevelEvents.EnterHomeEvent.Create());
    }

    protected override void OnStart()
    {
        base.OnStart();
        AdaptTitle();
        animatorPlayer.PlayAnimation(OpenClip);
        awardController.SceneObject.Active = false;
        _levelResult = param as LevelResult;
        summary.Active = _levelResult is not null;
        textLevel.Text = Locale.GeneralCurrentLevelCap(Player.PassedLevelCount);

        SetCanClick(false);
        switchComponent.PlayShowAnimation(OnShowComplete);
        switchComponent.SetButtonPlayText(Locale.GetProperty("GeneralTextNext"));
        ShowChestBeforeTheWin();
        AudioManager.Play("WinPage");
        AnalysisManager.Sendvictory_pv(_levelResult);
    }

    protected override void EnterLevel() => MessageCenter.DispatchMessage(LevelEvents.EnterNextLevelEvent.Create());

    private static bool IsRatingDue()
    {
        var tables = GameRuntime.Instance.GameConfigManager;
        return Player.LastShowRateUsLevelId == 0
            ? Player.PassedLevelCount >= tables.GetRateUsFirstShowPassLevel()
            : Player.RateUsScore == 0
                && Player.PassedLevelCount - Player.LastShowRateUsLevelId >= tables.GetRateUsRepeatPassLevelCount();
    }

    /// <summary>The panel follows, so that a press which comes too early does not send its button to rest.</summary>
    private void SetCanClick(bool canClick) => switchComponent.EnableInteractable = _canClick = canClick;

    private void OpenTheWayOn()
    {
        SetCanClick(true);
        if (_levelResult is not null && IsRatingDue())
            Manager.OpenUI<RateUsUI>();
    }

    private void AdaptTitle()
    {
        if (ScreenUtility.NarrowScreenFactor() is { } factor)
            tmpWinTitle.Size = tmpWinTitle.Size with { X = tmpWinTitle.Size.X * factor };
    }
}
