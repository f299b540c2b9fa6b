using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Visuals;

/// <summary>Pivot changes that leave a rectangle where it is on screen, and positions across rectangles.</summary>
internal static class RectUtils
{
    public static void SetPivot(SceneObject? rect, Vector2 newPivot)
    {
        if (rect is not { Exists: true })
            return;

        var position = rect.LocalPosition + (rect.Size * (newPivot - rect.Pivot) * rect.LocalScale);
        rect.Pivot = newPivot;
        rect.LocalPosition = position;
    }

    /// <summary>Moves the pivot onto a point that is measured from the rectangle's centre.</summary>
    public static void SetPivotByLocalPosition(SceneObject rect, Vector2 localPosition) =>
        SetPivot(rect, Vector2.Abs(localPosition + (rect.Size / 2)) / rect.Size);

    /// <summary>Where <paramref name="rect"/> lies in the local space of <paramref name="targetRect"/>.</summary>
    public static Vector2 CalculateLocalPositionToTargetRect(SceneObject rect, SceneObject targetRect) =>
        targetRect.ToLocal(rect.Position);
}
