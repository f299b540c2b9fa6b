/*
 * Shows a value in a labelled box and, on a click, lays a menu of the choices over the surface.
 * OpenMenu builds the sheet and the menu anew each time, and detaching the sheet takes the menu
 * with it, as the menu is its child. Choose then puts the choice in the box, and raises Changed
 * only if it differs from Value.
 */
using SkiaSharp;

namespace Purrloom.Engine.Overlays;

/// <summary>A field that opens a menu of its choices.</summary>
public sealed class DropDown<T> : Field
    where T : notnull
{
    private const float TallestMenu = 560;
    private const string MixedMarker = "—";

    private static readonly Style MenuStyle = new()
    {
        MaxHeight = TallestMenu,
        Padding = new(10, 10, 4, 10),
        Background = Palette.Raised,
        Border = 2,
        Radius = 12,
    };

    private static readonly Style ChoiceStyle = new()
    {
        Padding = Edges.Of(14, 9),
        ActiveBackground = Palette.Accent,
        Radius = 8,
    };

    private readonly IReadOnlyList<T> _choices;

    /// <summary>
    /// The value is not checked against the choices; if it is not among them, the menu opens with
    /// none of them lit.
    /// </summary>
    public DropDown(string label, IReadOnlyList<T> choices, T value)
        : base(label, new ArrowBox())
    {
        (_choices, Value, Box.Text) = (choices, value, $"{value}");
        // The padding of 44 keeps the text clear of the arrow, whose lines run from 32 to 16 units
        // short of the right edge.
        Box.Styled(style => style with { Padding = style.Padding with { Right = 44 }, Overflow = Overflow.Ellipsis });
        Clicked += OpenMenu;
    }

    /// <summary>Raised when the user has chosen another value.</summary>
    public event Action<T>? Changed;

    public T Value { get; private set; }

    /// <summary>Shows a dash in place of the value, until something is chosen.</summary>
    public void ShowMixed() => Box.Text = MixedMarker;

    private void OpenMenu()
    {
        // Behind the menu lies a sheet over the whole screen, so that a press anywhere else closes it.
        var sheet = new Widget
        {
            Name = "CloseMenu",
            Style = new() { Pin = new Pin(), Width = Length.Percent(100), Height = Length.Percent(100) },
        };
        var menu = new ScrollArea { Style = MenuStyle, IsPressable = true, Name = "Menu" };
        menu.Content.Holding(_choices.Select(choice =>
            new TextWidget { Text = $"{choice}", Style = ChoiceStyle, IsActive = choice.Equals(Value) }.OnClick(() =>
            {
                // The menu is gone before Changed is raised, so handlers never run with it still
                // open.
                sheet.Detach();
                Choose(choice);
            })));

        var top = Surface!.Top;
        top.Add(sheet.OnClick(sheet.Detach).Holding(menu));
        var below = Vector2.Transform(new Vector2(0, Box.Frame.Height + 4), Box.ToCanvas);
        var width = Math.Max(Box.Frame.Width, menu.NaturalWidth);
        // The furthest corner at which the menu still fits. With a top 720 high and a menu of 300,
        // it starts no lower than 420, even if the box ends at 600. A menu larger than the top
        // makes this negative, and the Max below then holds it at zero.
        var furthest = new Vector2(top.Frame.Width - width, top.Frame.Height - menu.HeightAt(width));
        var corner = Vector2.Max(Vector2.Zero, Vector2.Min(below, furthest));
        menu.Style = MenuStyle with { Pin = new Pin(corner.X, corner.Y), Width = width };
    }

    private void Choose(T choice)
    {
        // The text is set even when the value stays the same, because ShowMixed may have left a
        // dash there. Choosing the current value then brings its text back without raising
        // Changed.
        Box.Text = $"{choice}";
        if (choice.Equals(Value))
            return;

        Value = choice;
        Changed?.Invoke(choice);
    }

    private sealed class ArrowBox : TextWidget
    {
        private protected override void Draw(Painter painter)
        {
            // The tip lies 4 below the middle and the arms rise 8 from it, which centres the arrow
            // in height.
            var tip = new SKPoint(Frame.Width - 24, (Frame.Height / 2) + 4);
            var ink = painter.Stroke(Style.TextColor, 3);
            painter.Canvas.DrawLine(tip, tip + new SKPoint(-8, -8), ink);
            painter.Canvas.DrawLine(tip, tip + new SKPoint(8, -8), ink);
            base.Draw(painter);
        }
    }
}
