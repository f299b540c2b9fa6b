using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>What a frame has to draw again: the whole window, or a few rectangles of it in real pixels, y down.</summary>
public sealed class Damage
{
    /// <summary>Each rectangle costs the drawing of all that crosses it again, and a trip of its own to the window.</summary>
    private const int MostRectangles = 12;

    /// <summary>Pixels that are cheaper to draw for nothing than another rectangle.</summary>
    private const long RectangleCost = 48 * 48;

    /// <summary>
    /// Beyond this share of the window, drawing it whole costs less than drawing its parts: what is large, such as a
    /// sky or a dialog's backdrop, crosses every part and is drawn again for each.
    /// </summary>
    private const float MostOfTheWindow = 0.4f;

    private readonly List<SKRectI> _rectangles = [];

    public bool IsWhole { get; private set; }

    public bool IsEmpty => !IsWhole && _rectangles.Count == 0;

    /// <summary>None while the damage is whole. They may overlap.</summary>
    public ReadOnlySpan<SKRectI> Rectangles => CollectionsMarshal.AsSpan(_rectangles);

    internal void Clear()
    {
        IsWhole = false;
        _rectangles.Clear();
    }

    internal void MakeWhole()
    {
        IsWhole = true;
        _rectangles.Clear();
    }

    internal void Add(ReadOnlySpan<SKRectI> rectangles)
    {
        if (!IsWhole)
            _rectangles.AddRange(rectangles);
    }

    /// <summary>Adds the parts of a rectangle that lie outside another, which is left alone.</summary>
    internal void AddOutside(SKRectI rectangle, SKRectI alone)
    {
        if (IsWhole || rectangle.IsEmpty)
            return;

        var inside = SKRectI.Intersect(rectangle, alone);
        if (inside.IsEmpty)
        {
            _rectangles.Add(rectangle);
            return;
        }

        ReadOnlySpan<SKRectI> pieces =
        [
            rectangle with { Bottom = inside.Top },
            rectangle with { Top = inside.Bottom },
            new(rectangle.Left, inside.Top, inside.Left, inside.Bottom),
            new(inside.Right, inside.Top, rectangle.Right, inside.Bottom),
        ];
        foreach (var piece in pieces)
        {
            if (piece.Width > 0 && piece.Height > 0)
                _rectangles.Add(piece);
        }
    }

    /// <summary>Joins rectangles that lie close, and as many more as it takes to leave few; or makes it whole.</summary>
    internal void Settle(SKRectI window)
    {
        if (IsWhole)
            return;

        var rectangles = CollectionsMarshal.AsSpan(_rectangles);
        var count = rectangles.Length;
        for (var joined = true; joined;)
        {
            // A grown rectangle may now reach those that it was compared with before, so round again.
            joined = false;
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    if (Waste(rectangles[i], rectangles[j]) > RectangleCost)
                        continue;

                    (rectangles[i], rectangles[j], joined) = (SKRectI.Union(rectangles[i], rectangles[j]), rectangles[--count], true);
                    j = i;
                }
            }
        }

        while (count > MostRectangles)
        {
            var (best, first, second) = (long.MaxValue, 0, 1);
            for (var i = 0; i < count; i++)
            {
                for (var j = i + 1; j < count; j++)
                {
                    if (Waste(rectangles[i], rectangles[j]) is var waste && waste < best)
                        (best, first, second) = (waste, i, j);
                }
            }

            (rectangles[first], rectangles[second]) = (SKRectI.Union(rectangles[first], rectangles[second]), rectangles[--count]);
        }

        _rectangles.RemoveRange(count, _rectangles.Count - count);
        long covered = 0;
        foreach (var rectangle in Rectangles)
            covered += Area(rectangle);
        if (covered > MostOfTheWindow * Area(window))
            MakeWhole();
    }

    private static long Waste(SKRectI a, SKRectI b)
    {
        var overlap = SKRectI.Intersect(a, b);
        return Area(SKRectI.Union(a, b)) - Area(a) - Area(b) + (overlap.IsEmpty ? 0 : Area(overlap));
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;
}
