using Purrloom.Engine;

namespace Purrloom.Content.Kit;

// The viewpoint: fronts are seen square on, and depth runs up and to the right. Light falls from the upper left.
internal sealed partial class Pen
{
    /// <summary>How far a point moves on the page for each unit that it lies farther back.</summary>
    public static Vector2 Back { get; } = new(0.5f, -0.4f);

    /// <summary>How flat a level circle looks: its height over its width.</summary>
    public const float Squash = 0.3f;

    /// <summary>Until disposed, draws on a right-hand wall that starts at the point: x runs back along it.</summary>
    public DrawingScope OnSide(float x, float y) => Plane(new Matrix3x2(Back.X, Back.Y, 0, 1, x, y));

    /// <summary>Until disposed, draws on a level surface that starts at the point: negative y runs back.</summary>
    public DrawingScope OnTop(float x, float y) => Plane(new Matrix3x2(1, 0, -Back.X, -Back.Y, x, y));

    /// <summary>A block, given by its front and its depth. Returns the front.</summary>
    public Patch Box(float x, float y, float width, float height, float depth, float tone = Tone.Paper)
    {
        using (OnSide(x + width, y))
            Rect(0, 0, depth, height, tone + Tone.Light);
        using (OnTop(x, y))
            Rect(0, -depth, width, depth, tone * 0.4f);
        return Rect(x, y, width, height, tone);
    }

    /// <summary>An upright drum with its foot at the point; tapered if given a top radius. Returns its wall.</summary>
    public Patch Drum(
        float x, float y, float radius, float height, float tone = Tone.Paper, float? topRadius = null, float? lid = null)
    {
        var top = topRadius ?? radius;
        var rim = Shape.Arc(x, y - height, top, top * Squash, 180, 0);
        var wall = Draw(rim.To(Shape.Arc(x, y, radius, radius * Squash, 180, 0)), tone).Shaded(radius * 0.35f, 0);
        Oval(x, y - height, top, top * Squash, lid ?? tone * 0.4f);
        return wall;
    }

    /// <summary>Capitals and digits, centred on the point, and narrowed if need be to fit a width.</summary>
    public void Text(string text, float x, float y, float height, float maxWidth = float.MaxValue)
    {
        _canFlip = false;
        Lettering.Write(this, text, x, y, height, maxWidth);
    }

    private DrawingScope Plane(Matrix3x2 matrix)
    {
        _canFlip = false;
        return Transformed(matrix);
    }
}
