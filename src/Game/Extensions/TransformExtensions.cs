/*
 * Changes one coordinate of a scene object's position or scale and keeps the others. The position
 * setters hand a change function to MoveIn, which reads the position in the chosen space, applies
 * the function and writes the result back. An object stores its depth apart from its planar
 * position and relative to its parent, so WorldDepth sums depths up the parent chain. The anchored
 * setters leave depth alone and answer 0 for Z.
 */
using System.Numerics;
using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>What a position is measured from.</summary>
internal enum Space
{
    World,

    /// <summary>The object's parent.</summary>
    Self,
}

/// <summary>Changes single coordinates, answering the whole new value, and searches the tree.</summary>
internal static class TransformExtensions
{
    public static Vector3 SetPositionX(this SceneObject? target, float x, Space space) =>
        target.MoveIn(space, position => position with { X = x });

    public static Vector3 SetPositionY(this SceneObject? target, float y, Space space) =>
        target.MoveIn(space, position => position with { Y = y });

    public static Vector3 SetPositionZ(this SceneObject? target, float z, Space space) =>
        target.MoveIn(space, position => position with { Z = z });

    public static Vector3 SetAnchoredPositionX(this SceneObject target, float x) =>
        new(target.AnchoredPosition = target.AnchoredPosition with { X = x }, 0);

    public static Vector3 SetAnchoredPositionY(this SceneObject target, float y) =>
        new(target.AnchoredPosition = target.AnchoredPosition with { Y = y }, 0);

    public static Vector3 WorldPosition(this SceneObject target) => new(target.Position, WorldDepth(target));

    public static Vector2 SetScaleX(this SceneObject target, float x) =>
        target.LocalScale = target.LocalScale with { X = x };

    /// <summary>The shallowest object of that name, beginning with the root itself unless that is a leaf.</summary>
    public static SceneObject? FindChildBfs(this SceneObject root, string childName)
    {
        if (root.Children.Count == 0)
            return null;

        var queue = new Queue<SceneObject>([root]);
        while (queue.TryDequeue(out var next))
        {
            if (next.Name == childName)
                return next;
            // Children join the queue behind everything already waiting, so a whole level is
            // checked before the next, and siblings in child order.
            foreach (var child in next.Children)
                queue.Enqueue(child);
        }

        return null;
    }

    private static Vector3 MoveIn(this SceneObject? target, Space space, Func<Vector3, Vector3> move)
    {
        Vector3 moved;
        switch (target, space)
        {
            // Depth is stored relative to the parent, so the ancestors' share comes off: with
            // ancestor depths of 2 and 3, a world Z of 10 stores 5.
            case (not null, Space.World):
                moved = move(target.WorldPosition());
                (target.Position, target.Depth) = (moved.AsVector2(), moved.Z - WorldDepth(target.Parent));
                return moved;
            case (not null, Space.Self):
                moved = move(new Vector3(target.LocalPosition, target.Depth));
                (target.LocalPosition, target.Depth) = (moved.AsVector2(), moved.Z);
                return moved;
            // A null target changes nothing, and its zero answer looks the same as a real move to
            // the origin.
            default:
                return Vector3.Zero;
        }
    }

    private static float WorldDepth(SceneObject? target) =>
        target is null ? 0 : target.Depth + WorldDepth(target.Parent);
}
