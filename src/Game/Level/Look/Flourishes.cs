using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Messaging;

namespace Purrloom.Game.Level.Look;

/// <summary>Blank paper, out of which each picture appears.</summary>
internal sealed class Curtain : Image
{
    /// <summary>Each of them a frame, the first for every part before the next.</summary>
    private static readonly RehearsalWays[] Ways =
        [RehearsalWays.Standing, RehearsalWays.Entering, RehearsalWays.Growing, RehearsalWays.Clipped];

    /// <summary>
    /// Plays behind the paper until the first picture has loaded. Its parts come in one a frame, and are rehearsed one
    /// way a frame, as each costs a frame's worth of drawing the first time, and the frame that opens the level has
    /// enough of its own. Merely behind the paper, none of its art was drawn, and the first find rasterised it.
    /// </summary>
    [NotDrawn("What is rehearsed behind the paper, which alone the curtain draws")]
    public SceneObject? rehearsal;

    private int _rehearsed;

    // Not quite opaque, or the renderer would skip what is behind it.
    public Curtain() => (TakesHits, Color) = (false, Theme.Paper.WithAlpha(0.996f));

    protected override void OnCreated()
    {
        MessageCenter.AddMessageListener<LevelEvents.LoadLevelCompleteEvent>(Lift);
        foreach (var part in rehearsal?.Children ?? [])
            part.Active = false;
    }

    protected override void OnUpdate()
    {
        if (rehearsal is not { Children.Count: > 0 and var parts } || _rehearsed >= parts * Ways.Length)
            return;

        var part = rehearsal.Children[_rehearsed % parts];
        part.Active = true;
        Stage.Rehearse(part, Ways[_rehearsed++ / parts]);
    }

    protected override void OnDestroyed() =>
        MessageCenter.RemoveMessageListener<LevelEvents.LoadLevelCompleteEvent>(Lift);

    private void Lift(LevelEvents.LoadLevelCompleteEvent loaded)
    {
        rehearsal?.Destroy();
        (rehearsal, Color) = (null, Theme.Paper);
        this.TweenColor(Theme.Paper.WithAlpha(0), 0.5f);
    }
}

/// <summary>Makes a counter jump whenever its text changes in view.</summary>
internal sealed class CountBounce : Component
{
    public Label count = null!;

    private string _shown = "";

    protected override void OnEnabled() => _shown = count.Text;

    protected override void OnUpdate()
    {
        if (count.Text == _shown)
            return;

        _shown = count.Text;
        Tween.Value(1.18f, 1, 0.45f, scale => SceneObject.LocalScale = new Vector2(scale), SceneObject).Eased(Ease.OutBack);
    }
}

/// <summary>Shows one of two objects, by what the player last pressed with.</summary>
internal sealed class PointerChoice : Component
{
    public SceneObject forMouse = null!;
    public SceneObject forTouch = null!;

    protected override void OnEnabled() => OnUpdate();

    protected override void OnUpdate() => (forMouse.Active, forTouch.Active) = (!Input.IsUsingTouch, Input.IsUsingTouch);
}

/// <summary>Draws its object above the rest of its dialog, even while it is a child of something in the picture.</summary>
internal sealed class OnTopOfDialog : Component
{
    protected override void OnStart()
    {
        var order = SceneObject.GetInParents<Canvas>()?.SortingOrder ?? 0;
        SceneObject.Add(new Canvas { SortingOrder = order + 1, OverrideSorting = true });
    }
}

/// <summary>Moves its object from its place in its parent, just far enough to be whole on the screen.</summary>
internal sealed class StaysOnScreen : Component
{
    /// <summary>The counters and a little air.</summary>
    private static readonly Vector2 TopRightMargin = new(20, 190), BottomLeftMargin = new(20);

    public Vector2 place;

    protected override void OnLateUpdate()
    {
        SceneObject.LocalPosition = place;
        var bounds = SceneObject.WorldBounds;
        SceneObject.Position += Vector2.Max(BottomLeftMargin - bounds.Min, Vector2.Zero)
            + Vector2.Min(Screen.Size - TopRightMargin - bounds.Max, Vector2.Zero);
    }
}
