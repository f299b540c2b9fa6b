namespace Purrloom.Engine.Overlays;

/// <summary>The overlays' colours: the game's ink by night, dark enough for log lines in any pure colour.</summary>
public static class Palette
{
    public static Color Window { get; } = Color.Hex(0x2B221D);

    /// <summary>Darker than a window: lists and inputs.</summary>
    public static Color Well { get; } = Color.Hex(0x181310);

    /// <summary>Lighter than a window: buttons and menus.</summary>
    public static Color Raised { get; } = Color.Hex(0x4B3C33);

    public static Color Line { get; } = Color.Hex(0x5F4D41);

    /// <summary>The game's orange, deepened until white text reads on it.</summary>
    public static Color Accent { get; } = Color.Hex(0xCB5A22);

    public static Color Selection { get; } = Color.Hex(0x43332A);
}
