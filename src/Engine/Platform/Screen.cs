namespace Purrloom.Engine;

public enum Orientation
{
    Unknown,
    Portrait,
    Landscape,
}

/// <summary>The logical screen. Its size is fixed for a run; the window only scales it.</summary>
public static class Screen
{
    public const int Height = 2622;
    public const int NarrowestWidth = 1206;
    public const int WidestWidth = 2100;

    /// <summary>Dense enough that even the widest screen measures as a phone's.</summary>
    public const float Dpi = 640f;

    public static int Width { get; private set; } = NarrowestWidth;

    public static Vector2 Size => new(Width, Height);

    public static Rect Bounds => new(Vector2.Zero, Size);

    public static Orientation Orientation => Width > Height ? Orientation.Landscape : Orientation.Portrait;

    /// <summary>A window has no notch.</summary>
    public static Rect SafeArea => Bounds;

    /// <summary>The window follows this at its next frame.</summary>
    public static bool FullScreen { get; set; }

    /// <summary>How many logical pixels one pixel of the window covers at present.</summary>
    public static float PerWindowPixel { get; set; } = 1f;

    /// <summary>The logical width that suits a window of this shape.</summary>
    public static int WidthFor(int windowWidth, int windowHeight) =>
        (int)Math.Clamp(Math.Round((double)Height * windowWidth / windowHeight), NarrowestWidth, WidestWidth);

    internal static void Reset(int width) => (Width, FullScreen, PerWindowPixel) = (width, false, 1f);
}
