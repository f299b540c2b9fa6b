using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>The scene's graphics from back to front: what is drawn, and what a point hits.</summary>
public static partial class Stage
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly List<Item> Items = [];
    private static readonly List<Item> Shown = [];
    [ProcessWide("Scratch, begun afresh for each graphic")]
    private static readonly Footprint Footprint = new();
    private static List<SKRectI> _footprints = [];
    private static List<SKRectI> _shownFootprints = [];
    [ProcessWide("Scratch, cleared before each use")]
    private static bool[] _matched = [];
    private static Painter? _painter;
    private static Viewport _shownView;
    private static bool _isStale = true;
    private static bool _isNudged;

    /// <summary>What shows where the scene draws nothing.</summary>
    public static Color Background
    {
        get;
        set
        {
            if (field != value)
                (field, _isStale) = (value, true);
        }
    } = Theme.Paper;

    /// <summary>The device that the window draws with; none without a window.</summary>
    [ProcessWide("The window's, which sets it when it opens and clears it when it closes")]
    public static GRContext? Graphics { get; set; }

    /// <summary>How long the window took to show the last frame; nothing if it drew nothing.</summary>
    public static TimeSpan LastShowing { get; set; }

    /// <summary>
    /// Has the window drawn again, for a change that the places, sizes and order of the scene's graphics don't show:
    /// a colour, a text, a sprite's pixels, a window uncovered.
    /// </summary>
    public static void Invalidate() => _isStale = true;

    /// <summary>
    /// Has the window draw the next frame, for the player has done something. What that changes is found as any other
    /// change is, so a tap draws only where it shows.
    /// </summary>
    internal static void NoteInput() => _isNudged = true;

    /// <summary>
    /// Whether the screen would look different in this view from when this last answered true. A window asks before each
    /// frame and draws only if it would, for at rest the scene looks the same frame after frame.
    /// </summary>
    public static bool HasChangedSinceShown(Viewport view) => HasChangedSinceShown(view, null);

    /// <summary>
    /// Whether the screen would look different in this view from when this last answered true, and if so, where:
    /// wherever a graphic that changed was, and is now. <see cref="DrawDamage"/> draws just that. A graphic that others
    /// hid before and hide now changes nothing that shows.
    /// </summary>
    public static bool HasChangedSinceShown(Viewport view, Damage? damage)
    {
        var items = Collect();
        MeasureFootprints(items, view);
        FindHidden(items, view);
        damage?.Clear();
        bool hasChanged;
        if (_isStale || view != _shownView)
        {
            damage?.MakeWhole();
            hasChanged = true;
        }
        else
        {
            hasChanged = FindDamage(items, damage) | _isNudged;
            damage?.Settle(ToPixels(Screen.Bounds.Transformed(view.Matrix)));
        }

        if (hasChanged)
        {
            Shown.Clear();
            Shown.AddRange(items);
            (_shownFootprints, _footprints) = (_footprints, _shownFootprints);
            (_shownView, _isStale, _isNudged) = (view, false, false);
            for (var i = 0; i < items.Length; i++)
                (items[i].Graphic.ShownAt, items[i].Graphic.HasChanged) = (i, false);
        }

        Items.Clear();
        _footprints.Clear();
        return hasChanged;
    }

    /// <summary>
    /// Draws again, over the frame drawn before, only the damage that <see cref="HasChangedSinceShown(Viewport, Damage)"/>
    /// has just found.
    /// </summary>
    public static void DrawDamage(SKCanvas canvas, Viewport view, Damage damage)
    {
        if (damage.IsWhole)
        {
            Draw(canvas, view);
            return;
        }

        if (Rehearsals.Count > 0)
            DrawRehearsals(canvas, view);
        var shown = CollectionsMarshal.AsSpan(Shown);
        foreach (var rectangle in damage.Rectangles)
        {
            var depth = canvas.Save();
            canvas.ClipRect(rectangle);
            DrawItems(canvas, view, shown, rectangle, isRehearsal: false);
            canvas.RestoreToCount(depth);
        }
    }

    /// <summary>Draws the logical screen, and nothing outside it.</summary>
    public static void Draw(SKCanvas canvas, Viewport view)
    {
        if (Rehearsals.Count > 0)
            DrawRehearsals(canvas, view);
        var items = Collect();
        MeasureFootprints(items, view);
        FindHidden(items, view);
        DrawItems(canvas, view, items, null, isRehearsal: false);
        Items.Clear();
        _footprints.Clear();
    }

    /// <param name="within">If given, only what reaches into it is drawn.</param>
    /// <param name="isRehearsal">
    /// Drawn out of sight, over what is there: nothing is left out for being hidden, and nothing is cleared first.
    /// </param>
    private static void DrawItems(SKCanvas canvas, Viewport view, Span<Item> items, SKRectI? within, bool isRehearsal)
    {
        var painter = _painter ??= new Painter();
        (painter.Canvas, painter.ScreenScale) = (canvas, view.Scale);
        var toSurface = view.Matrix;
        var outermost = canvas.Save();
        canvas.ClipRect(ToSkia(Screen.Bounds.Transformed(toSurface)));
        if (!isRehearsal)
            canvas.Clear(Background);

        for (var i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var matrix = FlipY * item.ToWorld * toSurface;
            if (item.Opacity <= 0 || matrix.GetDeterminant() == 0 || (!isRehearsal && item.IsHidden)
                || (within is { } part && !part.IntersectsWith(item.Bounds)))
            {
                continue;
            }

            var depth = canvas.Save();
            if (item.Clip != Screen.Bounds)
                canvas.ClipRect(ToSkia(item.Clip.Transformed(toSurface)));
            canvas.SetMatrix(new SKMatrix(matrix.M11, matrix.M21, matrix.M31, matrix.M12, matrix.M22, matrix.M32, 0, 0, 1));
            painter.Box = ToSkia(item.Rect.Transformed(FlipY));
            painter.Opacity = item.Opacity;
            painter.PixelScale = Math.Max(float.Hypot(matrix.M11, matrix.M12), float.Hypot(matrix.M21, matrix.M22));
            EngineLog.Guard(item.Graphic, static graphic => graphic.Paint(_painter!));
            canvas.RestoreToCount(depth);
        }

        canvas.RestoreToCount(outermost);
    }

    /// <summary>Draws the screen without a window, <paramref name="height"/> pixels high.</summary>
    public static SKImage Photograph(int height = Screen.Height / 2)
    {
        var width = (int)Math.Round((double)Screen.Width * height / Screen.Height);
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Clear(Background);
        Draw(surface.Canvas, new Viewport(width, height));
        return surface.Snapshot();
    }

    /// <summary>Writes a <see cref="Photograph"/> as a PNG file.</summary>
    public static void SavePhotograph(string path, int height = Screen.Height / 2)
    {
        using var image = Photograph(height);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        AtomicFile.Write(path, png.SaveTo);
    }

    /// <summary>The frontmost object that takes a hit at this point of the screen.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        var items = Collect();
        SceneObject? hit = null;
        for (var i = items.Length - 1; i >= 0 && hit is null; i--)
        {
            ref readonly var item = ref items[i];
            if (item.TakesHits && item.Clip.Contains(point) && Matrix3x2.Invert(item.ToWorld, out var toLocal)
                && item.Rect.Contains(Vector2.Transform(point, toLocal)) && item.Graphic.Covers(point))
            {
                hit = item.Graphic.SceneObject;
            }
        }

        Items.Clear();
        return hit;
    }

    /// <summary>Forgets what was drawn and shown, so that a scene made afresh is drawn in full.</summary>
    internal static void Reset()
    {
        Items.Clear();
        Shown.Clear();
        _footprints.Clear();
        _shownFootprints.Clear();
        Rehearsals.Clear();
        (_painter, _rehearsed, Background, _shownView, _isStale, _isNudged) = (null, null, Theme.Paper, default, true, false);
        LastShowing = TimeSpan.Zero;
    }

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

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>The pixels that a clip to this rectangle lets through: those whose centres it holds.</summary>
    private static SKRectI ToPixels(Rect rect) => SKRectI.Round(ToSkia(rect));

    private static Span<Item> Collect()
    {
        var screen = new Item
        {
            Rect = Screen.Bounds,
            Clip = Screen.Bounds,
            ToWorld = Matrix3x2.Identity,
            Opacity = 1,
            TakesHits = true,
        };
        foreach (var root in Scene.RootList)
            Collect(root, screen);

        var items = CollectionsMarshal.AsSpan(Items);
        items.Sort();
        return items;
    }

    private static void Collect(SceneObject element, in Item parent)
    {
        var rehearsing = parent.Rehearsing || element == _rehearsed;
        if (rehearsing ? !element.Active && element != _rehearsed : !element.IsActiveInScene)
            return;

        var item = parent with
        {
            Rect = element.RectWithin(parent.Rect),
            ToWorld = element.LocalToParent(parent.Rect) * parent.ToWorld,
            Rehearsing = rehearsing,
        };
        var components = element.Components;
        for (var i = 0; i < components.Count; i++)
            item.Apply(components[i]);
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic graphic && item.IsOn(graphic) && (_rehearsed is null || rehearsing))
                Items.Add(item with { Graphic = graphic, Index = Items.Count, TakesHits = item.TakesHits && graphic.TakesHits });
        }

        for (var i = 0; i < element.Children.Count; i++)
            Collect(element.Children[i], item);
    }

    /// <summary>A graphic with all that it inherits from above.</summary>
    private struct Item : IComparable<Item>
    {
        public Graphic Graphic;
        public Rect Rect;
        public Rect Clip;
        public Matrix3x2 ToWorld;
        public float Opacity;
        public int? Order;
        public int Index;
        public bool TakesHits;

        /// <summary>Where it draws, as rectangles of the window among those of all the graphics, and their bounds.</summary>
        public int Footprint;
        public int FootprintEnd;
        public SKRectI Bounds;

        /// <summary>Inside a subtree that is drawn out of sight, where nothing has been switched on yet.</summary>
        public bool Rehearsing;

        /// <summary>Wholly under others that paint every pixel opaque, as <see cref="FindHidden"/> has found.</summary>
        public bool IsHidden;

        /// <summary>The pixels that it paints opaque all over, if it is upright, and not hidden itself.</summary>
        public SKRectI Opaque;

        /// <summary>Hidden, or drawing nowhere in the window: off it, clipped away, or with nothing to draw yet.</summary>
        public readonly bool ShowsNothing => IsHidden || Bounds.IsEmpty;

        /// <summary>Drawn the same: whether it takes hits, and its place in the order, which the list shows, don't count.</summary>
        public readonly bool LooksLike(in Item other) => Graphic == other.Graphic && !Graphic.ChangesUnseen
            && Rect == other.Rect && Clip == other.Clip && ToWorld == other.ToWorld && Opacity == other.Opacity;

        public readonly int CompareTo(Item other) => (Order ?? 0, Index).CompareTo((other.Order ?? 0, other.Index));

        public readonly bool IsOn(Component component) => Rehearsing ? component.Enabled : component.IsLive;

        public void Apply(Component component)
        {
            if (!IsOn(component))
                return;

            switch (component)
            {
                case Canvas canvas when canvas.OverrideSorting || Order is null:
                    Order = canvas.SortingOrder;
                    break;

                // Out of sight, what will fade in is drawn as it will be seen.
                case UiGroup group:
                    Opacity *= Rehearsing ? 1 : group.Alpha;
                    TakesHits &= group.TakesHits;
                    break;
                case Clipper:
                    var bounds = Rect.Transformed(ToWorld);
                    var min = Vector2.Max(Clip.Min, bounds.Min);
                    Clip = Rect.Between(min, Vector2.Max(min, Vector2.Min(Clip.Max, bounds.Max)));
                    break;
            }
        }
    }
}
