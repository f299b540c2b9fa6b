using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>
/// Shows part of its <see cref="Content"/>, which scrolls in the content's own direction: by the wheel, by dragging,
/// or by the bar along the right edge. The bar and the wheel's step go with the style's font size.
/// </summary>
public class ScrollArea : Widget, IGrip
{
    private float _offset;
    private float _range;
    private (Vector2 Point, float Offset, bool IsOnBar) _press;

    public ScrollArea()
    {
        (Style, Grip) = (new Style { Flex = 1 }, this);
        Add(Content);
    }

    public Widget Content { get; } = new();

    /// <summary>How much of the content has scrolled out of view. The next layout brings it within bounds.</summary>
    public float Offset
    {
        get => _offset;
        set => Change(ref _offset, value);
    }

    /// <summary>Through which the content is seen: the inner box without the bar's gutter.</summary>
    internal SKRect View => Inner with { Right = Inner.Right - Gutter };

    internal override SKRect? Clip => View;

    private bool IsSideways => Content.Style.Direction == Direction.Row;

    private float Gutter => IsSideways ? 0 : Style.FontSize * 0.8f;

    private float ThumbLength => Math.Max(Style.FontSize * 2, View.Height * View.Height / (View.Height + _range));

    void IGrip.Press(Widget target, Vector2 point) => _press = (point, Offset, !IsSideways && point.X >= View.Right);

    void IGrip.Move(Widget target, Vector2 point) => ScrollTo(_press.IsOnBar
        ? _range * (point.Y - View.Top - (ThumbLength / 2)) / Math.Max(1, View.Height - ThumbLength)
        : _press.Offset - (point - _press.Point)[IsSideways ? 0 : 1]);

    void IGrip.Release(Widget target) => _press = default;

    public void ScrollToEnd() => Offset = float.MaxValue;

    internal void TurnWheel(float notches) => ScrollTo(Offset - (notches * Style.FontSize * 6));

    internal void ScrollTo(float offset) => Offset = Math.Clamp(offset, 0, _range);

    private protected override float MeasureWidth() => Content.NaturalWidth + Gutter;

    private protected override float MeasureHeight(float width) =>
        Content.HeightAt(IsSideways ? Content.NaturalWidth : width - Gutter);

    private protected override void Arrange()
    {
        var view = View;
        var size = IsSideways
            ? new SKSize(Math.Max(view.Width, Content.NaturalWidth), view.Height)
            : new SKSize(view.Width, Math.Max(view.Height, Content.HeightAt(view.Width)));
        _range = Math.Max(size.Width - view.Width, size.Height - view.Height);
        _offset = Math.Clamp(_offset, 0, _range);
        OnScrolled();
        Content.Place(SKRect.Create(view.Location - (IsSideways ? new SKSize(_offset, 0) : new(0, _offset)), size));
    }

    /// <summary>Called once the offset is known, before the content is laid out.</summary>
    private protected virtual void OnScrolled()
    {
    }

    private protected override void Draw(Painter painter)
    {
        if (_range < 1 || IsSideways)
            return;

        var width = Gutter / 2;
        var top = View.Top + ((View.Height - ThumbLength) * _offset / _range);
        var thumb = SKRect.Create(Inner.Right - width, top, width, ThumbLength);
        painter.Canvas.DrawRoundRect(thumb, width / 2, width / 2, painter.Fill(Color.White.WithAlpha(0.3f)));
    }
}
