namespace Purrloom.Content.Cats;

/// <summary>A way for a cat to hold itself, facing right, about the point that a <see cref="CatSpot"/> offers.</summary>
/// <param name="Head">The middle of the head.</param>
/// <param name="Body">Draws what lies behind the head.</param>
/// <param name="Front">Draws what lies in front of it.</param>
internal sealed record Pose(
    string Name, SpotKind Kind, Vector2 Head, float Tilt, Expression[] Expressions, Action<Fur> Body, Action<Fur>? Front = null)
{
    /// <summary>How far the features are shifted towards where the cat is heading.</summary>
    public float Gaze { get; init; }

    /// <summary>Points where the drawing just stops, which cover must therefore hide.</summary>
    public Vector2[] LooseEnds { get; init; } = [];

    public Prop Wearing(CatLook look) => pen =>
    {
        var fur = new Fur(pen, look.Pattern);
        Body(fur);
        using (pen.At(Head.X, Head.Y, turn: Tilt))
            CatHead.Draw(pen, look, Gaze);
        Front?.Invoke(fur);
    };

    /// <summary>Where a point given about the middle of the head lies in the pose.</summary>
    public Vector2 OnHead(Vector2 point) => Head + Shape.Polar(point.X, Tilt) + Shape.Polar(point.Y, Tilt + 90);
}
