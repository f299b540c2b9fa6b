using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Screens;
using Purrloom.Game.Tracking;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level;

// The counters and buttons over the picture, and how the picture is fitted to the screen.
internal sealed partial class LevelController
{
    public const string InterfaceOpenState = "VFX_UIRoot_Open";
    public const string HeartLossState = "VFX_HeartInfo";
    public const string VictoryState = "VictoryTitle";

    /// <summary>The largest scale, as a multiple of the smallest.</summary>
    private const float DeepestZoom = 4.5f;

    /// <summary>Holds the interface. Effects are made in it, which gives them their size on screen.</summary>
    public SceneObject uiRoot = null!;

    public AnimatorPlayer uiAnimatorPlayer = null!;
    public Label textFindProgress = null!;
    public Label textFindSecretProgress = null!;
    public SceneObject rectSecretProgress = null!;
    public Label textLeftHeart = null!;
    public SceneObject heartInfoRect = null!;
    public AnimatorPlayer heartAnimatorPlayer = null!;
    public AnimatorPlayer victoryAnimatorPlayer = null!;

    /// <summary>The strip that is kept free for a banner ad.</summary>
    public SceneObject rectAnBanner = null!;

    /// <summary>Marks the lowest line that the picture must cover.</summary>
    public SceneObject rectConstraintBottom = null!;

    public SceneObject rectTopLeftAnchor = null!;
    public SceneObject rectTopRightAnchor = null!;

    /// <summary>What it holds is laid out above the banner's strip, and sinks with it when there is no strip.</summary>
    public SceneObject rectBottomLeftAnchor = null!;

    private Vector2 _rectBannerOriginSize;
    private Vector2 _bottomLeftOriginAnchoredPos;

    private int FoundSecretCatCount => foundLevelCats.Count(allVisibleSecretCats.Contains);

    /// <summary>The smallest scale with four decimals at which the picture is higher than this.</summary>
    public static float SmallestScale(float height, float pictureHeight) =>
        ((int)(height / pictureHeight * 10_000) + 1) / 10_000f;

    public void OnClickSettings()
    {
        if (!canOperate)
            return;

        TellRemindersOfActivity();
        AnalysisManager.SendSettingsPv("game");
        Open<SettingsUI>();
    }

    private void CheckIfShowAdBanner() => rectAnBanner.Active = NeedShowBanner;

    private void Adapt()
    {
        rectAnBanner.SizeDelta = _rectBannerOriginSize;
        rectBottomLeftAnchor.AnchoredPosition = _bottomLeftOriginAnchoredPos;
        RectUtils.SetPivot(levelRoot, Anchor.Center);

        var covered = rectAnBanner.Active ? rectAnBanner.Size.Y : 0;
        rectConstraintBottom.AnchoredPosition = rectConstraintBottom.AnchoredPosition with { Y = covered };
        if (!rectAnBanner.Active)
            rectBottomLeftAnchor.AnchoredPosition = _bottomLeftOriginAnchoredPos with { Y = -rectAnBanner.Size.Y };

        var size = SceneObject.Size;
        var smallest = SmallestScale(Math.Max(size.Y, Screen.Height) - covered, originSize.Y);
        EngineLog.Info(FormattableString.Invariant(
            $"screenwidth:{Screen.Width},screenHeight:{Screen.Height},factor:{smallest},rect:{size}"));
        pinchZoomObject.SetScaleRange(smallest, smallest * DeepestZoom, smallest);
        FitFirstMistakeGuide();
    }

    private void FitFirstMistakeGuide()
    {
        if (ScreenUtility.NarrowScreenFactor() is { } factor)
            firstMistakeRoot.LocalScale = new Vector2(factor);
    }

    private void HideInterface()
    {
        uiAnimatorPlayer.PlayEmptyAnimation();
        uiAnimatorPlayer.SceneObject.Active = false;
    }

    private Task DoUIEnterAnim()
    {
        UpdateLeftHeart();
        UpdateFindProgress();
        UpdateLeftMagnifierCount();
        uiRoot.Active = true;
        uiAnimatorPlayer.SceneObject.Active = true;
        return uiAnimatorPlayer.PlayAnimation(InterfaceOpenState, null);
    }

    private void UpdateLeftHeart() => textLeftHeart.Text = $"{leftHeart}";

    private void UpdateFindProgress()
    {
        var secret = FoundSecretCatCount;
        textFindProgress.Text = $"{foundLevelCats.Count - secret}/{allVisibleNormalCats.Count}";
        textFindSecretProgress.Text = $"{secret}/{allVisibleSecretCats.Count}";
        rectSecretProgress.Active = allVisibleSecretCats.Count > 0;
    }

    private void PlayHeartLoss()
    {
        heartAnimatorPlayer.PlayEmptyAnimation();
        heartAnimatorPlayer.PlayAnimation(HeartLossState, null).Forget();
    }

    private void ShowVictoryTitle()
    {
        victoryAnimatorPlayer.SceneObject.Active = true;
        victoryAnimatorPlayer.PlayAnimation(VictoryState, null).Forget();
    }
}
