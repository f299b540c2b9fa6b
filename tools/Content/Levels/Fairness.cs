using Purrloom.Engine.Levels;

namespace Purrloom.Content.Levels;

/// <summary>Where a cat may be, so that every player can see it and tap it, whatever the shape of the window.</summary>
internal static class Fairness
{
    /// <summary>The least distance between two cats' rectangles.</summary>
    public const int Gap = 40;

    /// <summary>The least part of a cat that must show.</summary>
    public const float LeastVisible = 0.45f;

    // The logical screen, and the bands of it that counters, buttons and the banner may cover.
    private const float ScreenHeight = 2622, NarrowestScreen = 1206, TopBand = 420, BottomBand = 580, Banner = 200;
    private const float StartZoom = 1.2f;
    private const int SideMargin = 50;
    private const float Half = LevelPicture.Size / 2f;

    /// <summary>The part of a picture that can be dragged clear of the interface without zooming in.</summary>
    public static SKRectI Reachable(bool withBanner)
    {
        var banner = withBanner ? Banner : 0;
        var scale = StartZoom * (ScreenHeight - banner) / LevelPicture.Size;
        return new SKRectI(
            SideMargin,
            (int)(TopBand / scale),
            LevelPicture.Size - SideMargin,
            LevelPicture.Size - (int)((BottomBand - banner) / scale));
    }

    public static bool AreApart(SKRectI one, SKRectI other) => !SKRectI.Inflate(one, Gap, Gap).Touches(other);

    /// <summary>
    /// Whether the tutorial's cats, in the order of its steps, are in view when their turn comes. Dragging is locked
    /// then, so this follows the camera through each zoom. Fewer than three cats check the first steps only.
    /// </summary>
    public static bool SuitTutorial(IReadOnlyList<SKRectI> cats)
    {
        var start = new Camera(Vector2.Zero, 1);
        var tap = start.Zoom(1.8f, Centre(cats[0]));
        if (!tap.Shows(cats[0]) || cats.Count == 1)
            return tap.Shows(cats[0]);

        var pinch = tap.Zoom(1.2f, Centre(cats[1]));
        var pinched = pinch.Zoom(2, Centre(cats[1]));
        return pinch.Shows(cats[1]) && pinched.Shows(cats[1])
            && (cats.Count == 2 || (pinch.Shows(cats[2]) && pinched.Zoom(1.2f, Vector2.Zero).Shows(cats[2])));
    }

    private static Vector2 Centre(SKRectI cat) => new(cat.MidX - Half, cat.MidY - Half);

    /// <param name="Offset">Where the picture's centre is, from the screen's, y down.</param>
    /// <param name="Factor">The zoom, as a multiple of the least.</param>
    private readonly record struct Camera(Vector2 Offset, float Factor)
    {
        private const float LeastScale = ScreenHeight / LevelPicture.Size;

        public Camera Zoom(float factor, Vector2 about)
        {
            var offset = Offset + about * (Factor - factor) * LeastScale;
            var slack = (factor - 1) * ScreenHeight / 2;
            return new Camera(offset with { Y = Math.Clamp(offset.Y, -slack, slack) }, factor);
        }

        public bool Shows(SKRectI cat)
        {
            var scale = Factor * LeastScale;
            var (centre, reach) = (Offset + Centre(cat) * scale, new Vector2(cat.Width, cat.Height) * scale / 2);
            return Math.Abs(centre.X) + reach.X < NarrowestScreen / 2 - 40
                && centre.Y - reach.Y > TopBand - ScreenHeight / 2
                && centre.Y + reach.Y < ScreenHeight / 2 - BottomBand;
        }
    }
}
