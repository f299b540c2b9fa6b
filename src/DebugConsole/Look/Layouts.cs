/*
 * Builds the widget trees that the retained overlay starts from: a floating button with a hidden
 * tabbed window, and a plain window for one panel. Both windows come from one helper, which sets a
 * title row above whatever content it is given. The trees carry no behaviour, only names, so a
 * part renamed here is no longer found by code that looks it up.
 */
using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace UI.Settings;

/// <summary>The frames of the retained overlay. The controllers find their parts by name.</summary>
internal static class Layouts
{
    /// <summary>
    /// The button's radius is half of this, 52, which makes the square a circle.
    /// </summary>
    private const float ButtonSide = 104;

    private static readonly Style WholeScreen = new() { Pin = new Pin(), Width = Length.Percent(100), Height = Length.Percent(100) };

    /// <summary>
    /// Centres its window both ways. The expanded box overrides the vertical part and keeps the
    /// rest.
    /// </summary>
    private static readonly Style Veil =
        WholeScreen with { Justify = Justify.Center, AlignItems = Align.Center, Background = Palette.Well.WithAlpha(0.4f) };

    public static Widget DebugBox()
    {
        var tabs = new ScrollArea { Name = "TopBar", Style = new() { Margin = new(Bottom: 20) } };
        // An empty holder, to be filled by whoever finds it by name.
        var expand = Window(tabs, new Widget { Name = "SubPanel" }).Named("Expand");

        // Hung from the top, so that the tabs stay under the pointer whatever the height of their panels.
        expand.Styled(style => style with { Justify = Justify.Start, Padding = new(Top: 340) }).IsShown = false;
        // The button is visible at first and the window hidden, so the overlay starts shrunk.
        return new Widget { Style = WholeScreen }.Holding(FloatingButton(), expand);
    }

    public static Widget SingleWindow() => Window(new Widget { Name = "SubContainer" });

    /// <summary>
    /// The text named Value is left empty here for a figure to be written into; the FPS caption
    /// under it is fixed and so has no name.
    /// </summary>
    private static Widget FloatingButton() => new Widget
    {
        Name = "Shrink",
        Style = new()
        {
            // Clear of the corners, where the game has its own buttons.
            Pin = new Pin(Left: 20, Top: 400),
            Width = ButtonSide,
            Height = ButtonSide,
            Justify = Justify.Center,
            AlignItems = Align.Center,
            Background = Palette.Window.WithAlpha(0.9f),
            ActiveBackground = Palette.Accent,
            Border = 4,
            BorderColor = Palette.Accent,
            Radius = ButtonSide / 2,
        },
    }.Holding(
        new TextWidget { Name = "Value", Style = new() { FontSize = 34, Height = 38, IsBold = true } },
        new TextWidget { Text = "FPS", Style = new() { FontSize = 18, Height = 20, TextColor = Theme.Orange } });

    /// <summary>A titled window on a veil, which keeps the pointer from the game.</summary>
    private static Widget Window(params Widget[] content)
    {
        // Flex lets the title take the width that the close button leaves, which keeps that button
        // at the right edge even when the title is empty.
        var title = UIFactory.CreateTitleLabel().Named("Title").Styled(style => style with { FontSize = 32, Flex = 1 });
        var close = UIFactory.CreateButton("×").Named("Close").Styled(style => style with
        {
            Width = 60,
            MinHeight = 60,
            Padding = new(Bottom: 4),
            FontSize = 44,
            Radius = 30,
        });
        // The width is a share of the screen and no height is set, so the window's height follows
        // from its content.
        var body = new Widget
        {
            Name = "MainContent",
            Style = new()
            {
                Width = Length.Percent(95),
                Padding = new(26, 16, 26, 26),
                Background = Palette.Window,
                Border = 3,
                Radius = 28,
            },
        };
        var header = UIFactory.CreateRow(title, close).Styled(style => style with { Margin = new(Left: 6, Bottom: 14) });
        // The header goes in before the content, since children are laid out in the order in which
        // they are added.
        return new Widget { Style = Veil }.Holding(body.Holding([header, .. content]));
    }
}
