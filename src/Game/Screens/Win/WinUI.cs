using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.Feedback;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Tracking;
using Purrloom.Game.Utilities;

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
    private bool CanClick
    {
        set => switchComponent.EnableInteractable = value;
    }

    public void OnAnimationEventShowPlayButton()
    {
        AudioManager.Play("BtnShow");
        switchComponent.ShowPlayButton();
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

        CanClick = false;
        switchComponent.PlayShowAnimation(OnShowComplete);
        switchComponent.SetButtonPlayText(Locale.GetProperty("GeneralTextNext"));
        ShowChestBeforeTheWin();
        AudioManager.Play("WinPage");
        AnalysisManager.Sendvictory_pv(_levelResult);
    }

    protected override void EnterLevel() => MessageCenter.DispatchMessage(LevelEvents.EnterNextLevelEvent.Create());

    protected override void OnClickPlay()
    {
        MediationUtils.HideBanner();
        AnalysisManager.Sendvictory_next(_levelResult);
        base.OnClickPlay();
        animatorPlayer.PlayAnimation(CloseClip);
    }

    protected override void OnClickHome()
    {
        base.OnClickHome();
        MessageCenter.DispatchMessage(LevelEvents.EnterHomeEvent.Create());
    }

    private static bool IsRatingDue()
    {
        var tables = GameRuntime.Instance.GameConfigManager;
        return Player.LastShowRateUsLevelId == 0
            ? Player.PassedLevelCount >= tables.GetRateUsFirstShowPassLevel()
            : Player.RateUsScore == 0
                && Player.PassedLevelCount - Player.LastShowRateUsLevelId >= tables.GetRateUsRepeatPassLevelCount();
    }

    private void OpenTheWayOn()
    {
        CanClick = true;
        if (_levelResult is not null && IsRatingDue())
            Manager.OpenUI<RateUsUI>();
    }

    private void AdaptTitle()
    {
        var screenWidth = ScreenUtility.ScreenWidth;
        if (screenWidth >= ScreenUtility.DesignWidth)
            return;

        var factor = (float)screenWidth / ScreenUtility.DesignWidth;
        tmpWinTitle.Size = tmpWinTitle.Size with { X = tmpWinTitle.Size.X * factor };
        EngineLog.Info(FormattableString.Invariant(
            $"[Adapt] screenWidth:{screenWidth},,, designWidth:{ScreenUtility.DesignWidth},,, f:{factor}"));
    }
}
