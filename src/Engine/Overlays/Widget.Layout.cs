using SkiaSharp;

namespace Purrloom.Engine.Overlays;

// A widget's own space has its origin at its top-left corner. Widths are settled first; heights follow from them.
public partial class Widget
{
    /// <summary>The size that the parent's layout has arrived at so far.</summary>
    internal Vector2 Extent;

    private float? _naturalWidth;
    private (float Width, float Height)? _measured;

    /// <summary>Where the layout put the widget, in its parent's space.</summary>
    public SKRect Frame { get; private set; }

    /// <summary>Moves the widget without disturbing the layout.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>About the centre, and without disturbing the layout.</summary>
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Something here or further in has changed since the last layout.</summary>
    internal bool IsStale { get; private set; } = true;

    internal float NaturalWidth => _naturalWidth ??= Style.Limit(
        0, Style.Width is { IsPercent: false } width ? width.Value : MeasureWidth() + Style.Padding.Total.X);

    internal Matrix3x2 ToCanvas => ToParent * (Parent?.ToCanvas ?? Matrix3x2.Identity);

    /// <summary>The box inside the padding.</summary>
    internal SKRect Inner => new(
        Style.Padding.Left, Style.Padding.Top, Frame.Width - Style.Padding.Right, Frame.Height - Style.Padding.Bottom);

    /// <summary>What the children are cut to, for drawing and for hits.</summary>
    internal virtual SKRect? Clip => null;

    private Matrix3x2 ToParent => Matrix3x2.CreateScale(Scale, new Vector2(Frame.Width, Frame.Height) / 2)
        * Matrix3x2.CreateTranslation(Frame.Left + Shift.X, Frame.Top + Shift.Y);

    internal Vector2 FromCanvas(Vector2 point) =>
        Matrix3x2.Invert(ToCanvas, out var inverse) ? Vector2.Transform(point, inverse) : default;

    internal float HeightAt(float width)
    {
        if (_measured?.Width != width)
        {
            var height = Style.Height is { IsPercent: false } given
                ? given.Value
                : MeasureHeight(width - Style.Padding.Total.X) + Style.Padding.Total.Y;
            _measured = (width, Style.Limit(1, height));
        }

        return _measured.Value.Height;
    }

    internal void Place(SKRect frame)
    {
        var needsArranging = IsStale || frame.Size != Frame.Size;
        (Frame, IsStale) = (frame, false);
        if (needsArranging)
            Arrange();
    }

    private protected void Invalidate()
    {
        for (var widget = this; widget is not null; widget = widget.Parent)
            (widget.IsStale, widget._naturalWidth, widget._measured) = (true, null, null);
    }

    private protected virtual float MeasureWidth() => FlexLayout.Width(this);

    private protected virtual float MeasureHeight(float width) => FlexLayout.Height(this, width);

    private protected virtual void Arrange() => FlexLayout.Arrange(this);
}
