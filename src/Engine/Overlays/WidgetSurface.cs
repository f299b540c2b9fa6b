using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>
/// Shows a tree of widgets over the whole screen, and stops the pointer and the wheel wherever they are solid. Its
/// canvas has y pointing down.
/// </summary>
public abstract class WidgetSurface : Graphic, IPressTarget, IDragTarget, IWheelTarget
{
    /// <summary>A list binds its rows while it is laid out, which calls for another round.</summary>
    private const int MostLayoutRounds = 3;

    private int? _pointerId;

    private protected WidgetSurface() => Top = new Widget { Surface = this };

    public int SortingOrder { get; init; }

    /// <summary>The face of all text that is not bold.</summary>
    public FontFace Font { get; init; } = FontFace.Plain;

    /// <summary>From the canvas to the screen, measured from the screen's top-left corner.</summary>
    protected abstract Matrix3x2 Transform { get; }

    /// <summary>Holds everything else, and is as large as the screen.</summary>
    internal Widget Top { get; }

    /// <summary>Its widgets are laid out afresh in every frame, and change without telling the scene.</summary>
    protected internal override bool ChangesUnseen => true;

    private Matrix3x2 ToScreen => Transform * new Matrix3x2(1, 0, 0, -1, 0, Screen.Height);

    /// <summary>The widgets of which something is in view, from back to front.</summary>
    public IEnumerable<(Widget Widget, Rect Bounds)> Visible()
    {
        LayOut();
        return [.. Visible(Top, Screen.Bounds)];
    }

    /// <summary>The widgets that a tap in the middle of their visible part would press.</summary>
    public IEnumerable<(Widget Widget, Rect Bounds)> Pressable() => Visible().Where(found =>
        found.Widget is { IsPressable: true, Responds: true }
        && Stage.HitTest(found.Bounds.Center) == SceneObject
        && PressableAt(ToCanvas(found.Bounds.Center)) == found.Widget);

    void IPressTarget.OnPointerDown(PointerEvent pointer)
    {
        // One finger at a time.
        if (_pointerId is not null)
            return;

        _pointerId = pointer.Id;
        OnPress(ToCanvas(pointer.Position));
    }

    void IDragTarget.OnDrag(PointerEvent pointer)
    {
        if (pointer.Id == _pointerId)
            OnDrag(ToCanvas(pointer.Position));
    }

    void IPressTarget.OnPointerUp(PointerEvent pointer)
    {
        if (pointer.Id != _pointerId)
            return;

        _pointerId = null;
        OnRelease(ToCanvas(pointer.Position));
    }

    void IWheelTarget.OnWheel(Vector2 position, float notches) => OnWheel(ToCanvas(position), notches);

    internal Widget? WidgetAt(Vector2 point)
    {
        LayOut();
        return Top.HitTest(point);
    }

    internal Widget? PressableAt(Vector2 point) => WidgetAt(point)?.Nearest(static widget => widget.IsPressable);

    internal void LayOut()
    {
        var size = Screen.Size / new Vector2(Transform.M11, Transform.M22);
        Top.Place(SKRect.Create(size.X, size.Y));
        for (var round = 1; round < MostLayoutRounds && Top.IsStale; round++)
            Top.Place(Top.Frame);
    }

    protected internal override bool Covers(Vector2 point) => WidgetAt(ToCanvas(point)) is not null;

    protected override void OnCreated() => SceneObject.Stretched().Add(new Canvas { SortingOrder = SortingOrder });

    protected override void OnLateUpdate() => LayOut();

    protected override void OnDisabled()
    {
        _pointerId = null;
        Top.DropKeyboard();
    }

    protected override void Draw(Painter painter)
    {
        LayOut();
        painter.Canvas.Translate(painter.Box.Location);
        Widget.Concat(painter.Canvas, Transform);
        Top.Paint(painter);
    }

    private protected abstract void OnPress(Vector2 point);

    private protected abstract void OnDrag(Vector2 point);

    private protected abstract void OnRelease(Vector2 point);

    private protected abstract void OnWheel(Vector2 point, float notches);

    private Vector2 ToCanvas(Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreen, out var inverse) ? Vector2.Transform(screenPoint, inverse) : default;

    private IEnumerable<(Widget, Rect)> Visible(Widget widget, Rect clip)
    {
        Rect Seen(SKRect box)
        {
            var bounds = new Rect(box.Left, box.Top, box.Width, box.Height).Transformed(widget.ToCanvas * ToScreen);
            return Rect.Between(Vector2.Max(clip.Min, bounds.Min), Vector2.Min(clip.Max, bounds.Max));
        }

        if (!widget.IsShown)
            return [];

        var (own, inner) = (Seen(SKRect.Create(widget.Frame.Size)), widget.Clip is { } cut ? Seen(cut) : clip);
        var children = widget.Children.SelectMany(child => Visible(child, inner));
        return own is { Width: > 0, Height: > 0 } ? children.Prepend((widget, own)) : children;
    }
}
