using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>The scene's graphics from back to front: what is drawn, and what a point hits.</summary>
public static partial class Stage
{
    private static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);
    private static readonly List<Item> Items = [];
    private static readonly List<Item> Shown = [];
    private static List<SKRectI> _footprints = [];
    private static List<SKRectI> _shownFootprints = [];
    private static Painter? _painter;
    private static Viewport _shownView;
    private static bool _isStale = true;
    private static bool _isNudged;

    /// <summary>What shows where the scene draws nothing.</summary>
    public static Color Background
    {
        get;
        set
        {
            if (field != value)
                (field, _isStale) = (value, true);
        }
    } = Theme.Paper;

    /// <summary>The device that the window draws with; none without a window.</summary>
    [ProcessWide("The window's, which sets it when it opens and clears it when it closes")]
    public static GRContext? Graphics { get; set; }

    /// <summary>How long the window took to show the last frame; nothing if it drew nothing.</summary>
    public static TimeSpan LastShowing { get; set; }

    /// <summary>
    /// Has the window drawn again, for a change that the places, sizes and order of the scene's graphics don't show:
    /// a colour, a text, a sprite's pixels, a window uncovered.
    /// </summary>
    public static void Invalidate() => _isStale = true;

    /// <summary>
    /// Has the window draw the next frame, for the player has done something. What that changes is found as any other
    /// change is, so a tap draws only where it shows.
    /// </summary>
    internal static void NoteInput() => _isNudged = true;

    /// <summary>
    /// Whether the screen would look different in this view from when this last answered true. A window asks before each
    /// frame and draws only if it would, for at rest the scene looks the same frame after frame.
    /// </summary>
    public static bool HasChangedSinceShown(Viewport view) => HasChangedSinceShown(view, null);

    /// <summary>
    /// Whether the screen would look different in this view from when this last answered true, and if so, where:
    /// wherever a graphic that changed was, and is now. <see cref="DrawDamage"/> draws just that. A graphic that others
    /// hid before and hide now changes nothing that shows.
    /// </summary>
    public static bool HasChangedSinceShown(Viewport view, Damage? damage)
    {
        var items = Collect();
        MeasureFootprints(items, view);
        FindHidden(items, view);
        damage?.Clear();
        bool hasChanged;
        if (_isStale || view != _shownView)
        {
            damage?.MakeWhole();
            hasChanged = true;
        }
        else
        {
            hasChanged = FindDamage(items, damage) | _isNudged;
            damage?.Settle(ToPixels(Screen.Bounds.Transformed(view.Matrix)));
        }

        if (hasChanged)
        {
            Shown.Clear();
            Shown.AddRange(items);
            (_shownFootprints, _footprints) = (_footprints, _shownFootprints);
            (_shownView, _isStale, _isNudged) = (view, false, false);
            for (var i = 0; i < items.Length; i++)
                (items[i].Graphic.ShownAt, items[i].Graphic.HasChanged) = (i, false);
        }

        Items.Clear();
        _footprints.Clear();
        return hasChanged;
    }

    /// <summary>The frontmost object that takes a hit at this point of the screen.</summary>
    public static SceneObject? HitTest(Vector2 point)
    {
        var items = Collect();
        SceneObject? hit = null;
        for (var i = items.Length - 1; i >= 0 && hit is null; i--)
        {
            ref readonly var item = ref items[i];
            if (item.TakesHits && item.Clip.Contains(point) && Matrix3x2.Invert(item.ToWorld, out var toLocal)
                && item.Rect.Contains(Vector2.Transform(point, toLocal)) && item.Graphic.Covers(point))
            {
                hit = item.Graphic.SceneObject;
            }
        }

        Items.Clear();
        return hit;
    }

    /// <summary>Forgets what was drawn and shown, so that a scene made afresh is drawn in full.</summary>
    internal static void Reset()
    {
        Items.Clear();
        Shown.Clear();
        _footprints.Clear();
        _shownFootprints.Clear();
        Rehearsals.Clear();
        AnswerAllAhead();
        (_painter, _rehearsed, Background, _shownView, _isStale, _isNudged) = (null, null, Theme.Paper, default, true, false);
        LastShowing = TimeSpan.Zero;
    }

    private static SKRect ToSkia(Rect rect) => new(rect.Min.X, rect.Min.Y, rect.Max.X, rect.Max.Y);

    /// <summary>The pixels that a clip to this rectangle lets through: those whose centres it holds.</summary>
    private static SKRectI ToPixels(Rect rect) => SKRectI.Round(ToSkia(rect));
}
