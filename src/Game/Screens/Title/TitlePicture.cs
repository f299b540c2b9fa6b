/*
 * Puts together the picture that Switch shows behind its buttons, and gives it one clip for
 * appearing and one for leaving. Build makes the scenery, the cats and the title and writes both
 * clips against those nodes; Switch then plays them by name through the AnimatorPlayer added here.
 * The clouds and the butterfly carry idle animations of their own. For a win, Switch calls
 * Celebrate before the opening clip, which swaps the title for the hidden festivities.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Palette;

namespace Purrloom.Game.Screens;

/// <summary>The chapter picture: the game's name over three cats at a picnic, with the town behind them.</summary>
internal sealed class TitlePicture : Component
{
    public const string OpenClip = "Cat_Layer_Open";
    public const string CloseClip = "Cat_Layer_Close";

    private SceneObject _title = null!;
    private SceneObject _festivities = null!;

    public static SceneObject Build()
    {
        var title = Node("Title", Logo.Build()).At(0, 770);
        var festivities = Node("Festivities", Sunburst.Turning(2600, Color.White).At(0, 830), Confetti().At(0, 1350)).Hidden();
        SceneObject[] cats =
        [
            Place(CatPuppets.Seeking(Coat.Ginger, Mood.Curious), 30, -320, 1),
            Place(CatPuppets.InBasket(Coat.Calico, Mood.Curious), -380, -420, 0.6f),
            Place(CatPuppets.Sleeping(Coat.Smoke), 345, -500, 0.6f),
        ];
        var picture = Node(
            "Cat_Layer",
            [
                Landscape.Sky.Pin("Sky"),
                Cloud(-640, 1120, 1, 31),
                Cloud(520, 480, 0.8f, 23),
                Cloud(-560, 440, 0.6f, 19),
                Cloud(800, 1000, 0.7f, 27),
                festivities,
                Landscape.Land.Pin("Land"),
                .. cats,
                Butterfly().At(-400, 170),
                title,
            ]);

        var animator = picture.Add<Animator>();
        var open = animator.Clip(OpenClip, 1.2f).Scale(title, (0.2f, 0.4f), (0.7f, 1, Ease.OutBack));
        var close = animator.Clip(CloseClip, 0.4f).OffsetY(title, (0, 0), (0.4f, 260, Ease.InBack));
        foreach (var (index, cat) in cats.Index())
        {
            // Each cat starts 0.1 after the one before, so the three settle at 0.9, 1.0 and 1.1,
            // inside the clip's 1.2. A fifth cat would settle at 1.3 and need a longer clip.
            var start = 0.45f + (0.1f * index);
            open.ScaleY(cat, (start, 0.8f), (start + 0.2f, 1.06f), (start + 0.45f, 1));
            close.OffsetY(cat, (0, 0), (0.4f, 220, Ease.InQuad));
        }

        return picture.With(new AnimatorPlayer(), new TitlePicture { _title = title, _festivities = festivities });
    }

    /// <summary>Clears the sky for a win's heading, and cheers up the cats that are awake.</summary>
    public void Celebrate()
    {
        (_title.Active, _festivities.Active) = (false, true);
        foreach (var face in SceneObject.GetAllInSubtree<CatFace>().Where(face => face.Mood != Mood.Asleep))
            face.Mood = Mood.Joyful;
    }

    /// <summary>
    /// The scale goes on the cat and the position on a node around it, so the opening clip can
    /// stretch that node to 0.8 and back to 1 without undoing a cat's own 0.6.
    /// </summary>
    private static SceneObject Place(SceneObject cat, float x, float y, float scale) => Node("Cat", cat.Scaled(scale)).At(x, y);

    private static SceneObject Cloud(float x, float y, float scale, float seconds)
    {
        var cloud = Landscape.Cloud.Pin("Cloud").At(x, y).Scaled(scale);
        // Starts and ends at -90, so a repeat shows no jump. The clouds are given different
        // durations, which keeps them from drifting in step.
        cloud.Idling(seconds).OffsetX(cloud, (0, -90), (seconds / 2, 90), (seconds, -90));
        return cloud;
    }

    private static SceneObject Butterfly()
    {
        var wings = Landscape.Butterfly.Pin("Wings");
        wings.Idling(0.5f).ScaleX(wings, (0, 1), (0.25f, 0.35f), (0.5f, 1));
        var butterfly = Node("Butterfly", wings);
        // The path and the tilt end where they began after 9, while the wings beat every 0.5 on a
        // node of their own, 18 times in one round.
        butterfly.Idling(9)
            .OffsetX(butterfly, (0, 0), (2.5f, 90), (6, -110), (9, 0))
            .OffsetY(butterfly, (0, 0), (1.5f, 110), (3.5f, 30), (5, 140), (7, -10), (8, 40), (9, 0))
            .Rotation(butterfly, (0, -24), (4, 24), (9, -24));
        return butterfly;
    }

    /// <summary>
    /// Sits under the hidden festivities, so PlaysWhenEnabled holds the burst back until Celebrate
    /// activates them.
    /// </summary>
    private static SceneObject Confetti() => Node("Confetti").Sized(2100, 0).With(new Particles
    {
        Sprites = [Icons.WhitePaw, Icons.WhiteHeart, Icons.WhiteSparkle],
        Colors = [Orange, Honey, Berry, Teal, Leaf],
        Burst = 24,
        Rate = 9,
        PlaysWhenEnabled = true,
        Seconds = (3.5f, 5),
        Speed = (100, 520),
        Direction = (250, 290),
        Size = (44, 80),
        Spin = (-120, 120),
        Drag = 0.5f,
        Gravity = new Vector2(0, -130),
    });
}
