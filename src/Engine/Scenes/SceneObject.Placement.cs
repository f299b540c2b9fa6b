namespace Purrloom.Engine;

// World space is the logical screen: pixels from its bottom-left corner, y up. An object's local space has its
// origin at the pivot. Only anchors, pivot, anchored position and size delta are stored; the rest is derived.
public sealed partial class SceneObject
{
    private static readonly Vector2 Middle = new(0.5f);

    /// <summary>The anchor box's bottom-left corner, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get; set; } = Middle;

    /// <summary>The anchor box's top-right corner, as fractions of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get; set; } = Middle;

    /// <summary>The point that is placed, scaled and turned about. Changing it alone moves the rectangle.</summary>
    public Vector2 Pivot { get; set; } = Middle;

    /// <summary>The pivot's offset from the matching point of the anchor box.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>How much larger the rectangle is than its anchor box.</summary>
    public Vector2 SizeDelta { get; set; }

    public Vector2 LocalScale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float LocalRotation { get; set; }

    /// <summary>The third local coordinate. It is carried along but has no effect on drawing.</summary>
    public float Depth { get; set; }

    public Vector2 Size
    {
        get => SizeDelta + AnchorBoxSize;
        set => SizeDelta = value - AnchorBoxSize;
    }

    /// <summary>The rectangle in local space.</summary>
    public Rect Rect => RectOf(Size);

    /// <summary>The pivot in the parent's local space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint(ParentRect) + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint(ParentRect);
    }

    /// <summary>The pivot in world space.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Vector2 WorldScale
    {
        get => LocalScale * (Parent?.WorldScale ?? Vector2.One);
        set
        {
            // Under a parent that is scaled to nothing no local scale will do, so it stays.
            var inherited = Parent?.WorldScale ?? Vector2.One;
            if (inherited is { X: not 0, Y: not 0 })
                LocalScale = value / inherited;
        }
    }

    public float WorldRotation
    {
        get => LocalRotation + (Parent?.WorldRotation ?? 0);
        set => LocalRotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Matrix3x2 LocalToWorld => LocalToParent(ParentRect) * (Parent?.LocalToWorld ?? Matrix3x2.Identity);

    /// <summary>Takes everything to the origin while the object is scaled to nothing.</summary>
    public Matrix3x2 WorldToLocal => Matrix3x2.Invert(LocalToWorld, out var inverse) ? inverse : default;

    /// <summary>The upright box around the rectangle, in world space.</summary>
    public Rect WorldBounds => Rect.Transformed(LocalToWorld);

    private Rect ParentRect => Parent?.Rect ?? Screen.Bounds;

    private Vector2 AnchorBoxSize => AnchorMin == AnchorMax ? Vector2.Zero : ParentRect.Size * (AnchorMax - AnchorMin);

    public Vector2 ToWorld(Vector2 localPoint) => Vector2.Transform(localPoint, LocalToWorld);

    public Vector2 ToLocal(Vector2 worldPoint) => Vector2.Transform(worldPoint, WorldToLocal);

    /// <summary>Fills in bottom left, top left, top right and bottom right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var (rect, matrix) = (Rect, LocalToWorld);
        corners[0] = Vector2.Transform(rect.Min, matrix);
        corners[1] = Vector2.Transform(new Vector2(rect.Min.X, rect.Max.Y), matrix);
        corners[2] = Vector2.Transform(rect.Max, matrix);
        corners[3] = Vector2.Transform(new Vector2(rect.Max.X, rect.Min.Y), matrix);
    }

    /// <summary><see cref="Rect"/>, for a walk down the tree that already knows the parent's.</summary>
    internal Rect RectWithin(Rect parent) => RectOf(SizeDelta + (parent.Size * (AnchorMax - AnchorMin)));

    internal Matrix3x2 LocalToParent(Rect parent)
    {
        var matrix = Matrix3x2.CreateScale(LocalScale);
        if (LocalRotation != 0)
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(LocalRotation));
        matrix.Translation = AnchorPoint(parent) + AnchoredPosition;
        return matrix;
    }

    private Rect RectOf(Vector2 size) => new(-size * Pivot, size);

    private Vector2 AnchorPoint(Rect parent) => parent.Min + (parent.Size * Vector2.Lerp(AnchorMin, AnchorMax, Pivot));
}
