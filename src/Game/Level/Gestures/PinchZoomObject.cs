using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level.Gestures;

/// <summary>Scales its target about the point between two fingers, or by an animation.</summary>
internal sealed class PinchZoomObject : Component
{
    private const float speed = 50;

    /// <summary>Its own object unless set.</summary>
    public SceneObject? target;

    public float minScale = 1;
    public float maxScale = 3;

    /// <summary>The change of scale for each pixel of spread, a second. The mouse wheel is tuned to this value.</summary>
    public float sensitivity = 0.05f;

    private Vector2 touchStartPos1;
    private Vector2 touchStartPos2;
    private Vector2 scalePivotPos;
    private Vector2? manualScalePivotPos;
    private Vector2 targetScale;
    private bool hasSetPivot;
    private bool _lastFrameIsValid;

    /// <summary>Raised for each step of a pinch that was applied.</summary>
    public event Action? OnPinchZoom;

    public event Action? OnPinchZoomEnd;

    public bool CanOperateScaleLarger { get; set; } = true;

    public bool CanOperateScaleSmaller { get; set; } = true;

    /// <summary>Whether either direction is allowed. Setting it sets both.</summary>
    public bool CanOperate
    {
        get => CanOperateScaleLarger || CanOperateScaleSmaller;
        set => CanOperateScaleLarger = CanOperateScaleSmaller = value;
    }

    public SceneObject Target => target ??= SceneObject;

    public Camera MainCamera { get; } = Camera.Main;

    public float MinScale => minScale;

    public float MaxScale => maxScale;

    public void SetScaleRange(float minScale, float maxScale, float initScale)
    {
        (this.minScale, this.maxScale) = (minScale, maxScale);
        SceneObject.LocalScale = new Vector2(initScale);
    }

    /// <summary>Fixes the point that a pinch zooms about, from the target's centre; null follows the fingers.</summary>
    public void SetManualScalePivotPos(Vector2? pivot) => manualScalePivotPos = pivot;

    /// <summary>Zooms to a multiple of the smallest scale, with the pinch suspended meanwhile.</summary>
    /// <param name="manualScalePivot">The point that stays still, from the target's centre.</param>
    public async Task ScaleTo(
        float targetScaleFactor, float duration, Vector2? manualScalePivot = null, Action? onComplete = null)
    {
        var (pivotBefore, couldOperate) = (manualScalePivotPos, CanOperate);
        (manualScalePivotPos, CanOperate) = (manualScalePivot, false);
        RectUtils.SetPivot(Target, Anchor.Center);
        RectUtils.SetPivotByLocalPosition(Target, manualScalePivot ?? Vector2.Zero);

        var zoom = Target.TweenScale(Math.Clamp(minScale * targetScaleFactor, minScale, maxScale), duration);
        await Frames.Until(() => zoom.IsComplete, Lifetime);

        (manualScalePivotPos, CanOperate) = (pivotBefore, couldOperate);
        onComplete?.Invoke();
    }

    protected override void OnUpdate()
    {
        if (!CanOperate)
            return;

        if (Input.Touches is not [var first, var second])
        {
            hasSetPivot = false;
            if (_lastFrameIsValid)
                OnPinchZoomEnd?.Invoke();
            _lastFrameIsValid = false;
            return;
        }

        PivotBetween(first.Position, second.Position);
        if (!hasSetPivot)
        {
            hasSetPivot = true;
            (touchStartPos1, touchStartPos2, targetScale) = (first.Position, second.Position, Target.LocalScale);
        }

        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            if (touchStartPos1 == touchStartPos2)
                return;
            Spread(first.Position, second.Position);
        }

        _lastFrameIsValid = true;
    }

    private void PivotBetween(Vector2 first, Vector2 second)
    {
        RectUtils.SetPivot(Target, Anchor.Center);
        scalePivotPos = manualScalePivotPos ?? ConvertScreenToLocalPoint((first + second) / 2);
        RectUtils.SetPivotByLocalPosition(Target, scalePivotPos);
    }

    private void Spread(Vector2 first, Vector2 second)
    {
        var spread = Vector2.Distance(first, second) - Vector2.Distance(touchStartPos1, touchStartPos2);
        var step = 1 + (spread * sensitivity * Clock.Delta);
        var candidate = Vector2.Clamp(targetScale * step, new Vector2(minScale), new Vector2(maxScale));

        var scale = Target.LocalScale;
        if ((scale.X < candidate.X && !CanOperateScaleLarger) || (scale.X > candidate.X && !CanOperateScaleSmaller))
        {
            // So that turning round in mid-gesture zooms from the spacing of that moment.
            hasSetPivot = false;
            return;
        }

        (touchStartPos1, touchStartPos2, targetScale) = (first, second, candidate);
        Target.LocalScale = Following.Step(scale, targetScale, speed);
        OnPinchZoom?.Invoke();
    }

    private Vector2 ConvertScreenToLocalPoint(Vector2 screenPoint) =>
        Target.ToLocal(MainCamera.ScreenToWorld(screenPoint));
}
