using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>The scene's graphics from back to front: what is drawn, and what a point hits.</summary>
public static partial class Stage
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly List<Item> Items = [];
    private static readonly List<Item> Shown = [];
    private static Painter? _painter;
    private static Viewport _shownView;
    private static bool _isStale = true;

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

    /// <summary>
    /// Has the window drawn again, for a change that the places, sizes and order of the scene's graphics don't show:
    /// a colour, a text, a sprite's pixels, a window uncovered.
    /// </summary>
    public static void Invalidate() => _isStale = true;

    /// <summary>
    /// Whether the screen would look different in this view from when this last answered true. A window asks before each
    /// frame and draws only if it would, for at rest the scene looks the same frame after frame.
    /// </summary>
    public static bool HasChangedSinceShown(Viewport view)
    {
        var items = Collect();
        var hasChanged = _isStale || view != _shownView || !LookAlike(items, CollectionsMarshal.AsSpan(Shown));
        if (hasChanged)
        {
            Shown.Clear();
            Shown.AddRange(items);
            (_shownView, _isStale) = (view, false);
        }

        Items.Clear();
        return hasChanged;
    }

    /// <summary>Draws the logical screen, and nothing outside it.</summary>
    public static void Draw(SKCanvas canvas, Viewport view)
    {
        if (Rehearsals.Count > 0)
            DrawRehearsals(canvas, view);
        DrawItems(canvas, view, Collect());
    }

    private static void DrawItems(SKCanvas canvas, Viewport view, Span<Item> items)
    {
        var painter = _painter ??= new Painter();
        (painter.Canvas, painter.ScreenScale) = (canvas, view.Scale);
        var toSurface = view.Matrix;
        var outermost = canvas.Save();
        canvas.ClipRect(ToSkia(Screen.Bounds.Transformed(toSurface)));
        canvas.Clear(Background);

        foreach (ref readonly var item in items)
        {
            var matrix = FlipY * item.ToWorld * toSurface;
            if (item.Opacity <= 0 || matrix.GetDeterminant() == 0)
                continue;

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
        Items.Clear();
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
        Rehearsals.Clear();
        (_painter, _rehearsed, Background, _shownView, _isStale) = (null, null, Theme.Paper, default, true);
    }

    private static bool LookAlike(ReadOnlySpan<Item> items, ReadOnlySpan<Item> shown)
    {
        if (items.Length != shown.Length)
            return false;

        for (var i = 0; i < items.Length; i++)
        {
            if (!items[i].LooksLike(shown[i]))
                return false;
        }

        return true;
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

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

        /// <summary>Inside a subtree that is drawn out of sight, where nothing has been switched on yet.</summary>
        public bool Rehearsing;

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
