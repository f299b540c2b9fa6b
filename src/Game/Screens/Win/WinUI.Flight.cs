/*
 * Sends the award's icons into the play button, one copy for each item. PlayAwardFlyAnimation
 * makes the copies together, and each goes through two steps: the first holds it over the source
 * until its turn, the second pauses briefly and then moves it along a curve while it shrinks. Each
 * landing gives its feedback, and the last one also runs the caller's callback. The copies live
 * under flyRoot, apart from the award panel, which is inactive by then.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Extensions;
using Purrloom.Game.Feedback;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Screens;

// The award's flight: a copy of its icon for each magnifier, which waits its turn and then curves into the play button.
internal sealed partial class WinUI
{
    /// <summary>The pause before each icon's flight.</summary>
    private const float StepTwoWaitTime = 0.15f;

    private readonly CoinStepOneAnimation stepOneAnimation = new() { Interval = 0.14f };

    private readonly CoinStepOneAnimation stepTwoAnimation = new()
    {
        RandomMinX = -120,
        RandomMaxX = 120,
        RandomMinY = -20,
        RandomMaxY = 20,
        Duration = 0.6f,
        TimeEase = Ease.InQuad,
        EndScale = 0.35f,
    };

    /// <summary>The layer that the icons fly in.</summary>
    private SceneObject flyRoot = null!;

    /// <param name="callback">Called when the last copy has landed; at once if there is none.</param>
    public void PlayAwardFlyAnimation(SceneObject awardIcon, int flyCount, Action callback)
    {
        // One bend is drawn for the whole batch, so the copies follow much the same arc and differ
        // in where they land.
        var randomVal = Chance.Range(300, 500);
        // No return is needed, since the loop does nothing for such a count and the callback still
        // runs just once.
        if (flyCount <= 0)
            callback();

        // Copies set off 0.14 s apart, after a pause of 0.15 s, and fly for 0.6 s. With three
        // copies the last one lands after about 1.03 s.
        for (var index = 0; index < flyCount; index++)
        {
            // isLast is worked out here because the callbacks run after the loop, when the shared
            // loop variable already holds its final value.
            var (icon, isLast) = (awardIcon.Copy(awardIcon.Parent), index == flyCount - 1);
            icon.Active = true;
            PlayCoinStepOneAnimation(awardIcon, icon, stepOneAnimation.Interval * index, () =>
                PlayCoinStepTwoAnimation(icon, StepTwoWaitTime, randomVal, () =>
                {
                    VibrationManager.RewardGet();
                    AudioManager.Play("RewardPropCollect");
                    GetFlyTargetAnimatorPlayer().PlayHitAnimation();
                    if (isLast)
                        callback();
                }));
        }
    }

    public Vector2 GetStepOneTargetPosition(Vector2 sourceLocalPosition) => sourceLocalPosition + stepOneAnimation.Scatter();

    public CommonButtonAnimatorPlayer GetFlyTargetAnimatorPlayer() => switchComponent.PlayButtonAnimatorPlayer;

    private void PlayCoinStepOneAnimation(SceneObject source, SceneObject icon, float delay, Action onComplete)
    {
        icon.SetParent(flyRoot);
        // The place is set after the change of parent, so the copy sits over the source wherever
        // flyRoot itself is.
        icon.Scaled(stepOneAnimation.StartScale).Position = source.Position;
        this.Delay(delay, onComplete);
    }

    /// <param name="randomVal">How far the path bends to the right.</param>
    private void PlayCoinStepTwoAnimation(SceneObject icon, float delay, int randomVal, Action onComplete)
    {
        // Both ends are read when this step begins, before its delay has run, so the icon must
        // already be under its final parent.
        var (start, target) = (new Vector3(icon.LocalPosition, 0), new Vector3(GetStepTwoTargetPosition(icon), 0));
        // The curve's middle moves by half the control point's shift: a randomVal of 400 takes it
        // 200 to the right of the straight line.
        var control = ((start + target) / 2) + new Vector3(randomVal, 0, 0);
        icon.Scaled(stepTwoAnimation.StartScale).TweenScale(stepTwoAnimation.EndScale, stepTwoAnimation.Duration).Delayed(delay);
        icon.TweenPath(BezierTool.Bezier2Path(start, control, target).Select(point => point.AsVector2()), stepTwoAnimation.Duration)
            .Delayed(delay)
            .Eased(stepTwoAnimation.TimeEase)
            .OnComplete(icon.Destroy)
            .OnComplete(onComplete);
    }

    /// <summary>
    /// Each call scatters afresh, by up to 120 sideways and 20 up or down, so that the copies do
    /// not all end on one point.
    /// </summary>
    private Vector2 GetStepTwoTargetPosition(SceneObject icon) =>
        RectUtils.CalculateLocalPositionToTargetRect(switchComponent.PlayButtonRect, icon.Parent!) + stepTwoAnimation.Scatter();
}
