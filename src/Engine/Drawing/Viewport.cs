namespace Purrloom.Engine;

/// <summary>The logical screen, scaled to fit a surface of real pixels and centred on it.</summary>
public readonly record struct Viewport(float Width, float Height)
{
    public float Scale => Math.Min(Width / Screen.Width, Height / Screen.Height);

    /// <summary>The logical screen's top-left corner on the surface.</summary>
    public Vector2 Corner => Vector2.Round((new Vector2(Width, Height) - (Screen.Size * Scale)) / 2);

    /// <summary>From the logical screen, y up, to the surface, y down.</summary>
    public Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Corner.X, Corner.Y + (Screen.Height * Scale));

    public Vector2 ToLogical(Vector2 surfacePoint)
    {
        var point = (surfacePoint - Corner) / Scale;
        return new Vector2(point.X, Screen.Height - point.Y);
    }
}
