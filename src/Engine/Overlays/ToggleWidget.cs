/*
 * Draws a check box in the room that Indent keeps free, and leaves the label to the base class. A
 * click runs the constructor's listener, which flips IsOn. The setter then tells Changed.
 */
using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>A check box before its label.</summary>
public sealed class ToggleWidget : TextWidget
{
    public ToggleWidget() => Clicked += () => IsOn = !IsOn;

    public event Action<bool>? Changed;

    /// <summary>Setting another value tells the listeners, as a click does.</summary>
    public bool IsOn
    {
        get;
        set
        {
            if (value == field)
                return;

            // Stored before the listeners run, so that they read the new state, and one that sets
            // the same value again stops at the check above.
            field = value;
            Changed?.Invoke(value);
        }
    }

    /// <summary>
    /// At font size 24 this is 34, against a box 26.4 wide, which leaves 7.6 before the label.
    /// </summary>
    private protected override float Indent => MathF.Ceiling(Style.FontSize * 1.4f);

    private protected override void Draw(Painter painter)
    {
        var (canvas, side) = (painter.Canvas, Style.FontSize * 1.1f);
        var box = SKRect.Create(Inner.Left, Inner.MidY - (side / 2), side, side);
        SKPoint At(float x, float y) => new(box.Left + (x * side), box.Top + (y * side));

        canvas.DrawRoundRect(box, side / 4, side / 4, painter.Fill(IsOn ? Palette.Accent : Palette.Well));
        if (IsOn)
        {
            var ink = painter.Stroke(Color.White, side / 8);
            canvas.DrawLine(At(0.25f, 0.52f), At(0.43f, 0.7f), ink);
            canvas.DrawLine(At(0.43f, 0.7f), At(0.75f, 0.32f), ink);
        }
        else
        {
            canvas.DrawRoundRect(box, side / 4, side / 4, painter.Stroke(Palette.Line, side / 12));
        }

        base.Draw(painter);
    }
}
