using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Extensions;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level;

// The forced tutorial of the first level: tap a cat, zoom in, use a hint. Each step allows only what it teaches.
internal sealed partial class LevelController
{
    public const string TapGuideState = "VFX_Game_Guide_A";
    public const string ZoomGuideState = "VFX_Game_Guide_B";
    public const string HintGuideState = "VFX_Game_Guide_C";
    public const string DragGuideState = "VFX_Game_Guide_D";

    private const int TapStep = 1;
    private const int ZoomStep = 2;
    private const int HintStep = 3;

    // Indexes into allCats. The first picture has these three near its middle.
    private const int TapStepCat = 6;
    private const int ZoomStepCat = 7;
    private const int HintStepCat = 5;

    /// <summary>Where the guide's hand rests.</summary>
    public SceneObject guideRoot = null!;

    public GuideAnimatorPlayer guideAnimatorPlayer = null!;

    /// <summary>Dims the whole screen, and is a button.</summary>
    public SceneObject guideMask = null!;

    /// <summary>Lies above the mask, for whatever must stay bright.</summary>
    public SceneObject guideObjectContainer = null!;

    /// <summary>0 outside the tutorial.</summary>
    private int inGuideStep;

    private SceneObject? guideOneTargetCat;
    private SceneObject? guideTwoTargetCat;
    private SceneObject? guideThreeTargetCat;
    private bool guideTwoWaitPinZoom;
    private bool doGuideTwoAdditionGuide;

    /// <summary>Set while the hint button is lifted above the mask.</summary>
    private SceneObject? guideThreeHintButtonParent;

    /// <summary>During the tutorial, the only cat that may be tapped.</summary>
    public SceneObject? GuideTargetCat => inGuideStep switch
    {
        TapStep => guideOneTargetCat,
        ZoomStep => guideTwoTargetCat,
        HintStep => guideThreeTargetCat,
        _ => null,
    };

    private async Task DoGuideOne()
    {
        if ((guideOneTargetCat = BeginGuideStep(TapStep, TapStepCat)) is not { } cat)
            return;

        AnalysisManager.Sendtutorial_click_begin();
        await ZoomAbout(cat, 1.8f);
        JustHintCat(cat, showHintAnim: true);
        ShowGuideOn(cat, TapGuideState, staysAttached: true);
        clickObserver.CanOperate = true;
    }

    private async Task DoGuideTwo()
    {
        if ((guideTwoTargetCat = BeginGuideStep(ZoomStep, ZoomStepCat)) is not { } cat)
            return;

        AnalysisManager.Sendtutorial_zoom_begin();
        guideTwoWaitPinZoom = doGuideTwoAdditionGuide = false;
        await ZoomAbout(cat, StartZoom);
        ShowGuideOn(cat, ZoomGuideState);

        (pinchZoomObject.CanOperateScaleLarger, pinchZoomObject.CanOperateScaleSmaller) = (true, false);
        clickObserver.CanOperate = true;
        guideTwoWaitPinZoom = true;
        pinchZoomObject.OnPinchZoom -= GuideTwoListenPinZoomEvent;
        pinchZoomObject.OnPinchZoom += GuideTwoListenPinZoomEvent;
    }

    private void GuideTwoListenPinZoomEvent()
    {
        if (!guideTwoWaitPinZoom)
            return;

        HideGuide();
        pinchZoomObject.OnPinchZoom -= GuideTwoListenPinZoomEvent;
        DoGuideTwoAddition().Forget();
    }

    /// <summary>Finishes the player's first pinch for them, and points at the cat.</summary>
    private async Task DoGuideTwoAddition()
    {
        CanOperate = false;

        // Tapped a moment ago: the next step is about to begin.
        if (guideTwoTargetCat is not { } cat || IsFound(cat))
            return;

        doGuideTwoAdditionGuide = true;
        await ZoomAbout(cat, 2);
        clickObserver.CanOperate = true;
        HintGuideTwoCat();
        ShowGuideOn(cat, TapGuideState);
    }

    private void HintGuideTwoCat() => JustHintCat(guideTwoTargetCat!, showHintAnim: true);

    private async Task DoGuideThree()
    {
        pinchZoomObject.OnPinchZoom -= GuideTwoListenPinZoomEvent;
        if ((guideThreeTargetCat = BeginGuideStep(HintStep, HintStepCat)) is null)
            return;

        AnalysisManager.Sendtutorial_hint_begin();
        RectUtils.SetPivot(pinchZoomObject.Target, Anchor.Center);
        if (doGuideTwoAdditionGuide)
            await ZoomTo(StartZoom, 1);

        // A quick player has pressed the button during the zoom, whose end has locked the pinch again.
        if (inGuideStep != HintStep)
        {
            CanOperate = canOperate;
            return;
        }

        guideThreeHintButtonParent = HintButton.Parent;
        HintButton.SetParent(guideObjectContainer);
        guideMask.Active = true;
        ShowGuideOn(HintButton, HintGuideState, new Vector2(0, HintButton.Size.Y / 2));
    }

    private void HintGuideThreeCat()
    {
        JustHintCat(guideThreeTargetCat!, showHintAnim: true);
        Record(guideThreeTargetCat!, Hinted);
    }

    /// <summary>Locks the controls and answers the step's cat. If it isn't there to be found, the tutorial ends.</summary>
    private SceneObject? BeginGuideStep(int step, int catIndex)
    {
        if (allCats.TryGetAt(catIndex) is not { Active: true } cat || IsFound(cat))
        {
            ResetGuide();
            CanOperate = gameStart;
            return null;
        }

        inGuideStep = step;
        CanOperate = false;
        return cat;
    }

    private void CompleteCurrentGuide()
    {
        switch (inGuideStep)
        {
            case TapStep:
                AnalysisManager.Sendtutorial_click_complete();
                DoGuideTwo().Forget();
                break;
            case ZoomStep:
                AnalysisManager.Sendtutorial_zoom_complete();
                DoGuideThree().Forget();
                break;
            case HintStep:
                AnalysisManager.Sendtutorial_hint_complete();
                ResetGuide();
                CanOperate = true;
                Player.CompleteForceGuide = 1;
                UserProfile.Save();
                SaveLevelRecord();
                TryWaitDoDragGuide();
                break;
        }
    }

    private Task ZoomAbout(SceneObject cat, float factor)
    {
        RectUtils.SetPivot(pinchZoomObject.Target, Anchor.Center);
        return ZoomTo(factor, 1, pinchZoomObject.Target.ToLocal(cat.Position));
    }

    private void ShowGuideOn(SceneObject target, string state, Vector2 offset = default, bool staysAttached = false)
    {
        var guide = guideAnimatorPlayer.SceneObject;
        guide.Active = true;
        guide.SetParent(target);
        guide.LocalPosition = offset;
        if (!staysAttached)
            guide.SetParent(guideRoot);
        guideAnimatorPlayer.PlayAnimation(state, null).Forget();
    }

    private void HideGuide()
    {
        HideFirstMistakeMessage();
        guideMask.Active = false;
        guideAnimatorPlayer.SceneObject.Active = false;
        guideAnimatorPlayer.SceneObject.SetParent(guideRoot);
        if (guideThreeHintButtonParent is not null)
            HintButton.SetParent(guideThreeHintButtonParent);
        guideThreeHintButtonParent = null;
    }

    private void ResetGuide()
    {
        inGuideStep = 0;
        HideGuide();
        pinchZoomObject.OnPinchZoom -= GuideTwoListenPinZoomEvent;
    }
}
