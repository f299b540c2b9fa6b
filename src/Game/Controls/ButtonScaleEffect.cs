/*
 * Gives press feedback by scaling an object down on press and back on release, slightly past its
 * size before it settles. Each step goes through StepTo, which stops the running one first, so
 * that two tweens of this component do not fight over the scale.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Feedback;

namespace Program.Quillet;

/// <summary>Squeezes an element while it is pressed, and lets it spring back.</summary>
internal sealed class ButtonScaleEffect : Component, IPressTarget
{
    /// <summary>When not set, its own object.</summary>
    public SceneObject? target;

    public bool playDefaultSoundEffect = true;

    private const float PressDownFactor = 0.9f;
    private const float PressUpFactor = 1.01f;
    private const float PressDownDuration = 0.1f;
    private const float PressUpDuration = 0.2f;
    private const float RecoverDuration = 0.1f;

    /// <summary>
    /// Taken once at creation and multiplied by each factor, so repeated presses do not add up;
    /// target has to be set by then.
    /// </summary>
    private Vector2 _originScale;
    private Tween? _step;

    public bool IsValid { get; set; } = true;

    private SceneObject Scaled => target ?? SceneObject;

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!IsValid || !Scaled.Exists)
            return;

        if (playDefaultSoundEffect)
            AudioManager.Play("GeneralButtonClick");
        StepTo(PressDownFactor, PressDownDuration);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        // With an original scale of 1, a full press ends at 0.9; release then goes to 1.01 in 0.2
        // seconds and to 1 in another 0.1.
        if (IsValid && Scaled.Exists)
            StepTo(PressUpFactor, PressUpDuration).OnComplete(() => StepTo(1, RecoverDuration));
    }

    protected override void OnCreated() => _originScale = Scaled.LocalScale;

    protected override void OnDestroyed() => _step?.Kill();

    private Tween StepTo(float factor, float duration)
    {
        _step?.Kill();
        return _step = Scaled.TweenScale(_originScale * factor, duration).Eased(Ease.Linear);
    }
}
