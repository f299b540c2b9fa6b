using SkiaSharp;

namespace Purrloom.Engine.Overlays;

public static partial class Gui
{
    /// <summary>How far a tint takes a background towards its own colour.</summary>
    private const float TintStrength = 0.4f;

    public static void Label(string text, Style? style = null, Sizing sizing = default) =>
        NextText<TextWidget>(text, style ?? Skin.Label, sizing);

    public static void Box(string text, Sizing sizing = default) => Label(text, Skin.Box, sizing);

    /// <summary>True in the pass in which the button is clicked.</summary>
    /// <param name="name">What a tester can call a button whose text keeps changing.</param>
    public static bool Button(string text, Style? style = null, Sizing sizing = default, string name = "") =>
        IsClicked(NextText<TextWidget>(text, Tinted(style ?? Skin.Button), sizing).Named(name));

    /// <inheritdoc cref="Button(string, Style, Sizing, string)"/>
    public static bool Button(SKRect rect, string text) => Button(text, At(rect, Skin.Button));

    /// <summary>A check box; answers the state that it has after this pass.</summary>
    public static bool Toggle(bool isOn, string text)
    {
        var toggle = NextText<ToggleWidget>(text, Skin.Toggle, default);
        toggle.IsOn = isOn;
        return IsClicked(toggle) != isOn;
    }

    /// <summary>A toggle that is nothing but its text in its style.</summary>
    public static bool Toggle(bool isOn, string text, Style style, Sizing sizing = default) =>
        IsClicked(NextText<TextWidget>(text, style, sizing), isOn) != isOn;

    /// <summary>Buttons in rows of equal cells, one of which is on; answers which.</summary>
    public static int Choice(int chosen, IReadOnlyList<string> titles, int perRow, Sizing sizing = default)
    {
        var cell = new Sizing(Width: 0, ExpandsWidth: true);
        for (var first = 0; first < titles.Count; first += perRow)
        {
            using var row = Row(sizing: sizing);
            for (var i = first; i < first + perRow; i++)
            {
                if (i >= titles.Count)
                    Next<Widget>(Style.Plain with { Margin = Skin.Button.Margin }, cell);
                else if (Toggle(i == chosen, titles[i], Skin.Button, cell))
                    chosen = i;
            }
        }

        return chosen;
    }

    /// <summary>Answers the text as it is after this pass.</summary>
    public static string TextField(string name, string text, Style? style = null, Sizing sizing = default)
    {
        var (line, id) = (NextText<InputLine>(text, style ?? Skin.TextField, sizing), ControlId());
        (line.Name, line.IsPressable) = (name, true);
        if (Event.Kind == GuiEventKind.Press && Surface.Pressed == line)
        {
            (KeyboardControl, Input.KeyboardOwner) = (id, line);
            UseEvent();
        }
        else if (Event.Kind == GuiEventKind.Typing && KeyboardControl == id && line.HasKeyboard)
        {
            text = TextInput.Edit(text);
            UseEvent();
        }

        return text;
    }

    /// <summary>Draws a text that takes no part in the layout. It does nothing except in the repaint.</summary>
    /// <param name="isOn">Given for something that can be chosen: whether it is.</param>
    public static void Draw(SKRect rect, string text, Style style, bool? isOn = null)
    {
        if (_pass != GuiEventKind.Repaint)
            return;

        var mark = Group.NextMark();
        (mark.Text, mark.Style, mark.IsActive, mark.IsPressable) = (text, At(rect, style), isOn == true, isOn.HasValue);
    }

    private static Style At(SKRect rect, Style style) =>
        style with { Pin = new Pin(rect.Left, rect.Top), Width = rect.Width, Height = rect.Height, Margin = 0 };

    private static Style Tinted(Style style) => BackgroundTint == Color.White
        ? style
        : style with { Background = Color.Lerp(style.Background, BackgroundTint, TintStrength) };

    private static T NextText<T>(string text, Style style, Sizing sizing)
        where T : TextWidget, new()
    {
        if (ContentColor != Color.White)
            style = style with { TextColor = style.TextColor * ContentColor };
        var widget = (T)Next<T>(style, sizing).Widget;
        if (IsLayout)
            (widget.Text, widget.IsPressable, widget.IsActive) = (text, false, false);
        return widget;
    }

    private static bool IsClicked(Widget control, bool isOn = false)
    {
        var id = ControlId();
        (control.IsPressable, control.IsActive) = (true, isOn || HotControl == id);
        if (Event.Kind == GuiEventKind.Press && Surface.Pressed == control)
        {
            HotControl = id;
            UseEvent();
        }
        else if (Event.Kind == GuiEventKind.Release && HotControl == id)
        {
            HotControl = 0;
            UseEvent();
            return Surface.WidgetAt(Event.Point) == control;
        }

        return false;
    }
}
