/*
 * Converts screen points into the background's units and moves the level root by tweens. SightCat
 * may zoom out first, then PanTo measures how far the cat is from the screen's centre and slides
 * the root by that much. Both moves go through MoveCamera, which lists its tweens in _cameraMoves
 * so that ResetCamera can kill them. ZoomTo goes through pinchZoomObject instead, and its tween
 * isn't in that list.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Level.Gestures;
using Purrloom.Game.Visuals;

namespace Purrloom.Game.Level;

// The camera stands still: its moves are moves of the level root. "Local" points are in the background's units.
internal sealed partial class LevelController
{
    /// <summary>Screen pixels a second.</summary>
    private const float PanSpeed = 2500;

    private const float SecondsPerUnitOfScale = 0.25f;
    private const int MostAncestors = 5;

    // Whether the border has pushed the picture back since the last pan began.
    internal bool _hasTriggerConstraintX;
    internal bool _hasTriggerConstraintY;

    private readonly List<Tween> _cameraMoves = [];

    public static Vector2 GetScreenCenterPointPos() => Screen.Size * Anchor.Center;

    public static Vector2 GetScreenTopCenterPointPos() => Screen.Size * Anchor.Top;

    public static Vector2 GetScreenLeftCenterPointPos() => Screen.Size * Anchor.Left;

    public static Vector2 GetScreenBottomCenterPointPos() => Screen.Size * Anchor.Bottom;

    public static Vector2 GetScreenRightCenterPointPos() => Screen.Size * Anchor.Right;

    public static float GetLevelContentHeight() => Screen.Height;

    private Vector2 ConvertScreenPointToLocal(Vector2 screenPoint) =>
        levelBackground?.ToLocal(MainCamera.ScreenToWorld(screenPoint)) ?? Vector2.Zero;

    private Vector2 ConvertScreenCenterPointToLocal() => ConvertScreenPointToLocal(GetScreenCenterPointPos());

    private Vector2 ConvertScreenTopCenterPointToLocal() => ConvertScreenPointToLocal(GetScreenTopCenterPointPos());

    private Vector2 ConvertScreenLeftCenterPointToLocal() => ConvertScreenPointToLocal(GetScreenLeftCenterPointPos());

    private Vector2 ConvertScreenBottomCenterPointToLocal() =>
        ConvertScreenPointToLocal(GetScreenBottomCenterPointPos());

    private Vector2 ConvertScreenRightCenterPointToLocal() => ConvertScreenPointToLocal(GetScreenRightCenterPointPos());

    private Borders<Vector2> ConvertScreenBorderCenterPointToLocal() => new(
        ConvertScreenTopCenterPointToLocal(),
        ConvertScreenLeftCenterPointToLocal(),
        ConvertScreenBottomCenterPointToLocal(),
        ConvertScreenRightCenterPointToLocal());

    /// <summary>Brings the cat to the middle of the screen, as far as the border allows. Nothing is locked.</summary>
    /// <param name="scale">Zoom right out first.</param>
    private void SightCat(SceneObject? cat, bool scale, Action? onComplete)
    {
        if (cat is null)
            onComplete?.Invoke();
        else if (scale)
            ZoomOut(() => PanTo(cat, onComplete));
        else
            PanTo(cat, onComplete);
    }

    /// <summary>
    /// The time grows with the distance: from scale 1.8 down to a minScale of 1 the excess is 0.8,
    /// and the zoom takes 0.8 * 0.25 = 0.2 seconds. If the root is at minScale already, the next
    /// move starts at once.
    /// </summary>
    private void ZoomOut(Action then)
    {
        var start = levelRoot.LocalScale;
        var excess = start.X - pinchZoomObject.minScale;
        var duration = Math.Abs(excess) * SecondsPerUnitOfScale;
        if (duration <= float.Epsilon)
            then();
        else
            MoveCamera(duration, Ease.Linear, done => levelRoot.LocalScale = start - new Vector2(excess * done), then);
    }

    private void PanTo(SceneObject cat, Action? then)
    {
        _hasTriggerConstraintX = _hasTriggerConstraintY = false;
        var start = levelRoot.LocalPosition;
        // Measured only now, since a zoom out beforehand changes both the centre's local point and
        // the factor. With the centre at (100, 0), the cat at (300, 0) and a factor of 2, the
        // offset is (-400, 0), which takes 400 / 2500 = 0.16 seconds.
        var offset = (ConvertScreenCenterPointToLocal() - cat.LocalPosition) * ScaleUpToLevelRoot(cat);
        MoveCamera(offset.Length() / PanSpeed, Ease.InSine, done => levelRoot.LocalPosition = start + (offset * done), then);
    }

    private void MoveCamera(float duration, Ease ease, Action<float> apply, Action? then)
    {
        _cameraMoves.RemoveAll(move => !move.IsActive);
        _cameraMoves.Add(Tween.Value(0, 1, duration, apply, levelRoot).Eased(ease).OnComplete(then));
    }

    /// <summary>
    /// Multiplies the scales from the cat's parent up to and including levelRoot, to turn a
    /// distance in the cat's units into one that the root can be moved by: scales of 1.5 and 2 give
    /// 3. Only X is read, so the scales must be uniform.
    /// </summary>
    private float ScaleUpToLevelRoot(SceneObject cat)
    {
        var (factor, ancestor) = (1f, cat.Parent);
        for (var level = 1; ancestor is not null; level++, ancestor = ancestor.Parent)
        {
            factor *= ancestor.LocalScale.X;
            if (level == MostAncestors)
                EngineLog.Error("触发了防止死循环机制，请检查！cat:" + cat.Name);
            if (level == MostAncestors || ancestor == levelRoot)
                break;
        }

        return factor;
    }

    /// <summary>An animated zoom that ends its caller, too, if the attempt ends meanwhile.</summary>
    private async Task ZoomTo(float factor, float duration, Vector2? about = null)
    {
        // Taken before the wait, so that the check is on the attempt that began the zoom, even if
        // Attempt has changed since.
        var attempt = Attempt;
        await pinchZoomObject.ScaleTo(factor, duration, about);
        attempt.ThrowIfCancellationRequested();
    }

    private void ResetCamera()
    {
        // Killed first, or a running tween would overwrite the scale or position set below.
        _cameraMoves.ForEach(move => move.Kill());
        levelRoot.LocalScale = new Vector2(pinchZoomObject.minScale);
        RectUtils.SetPivot(levelRoot, Anchor.Center);
        levelRoot.LocalPosition = Vector2.Zero;
    }

    private void OnTriggerConstraintX() => _hasTriggerConstraintX = true;

    private void OnTriggerConstraintY() => _hasTriggerConstraintY = true;
}
