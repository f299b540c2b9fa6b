/*
 * Builds a switch tile and animates it. Build puts the toggle, the press effect and this component
 * on one object, and hands the toggle and the icon's image to the caller, who listens and dims. No
 * event reaches the tile: OnLateUpdate reads the toggle every frame and moves the knob and the
 * colour towards its state.
 */
using System.Numerics;
using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

/// <summary>An icon above a switch, whose knob slides after the toggle on the same object.</summary>
internal sealed class SwitchTile : Component
{
    public Shape track = null!;
    public SceneObject knob = null!;

    /// <summary>
    /// The knob's centre goes from -40 to 40. With half its width, 34, it reaches 74 of the track's
    /// 84, which leaves the same 10 as above and below it.
    /// </summary>
    private const float Travel = 40;
    private const float SlideSeconds = 0.16f;

    /// <summary>From 0 for off to 1 for on. None before the first frame, which shows the state without sliding.</summary>
    private float? _position;

    public static SceneObject Build(string name, Sprite sprite, out Toggle toggle, out Image icon)
    {
        var picture = Icon(sprite, 150).At(0, 62);
        var knob = Inked("Knob", 68, 68, Theme.Cream).Holding(Icon(Icons.WhitePaw, 42, Palette.Wood));
        var track = Inked("Track", 168, 88, Theme.Sand).At(0, -84).Holding(knob);
        var face = Node("Face", picture, track).Sized(260, 320)
            .With(new Shape { Color = Theme.Sand.WithAlpha(0.6f), Radius = 56 });
        (toggle, icon) = (new Toggle(), picture.Get<Image>()!);
        return Node(name, face).Sized(260, 320)
            .With(toggle, new ButtonScaleEffect { target = face }, new SwitchTile { track = track.Get<Shape>()!, knob = knob });
    }

    protected override void OnLateUpdate()
    {
        var (goal, step) = (Get<Toggle>()!.IsOn ? 1f : 0f, Clock.Delta / SlideSeconds);
        // Moves by at most one step and cannot overshoot: from 0.95 with a step of 0.1 it ends at
        // 1. Only the output is eased, so a toggle flipped midway turns back from where the knob
        // is.
        _position = _position is { } last ? Math.Clamp(goal, last - step, last + step) : goal;
        var eased = Ease.InOutSine.At(_position.Value);
        knob.AnchoredPosition = new Vector2(float.Lerp(-Travel, Travel, eased), 0);
        track.Color = Color.Lerp(Color.Lerp(Theme.Sand, Theme.Brown, 0.25f), Palette.Leaf, eased);
    }

    private static SceneObject Inked(string name, float width, float height, Color fill) => Node(name).Sized(width, height)
        .With(new Shape { Color = fill, Radius = height / 2, OutlineColor = Theme.Ink, OutlineWidth = 7 });
}
