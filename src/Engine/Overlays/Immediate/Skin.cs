/*
 * Holds the styles that Gui's controls use when the caller brings none. The others are copies of
 * Empty with changes, so its font size reaches them all, and it has to stay first because static
 * initialisers run from top to bottom.
 */
namespace Purrloom.Engine.Overlays;

/// <summary>The immediate layer's own styles, made for a canvas about 480 units wide.</summary>
public static class Skin
{
    public static Style Empty { get; } = new() { FontSize = 12 };

    public static Style Label { get; } = Empty with { Padding = Edges.Of(3, 1), Overflow = Overflow.Wrap };

    public static Style Toggle { get; } = Empty with { Padding = Edges.Of(3, 3) };

    /// <summary>
    /// Gui.Choice also takes the Margin from here for the blank cells that fill up its last row.
    /// </summary>
    public static Style Button { get; } = Empty with
    {
        Margin = 2,
        Padding = Edges.Of(6, 3),
        Background = Palette.Raised,
        ActiveBackground = Palette.Accent,
        Radius = 5,
        TextAlign = TextAlign.Center,
        Overflow = Overflow.Shrink,
    };

    public static Style Box { get; } = Empty with
    {
        Margin = 2,
        Padding = 3,
        Background = Palette.Well,
        Radius = 5,
        TextAlign = TextAlign.Center,
    };

    public static Style TextField { get; } =
        Empty with { Padding = Edges.Of(4, 1), Background = Palette.Well, Border = 1, Radius = 4 };

    public static Style Window { get; } =
        Empty with { Padding = Edges.Of(2, 4), Background = Palette.Window, Border = 1, Radius = 8 };

    /// <summary>
    /// Gui.Window replaces the text colour with that of the window's own style.
    /// </summary>
    internal static Style Title { get; } = Empty with { Height = 20, IsBold = true, TextAlign = TextAlign.Center };
}
