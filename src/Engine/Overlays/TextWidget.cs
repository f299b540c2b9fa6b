using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>A label; with a background and a listener, a button.</summary>
public class TextWidget : Widget
{
    /// <summary>More than any line has room for. What follows would be shaped only to be cut off.</summary>
    private const int LongestCutLine = 240;

    private (string Text, TextFormat Format, Overflow Overflow) _laidOutFor;
    private TextLayout? _layout;

    public string Text
    {
        get;
        set => Change(ref field, value ?? "");
    } = "";

    /// <summary>The text as it is drawn.</summary>
    public TextLayout Layout => LayoutAt(TextBox.Width);

    /// <summary>Whether the text stays inside the widget, or is cut on purpose.</summary>
    public bool Fits => Style.Overflow != Overflow.Show || Layout.Width <= TextBox.Width + 0.5f;

    /// <summary>Room kept free before the text.</summary>
    private protected virtual float Indent => 0;

    private protected SKRect TextBox => Inner with { Left = Inner.Left + Indent };

    private TextFormat Format => new(
        Style.FontSize,
        Style.IsBold ? FontFace.Display : Surface?.Font ?? FontFace.Plain,
        Align: Style.TextAlign,
        ReadsTags: Style.ReadsTags);

    // Rounded up, so that a text which is given just its own width does not wrap.
    private protected override float MeasureWidth() => MathF.Ceiling(LayoutAt(float.PositiveInfinity).Width) + Indent;

    private protected override float MeasureHeight(float width) =>
        Math.Max(LayoutAt(width - Indent).Height, Style.FontSize * Format.LineHeight);

    private protected override void Draw(Painter painter)
    {
        var (canvas, box, layout) = (painter.Canvas, TextBox, Layout);
        var depth = canvas.Save();
        var scale = Style.Overflow == Overflow.Shrink && layout.Width > box.Width ? box.Width / layout.Width : 1;
        var corner = new SKPoint(
            box.Left + (Math.Max(0, box.Width - (layout.Width * scale)) * TextLayout.Fraction(Style.TextAlign)),
            box.Top + ((box.Height - (layout.Height * scale)) * TextLayout.Fraction(Style.VerticalAlign)));
        canvas.Scale(scale, scale, corner.X, corner.Y);
        if (layout.Width > box.Width && Style.Overflow is Overflow.Clip or Overflow.Ellipsis)
            Cut(painter, box, corner);

        if (Style.OutlineWidth > 0)
            layout.DrawOutline(painter, corner, Style.OutlineColor, Style.OutlineWidth);
        layout.Draw(painter, corner, Style.TextColor);
        canvas.RestoreToCount(depth);
    }

    private void Cut(Painter painter, SKRect box, SKPoint corner)
    {
        var ellipsis = TextLayout.Of(Style.Overflow == Overflow.Ellipsis ? "…" : "", Format);
        var end = box.Left + Layout.WidthOfGlyphsWithin(box.Width - ellipsis.Width);
        ellipsis.Draw(painter, corner with { X = end }, Style.TextColor);
        painter.Canvas.ClipRect(new SKRect(box.Left, 0, end, Frame.Height));
    }

    private TextLayout LayoutAt(float width)
    {
        var format = Style.Overflow == Overflow.Wrap ? Format with { WrapAt = width + 0.5f } : Format;
        var wanted = (Text, format, Style.Overflow);
        if (_layout is null || wanted != _laidOutFor)
        {
            var isCut = Style.Overflow is Overflow.Clip or Overflow.Ellipsis;
            var shown = isCut ? Text[..Math.Min(Text.Length, LongestCutLine)].ReplaceLineEndings(" ") : Text;
            (_layout, _laidOutFor) = (TextLayout.Of(shown, format), wanted);
        }

        return _layout;
    }
}
