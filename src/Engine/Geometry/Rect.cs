namespace Purrloom.Engine;

/// <summary>An upright rectangle, given by its bottom-left corner: y points up everywhere in the engine.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Rect(float x, float y, float width, float height)
        : this(new Vector2(x, y), new Vector2(width, height))
    {
    }

    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + (Size / 2);

    public float Width => Size.X;

    public float Height => Size.Y;

    public static Rect Between(Vector2 min, Vector2 max) => new(min, max - min);

    public bool Contains(Vector2 point) => point.X >= Min.X && point.Y >= Min.Y && point.X <= Max.X && point.Y <= Max.Y;

    public bool Overlaps(Rect other) =>
        Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The rectangle with a margin added on every side; a negative one shrinks it.</summary>
    public Rect Grown(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The smallest upright rectangle that holds this one after the transformation.</summary>
    public Rect Transformed(Matrix3x2 matrix)
    {
        var center = Vector2.Transform(Center, matrix);
        var size = Vector2.Abs(new Vector2(matrix.M11, matrix.M12) * Width)
            + Vector2.Abs(new Vector2(matrix.M21, matrix.M22) * Height);
        return new Rect(center - (size / 2), size);
    }
}
