using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>A line of typed text, with its caret. Typing happens at the end, so the end is kept in view.</summary>
public sealed class InputLine : TextWidget
{
    /// <summary>The whole text is marked, to be replaced by whatever is typed next.</summary>
    internal bool IsMarked { get; set; }

    internal bool HasKeyboard => Input.KeyboardOwner == this;

    private protected override float MeasureWidth() => Style.FontSize * 4;

    private protected override void Draw(Painter painter)
    {
        var (canvas, box, size) = (painter.Canvas, TextBox, Style.FontSize);
        var end = box.Left + Math.Min(Layout.Width, box.Width);
        var line = new SKRect(box.Left, box.MidY - (size * 0.6f), end, box.MidY + (size * 0.6f));
        if (HasKeyboard && IsMarked)
            canvas.DrawRect(line, painter.Fill(Palette.Accent));
        if (HasKeyboard && Clock.UnscaledTime % 1 < 0.6f)
            canvas.DrawRect(line with { Left = end, Right = end + (size / 10) }, painter.Fill(Style.TextColor));

        canvas.ClipRect(box with { Top = 0, Bottom = Frame.Height });
        Layout.Draw(painter, new SKPoint(end - Layout.Width, box.MidY - (Layout.Height / 2)), Style.TextColor);
    }
}
