using SkiaSharp;

namespace Purrloom.Engine;

public static partial class Stage
{
    /// <summary>How what eases in looks in the first frame that shows it: faded, and smaller.</summary>
    private const float EnteringOpacity = 0.3f;

    /// <inheritdoc cref="EnteringOpacity"/>
    private const float EnteringScale = 0.75f;

    private static readonly List<(SceneObject Root, RehearsalWays Ways)> Rehearsals = [];
    private static SceneObject? _rehearsed;

    /// <summary>
    /// Has the next frame draw a subtree that nobody sees first, as it would be drawn where it stands and as it first
    /// shows while it eases in, before the scene is drawn over it. Art that is rasterised when first shown, the
    /// device's programs for each way of drawing, glyphs and the code that draws them are all ready afterwards, so the
    /// frame that shows the subtree costs no more than the next. The subtree may be hidden, and its components need
    /// not have started; keep it until that frame is over. Without a window nothing is drawn.
    /// </summary>
    /// <remarks>
    /// The rehearsal is drawn over the back of the window, which a frame that draws only what has changed never shows
    /// outside its damage, and which a whole frame draws over. What costs more than a frame can spare may be rehearsed
    /// a few <paramref name="ways"/> a frame.
    /// </remarks>
    public static void Rehearse(SceneObject root, RehearsalWays ways = RehearsalWays.All)
    {
        if (Graphics is null)
            return;

        Rehearsals.Add((root, ways));
        _isNudged = true;
    }

    private static void DrawRehearsals(SKCanvas canvas, Viewport view)
    {
        try
        {
            foreach (var (root, ways) in Rehearsals)
            {
                if (root.Exists)
                    DrawRehearsal(canvas, view, root, ways);
            }

            // A whole frame begins by clearing the whole window, and the device drops whatever was drawn before a
            // clear of everything without carrying it out: its programs would never be built, nor its glyphs put in
            // the atlas.
            Graphics?.Flush();
        }
        finally
        {
            Rehearsals.Clear();
        }
    }

    private static void DrawRehearsal(SKCanvas canvas, Viewport view, SceneObject root, RehearsalWays ways)
    {
        try
        {
            _rehearsed = root;
            if (ways.HasFlag(RehearsalWays.Standing))
                DrawItems(canvas, view, AsItWillShow(Collect()), null, isRehearsal: true);
            Items.Clear();
            if ((ways & (RehearsalWays.Entering | RehearsalWays.Growing)) != 0)
                DrawEntrance(canvas, view, ways);
            Items.Clear();

            // Clipped to a part of the window, as a frame that draws again only what has changed draws it.
            if (ways.HasFlag(RehearsalWays.Clipped))
            {
                var part = ToPixels(Screen.Bounds.Transformed(view.Matrix));
                part.Inflate(-part.Width / 5, -part.Height / 5);
                var depth = canvas.Save();
                canvas.ClipRect(part);
                DrawItems(canvas, view, Collect(), part, isRehearsal: true);
                canvas.RestoreToCount(depth);
            }
        }
        finally
        {
            _rehearsed = null;
            Items.Clear();
        }
    }

    /// <summary>What is held unseen until it eases in is drawn as it will show.</summary>
    private static Span<Item> AsItWillShow(Span<Item> items)
    {
        foreach (ref var item in items)
            item.Opacity = item.Opacity > 0 ? item.Opacity : 1;
        return items;
    }

    /// <summary>
    /// Faded, what eases in is drawn with programs that blend; smaller, with glyphs and masks of other sizes; and so
    /// again as what keeps growing is drawn, which the frames after the first of an entrance draw.
    /// </summary>
    private static void DrawEntrance(SKCanvas canvas, Viewport view, RehearsalWays ways)
    {
        var entering = Matrix3x2.CreateScale(EnteringScale, Screen.Bounds.Center);
        var entrance = AsItWillShow(Collect());
        foreach (ref var item in entrance)
            (item.Opacity, item.ToWorld) = (item.Opacity * EnteringOpacity, item.ToWorld * entering);
        if (ways.HasFlag(RehearsalWays.Entering))
            DrawItems(canvas, view, entrance, null, isRehearsal: true);
        if (!ways.HasFlag(RehearsalWays.Growing))
            return;

        _painter!.IsInMotion = true;
        try
        {
            DrawItems(canvas, view, entrance, null, isRehearsal: true);
        }
        finally
        {
            _painter.IsInMotion = false;
        }
    }
}
