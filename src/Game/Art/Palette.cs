using Purrloom.Engine;

namespace Purrloom.Game.Art;

/// <summary>The paints of the screens' illustrations: the theme's, and a few that sit well beside them.</summary>
internal static class Palette
{
    public static Color Ink => Theme.Ink;

    public static Color Cream => Theme.Cream;

    public static Color Paper => Theme.Paper;

    public static Color Sand => Theme.Sand;

    public static Color Brown => Theme.Brown;

    public static Color Orange => Theme.Orange;

    public static Color Honey { get; } = Color.Hex(0xFBC94F);

    public static Color Peach { get; } = Color.Hex(0xFBD5AE);

    public static Color Rose { get; } = Color.Hex(0xF7A8A0);

    public static Color Berry { get; } = Color.Hex(0xE9594C);

    public static Color Sage { get; } = Color.Hex(0xB4CB8E);

    public static Color Leaf { get; } = Color.Hex(0x7FAB62);

    public static Color Sky { get; } = Color.Hex(0xC4E6E6);

    public static Color Teal { get; } = Color.Hex(0x6DB5AC);

    public static Color Wood { get; } = Color.Hex(0xD39A62);

    /// <summary>Laid over any paint where the light catches it.</summary>
    public static Color Gleam { get; } = Color.White.WithAlpha(0.6f);

    /// <summary>Laid over any paint where the light does not reach.</summary>
    public static Color Shadow => Theme.Shadow;
}
