using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Level.Gestures;

/// <summary>Pushes its target back, after all else has moved it, until it covers the area between the markers.</summary>
internal sealed class ConstraintXYObject : Component
{
    /// <summary>Its own object unless set.</summary>
    public SceneObject? target;

    // Siblings of the target. A side without a marker is free.
    public SceneObject? topBoundary;
    public SceneObject? leftBoundary;
    public SceneObject? bottomBoundary;
    public SceneObject? rightBoundary;

    private readonly Vector2[] s_Corners = new Vector2[4];

    /// <summary>The target was pushed sideways.</summary>
    public event Action? triggerConstraintXEvent;

    /// <summary>The target was pushed up or down, and not sideways.</summary>
    public event Action? triggerConstraintYEvent;

    public bool CanOperate { get; set; } = true;

    public SceneObject Target => target ??= SceneObject;

    /// <summary>The middles of the target's edges, in its parent's space.</summary>
    public Borders<Vector2> GetTargetBorderCenterLocalPosition()
    {
        var box = BoxInParent();
        return new(
            box.Center with { Y = box.Max.Y },
            box.Center with { X = box.Min.X },
            box.Center with { Y = box.Min.Y },
            box.Center with { X = box.Max.X });
    }

    /// <summary>Where the markers stand; 0 for one that is missing.</summary>
    public Borders<float> GetConstraintBorderXY() => new(
        topBoundary?.LocalPosition.Y ?? 0,
        leftBoundary?.LocalPosition.X ?? 0,
        bottomBoundary?.LocalPosition.Y ?? 0,
        rightBoundary?.LocalPosition.X ?? 0);

    protected override void OnLateUpdate()
    {
        if (!CanOperate || Target.Parent is null)
            return;

        var box = BoxInParent();
        var up = Gap(topBoundary?.LocalPosition.Y - box.Max.Y);
        var left = Gap(box.Min.X - leftBoundary?.LocalPosition.X);
        var down = Gap(box.Min.Y - bottomBoundary?.LocalPosition.Y);
        var right = Gap(rightBoundary?.LocalPosition.X - box.Max.X);
        if (up + left + down + right == 0)
            return;

        Target.LocalPosition += new Vector2(right - left, up - down);
        (left + right > 0 ? triggerConstraintXEvent : triggerConstraintYEvent)?.Invoke();
    }

    private static float Gap(float? uncovered) => Math.Max(0, uncovered ?? 0);

    private Rect BoxInParent()
    {
        Target.GetWorldCorners(s_Corners);
        var toParent = Target.Parent?.WorldToLocal ?? Matrix3x2.Identity;
        var (min, max) = (Vector2.PositiveInfinity, Vector2.NegativeInfinity);
        foreach (var corner in s_Corners)
        {
            var point = Vector2.Transform(corner, toParent);
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }

        return Rect.Between(min, max);
    }
}

/// <summary>A value for each side of a rectangle.</summary>
internal readonly record struct Borders<T>(T Top, T Left, T Bottom, T Right);
