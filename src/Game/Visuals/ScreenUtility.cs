using Purrloom.Engine;

namespace Purrloom.Game.Visuals;

/// <summary>The screen in design units. It is always 2622 of them high; its width follows its shape.</summary>
internal static class ScreenUtility
{
    public const int DesignWidth = 1206;
    public const int DesignHeight = 2622;

    /// <summary>Design units for each pixel.</summary>
    public static float PixelUnit => (float)DesignHeight / Screen.Height;

    public static int ScreenWidth => (int)(PixelUnit * Screen.Width);

    public static int ScreenHeight => (int)(PixelUnit * Screen.Height);

    public static int SafeScreenHeight => (int)(PixelUnit * Screen.SafeArea.Height);

    /// <summary>All the height outside the safe area, top and bottom together.</summary>
    public static int TopNotchHeight => ScreenHeight - SafeScreenHeight;

    /// <summary>Logs and answers by how much a full-width design must shrink; null if it fits.</summary>
    public static float? NarrowScreenFactor()
    {
        if (ScreenWidth >= DesignWidth)
            return null;

        var factor = (float)ScreenWidth / DesignWidth;
        EngineLog.Info(FormattableString.Invariant($"[Adapt] screenWidth:{ScreenWidth},,, designWidth:{DesignWidth},,, f:{factor}"));
        return factor;
    }
}
