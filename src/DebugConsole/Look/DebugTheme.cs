using Purrloom.Engine;
using Purrloom.Engine.Overlays;

namespace UI;

/// <summary>The style classes of the retained overlay.</summary>
public sealed class DebugTheme
{
    /// <summary>A tab. The shown one is the disabled one, and so that is the look that stands out.</summary>
    public Style TabBar { get; } = new()
    {
        Margin = Edges.Of(5, 0),
        Padding = Edges.Of(18, 12),
        Background = Palette.Raised,
        ActiveBackground = Palette.Line,
        DisabledBackground = Palette.Accent,
        Radius = 14,
    };

    public Style CommonButton { get; } = new()
    {
        Margin = 4,
        Padding = Edges.Of(20, 6),
        Background = Palette.Raised,
        ActiveBackground = Palette.Accent,
        Border = 2,
        Radius = 10,
    };

    public Style BorderBox { get; } = new() { Background = Palette.Well, Border = 2, Radius = 14 };

    /// <summary>A page with a line between it and its tabs.</summary>
    public Style Divider { get; } = new() { Border = new(Left: 2) };
}

/// <summary>The pure colours that say how grave something is.</summary>
internal static class Signal
{
    public static Color Grey { get; } = new(0.5f, 0.5f, 0.5f);

    public static Color Green { get; } = new(0, 1, 0);

    public static Color Yellow { get; } = Color.FromBytes(255, 235, 4);

    public static Color Red { get; } = new(1, 0, 0);

    public static Color Magenta { get; } = new(1, 0, 1);
}
