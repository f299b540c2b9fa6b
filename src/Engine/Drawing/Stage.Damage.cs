using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

// Finding what a frame must draw again: where each graphic draws, what others hide, and what has changed.
public static partial class Stage
{
    [ProcessWide("Scratch, begun afresh for each graphic")]
    private static readonly Footprint Footprint = new();
    [ProcessWide("Scratch, cleared before each use")]
    private static bool[] _matched = [];

    /// <summary>Where each graphic draws, with all that it inherits, as it would be drawn in this view.</summary>
    private static void MeasureFootprints(Span<Item> items, Viewport view)
    {
        var toSurface = view.Matrix;
        var screen = ToPixels(Screen.Bounds.Transformed(toSurface));
        Footprint.Into = _footprints;
        foreach (ref var item in items)
        {
            (item.Footprint, item.FootprintEnd, item.Bounds) = (_footprints.Count, _footprints.Count, SKRectI.Empty);
            var matrix = FlipY * item.ToWorld * toSurface;
            if (item.Opacity <= 0 || matrix.GetDeterminant() == 0)
                continue;

            var within = item.Clip == Screen.Bounds ? screen : SKRectI.Intersect(screen, ToPixels(item.Clip.Transformed(toSurface)));
            Footprint.Begin(matrix, within);
            EngineLog.Guard(item, static item => item.Graphic.AddFootprint(Footprint, ToSkia(item.Rect.Transformed(FlipY))));
            item.Bounds = Footprint.End();
            item.FootprintEnd = _footprints.Count;
        }
    }

    /// <summary>
    /// Compares what would be drawn with what was, graphic by graphic, and adds where each that changed was and is to
    /// the damage. Without damage to fill, it only tells whether anything has changed.
    /// </summary>
    private static bool FindDamage(ReadOnlySpan<Item> items, Damage? damage)
    {
        var shown = CollectionsMarshal.AsSpan(Shown);
        if (_matched.Length < shown.Length)
            _matched = new bool[shown.Length * 2];
        Array.Clear(_matched, 0, shown.Length);

        var (hasChanged, latest) = (false, -1);
        foreach (ref readonly var item in items)
        {
            var graphic = item.Graphic;
            var at = graphic.ShownAt;
            var isKnown = at >= 0 && at < shown.Length && shown[at].Graphic == graphic;
            if (isKnown)
                _matched[at] = true;

            // Another graphic that used to lie above this one now lies below it.
            var isReordered = isKnown && at < latest;
            if (isKnown && !isReordered && !graphic.HasChanged && item.LooksLike(shown[at]))
            {
                latest = at;
                continue;
            }

            // None of it showed, nor does it now, such as the next screen being built under a blanket.
            if (item.ShowsNothing && (!isKnown || shown[at].ShowsNothing))
            {
                latest = isKnown ? Math.Max(latest, at) : latest;
                continue;
            }

            // A blanket of one colour that rises changes only the strip that it now covers as well.
            if (isKnown && !isReordered && !graphic.HasChanged && graphic.IsFlat
                && SKRectI.Intersect(item.Opaque, shown[at].Opaque) is { IsEmpty: false } same)
            {
                if (damage is null)
                    return true;

                damage.AddOutside(item.Bounds, same);
                damage.AddOutside(shown[at].Bounds, same);
                (hasChanged, latest) = (true, Math.Max(latest, at));
                continue;
            }

            if (damage is null)
                return true;

            hasChanged = true;
            if (graphic.ChangesUnseen)
            {
                damage.MakeWhole();
                return true;
            }

            damage.Add(FootprintOf(item, _footprints));
            if (isKnown)
            {
                damage.Add(FootprintOf(shown[at], _shownFootprints));
                latest = Math.Max(latest, at);
            }
        }

        for (var i = 0; i < shown.Length; i++)
        {
            if (_matched[i] || shown[i].ShowsNothing)
                continue;

            if (damage is null)
                return true;

            hasChanged = true;
            damage.Add(FootprintOf(shown[i], _shownFootprints));
        }

        return hasChanged;
    }

    /// <summary>
    /// Finds the graphics that lie wholly under others which paint every pixel opaque, such as a screen over the level
    /// that it has closed over. Under software GL each pixel painted costs the same, seen or not.
    /// </summary>
    private static void FindHidden(Span<Item> items, Viewport view)
    {
        const int MostCovers = 4;

        Span<SKRectI> covers = stackalloc SKRectI[MostCovers];
        var (count, toSurface) = (0, view.Matrix);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref var item = ref items[i];
            (item.IsHidden, item.Opaque) = (!item.Bounds.IsEmpty && IsCovered(item.Bounds, covers[..count]), SKRectI.Empty);
            var matrix = FlipY * item.ToWorld * toSurface;
            if (item.IsHidden || item.Opacity < 1 || matrix.M12 != 0 || matrix.M21 != 0)
                continue;

            var opaque = item.Graphic.Hides(ToSkia(item.Rect.Transformed(FlipY)));
            if (opaque.IsEmpty)
                continue;

            var (a, b) = (Vector2.Transform(new Vector2(opaque.Left, opaque.Top), matrix), Vector2.Transform(new Vector2(opaque.Right, opaque.Bottom), matrix));
            // Painted pixels lie whole inside the graphic's edges, and the clip takes those whose centres it holds.
            var (clip, min, max) = (item.Clip.Transformed(toSurface), Vector2.Min(a, b), Vector2.Max(a, b));
            var cover = SKRectI.Intersect(
                new SKRectI((int)MathF.Ceiling(min.X), (int)MathF.Ceiling(min.Y), (int)MathF.Floor(max.X), (int)MathF.Floor(max.Y)), ToPixels(clip));
            if (cover.Width <= 0 || cover.Height <= 0)
                continue;

            item.Opaque = cover;
            // The largest hide the most: a button's face takes the place of a screen's sky only while there is room.
            var smallest = 0;
            for (var j = 1; j < count; j++)
                smallest = Area(covers[j]) < Area(covers[smallest]) ? j : smallest;
            if (count < MostCovers)
                covers[count++] = cover;
            else if (Area(cover) > Area(covers[smallest]))
                covers[smallest] = cover;
        }
    }

    /// <summary>Whether the rectangles cover this one between them.</summary>
    private static bool IsCovered(SKRectI rectangle, ReadOnlySpan<SKRectI> covers)
    {
        for (var i = 0; i < covers.Length; i++)
        {
            var cover = covers[i];
            if (!rectangle.IntersectsWith(cover))
                continue;

            // What this one leaves uncovered, in up to four pieces, is left to the rest.
            var rest = covers[(i + 1)..];
            var (top, bottom) = (Math.Max(rectangle.Top, cover.Top), Math.Min(rectangle.Bottom, cover.Bottom));
            return (rectangle.Top >= cover.Top || IsCovered(rectangle with { Bottom = cover.Top }, rest))
                && (rectangle.Bottom <= cover.Bottom || IsCovered(rectangle with { Top = cover.Bottom }, rest))
                && (rectangle.Left >= cover.Left || IsCovered(new SKRectI(rectangle.Left, top, cover.Left, bottom), rest))
                && (rectangle.Right <= cover.Right || IsCovered(new SKRectI(cover.Right, top, rectangle.Right, bottom), rest));
        }

        return false;
    }

    private static long Area(SKRectI rectangle) => (long)rectangle.Width * rectangle.Height;

    private static ReadOnlySpan<SKRectI> FootprintOf(in Item item, List<SKRectI> footprints) =>
        CollectionsMarshal.AsSpan(footprints)[item.Footprint..item.FootprintEnd];
}
