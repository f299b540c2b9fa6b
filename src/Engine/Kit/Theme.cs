namespace Purrloom.Engine;

/// <summary>The picture-book look that the game's screens and the desktop's own pages share.</summary>
public static class Theme
{
    public const float TitleSize = 88;
    public const float ButtonSize = 68;
    public const float BodySize = 54;
    public const float SmallSize = 42;
    public const float InkWidth = 8;
    public const float WindowWidth = 1130;

    /// <summary>The sorting order from which pages of the system, such as ads and legal pages, cover the game.</summary>
    public const int SystemPageOrder = 1_000_000;

    public static Color Paper { get; } = Color.Hex(0xFBF3E3);

    /// <summary>Lighter than paper: cards, and lettering on strong colours.</summary>
    public static Color Cream { get; } = Color.Hex(0xFFFBF2);

    /// <summary>Darker than paper: wells, tracks and stripes.</summary>
    public static Color Sand { get; } = Color.Hex(0xF0DFC0);

    public static Color Ink { get; } = Color.Hex(0x4A3020);

    /// <summary>The crescent of shade inside a painted shape, and shadows on the ground.</summary>
    public static Color Shadow { get; } = Color.Hex(0x9A4A1E).WithAlpha(0.17f);

    public static Color Brown { get; } = Color.Hex(0x975C35);

    public static Color Orange { get; } = Color.Hex(0xF5773D);

    /// <summary>Laid over whatever is behind a dialog.</summary>
    public static Color Shade { get; } = Color.Hex(0x3A2416).WithAlpha(0.6f);
}
