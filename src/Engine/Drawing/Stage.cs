using System.Runtime.InteropServices;
using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>The scene's graphics from back to front: what is drawn, and what a point hits.</summary>
public static partial class Stage
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly List<Item> Items = [];
    private static Painter? _painter;

    /// <summary>What shows where the scene draws nothing.</summary>
    public static Color Background { get; set; } = Theme.Paper;

    /// <summary>The device that the window draws with; none without a window.</summary>
    public static GRContext? Graphics { get; set; }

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
