using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Where a graphic draws on the window, in rectangles of whole pixels. A frame in which a few graphics change draws
/// again only where they were and where they are.
/// </summary>
public sealed class Footprint
{
    /// <summary>Smoothed edges and filtered pictures reach a little past their exact outline.</summary>
    private const int Spill = 2;

    private Matrix3x2 _toSurface;
    private SKRectI _within;
    private SKRectI _bounds;

    internal Footprint()
    {
    }

    internal List<SKRectI> Into { get; set; } = [];

    /// <summary>Adds a rectangle of the canvas that the graphic is given to draw on.</summary>
    public void Add(SKRect drawn)
    {
        if (drawn.IsEmpty)
            return;

        var (a, b) = (Vector2.Transform(new Vector2(drawn.Left, drawn.Top), _toSurface), Vector2.Transform(new Vector2(drawn.Right, drawn.Bottom), _toSurface));
        var (c, d) = (Vector2.Transform(new Vector2(drawn.Left, drawn.Bottom), _toSurface), Vector2.Transform(new Vector2(drawn.Right, drawn.Top), _toSurface));
        var (min, max) = (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
        var rect = new SKRectI(
            (int)MathF.Floor(min.X) - Spill, (int)MathF.Floor(min.Y) - Spill, (int)MathF.Ceiling(max.X) + Spill, (int)MathF.Ceiling(max.Y) + Spill);
        if (!rect.IntersectsWith(_within))
            return;

        rect.Intersect(_within);
        Into.Add(rect);
        _bounds = _bounds.IsEmpty ? rect : SKRectI.Union(_bounds, rect);
    }

    /// <summary>Starts the footprint of a graphic drawn with this matrix and inside this rectangle of the surface.</summary>
    internal void Begin(Matrix3x2 toSurface, SKRectI within) => (_toSurface, _within, _bounds) = (toSurface, within, SKRectI.Empty);

    /// <summary>All that the graphic's rectangles cover since it began.</summary>
    internal SKRectI End() => _bounds;
}
