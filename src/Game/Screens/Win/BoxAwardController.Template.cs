/*
 * Builds the chest panel and gives the controller the parts it drives later. Build lays out the
 * backdrop, light, chest, award and heading, adds three hidden buttons, and records an opening and
 * a closing clip. Late in the opening clip an event makes the controller show the buttons that
 * apply. Award builds the icon and its count with an animator of their own, so the doubling clip
 * plays apart from the panel's clips.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class BoxAwardController
{
    /// <summary>When the lid flies up, in the opening clip.</summary>
    private const float Pop = 0.6f;

    /// <param name="onDoubled">Called at the moment when the doubling animation changes the count.</param>
    public static BoxAwardController Build(Action onGet, Action onAdGet, Action onDoubled)
    {
        var panel = new BoxAwardController();
        var shade = Backdrop(Color.Hex(0x4B2C2A));
        var heading = Node("Heading", Ribbon(Headline("CongratsPageTitleCongrats", 660)).Scaled(1.22f)).At(0, 830);
        var light = Node("Light", Sunburst.Turning(2000, Palette.Honey.WithAlpha(0.8f))).At(0, 330);
        var shut = ChestArt.Shut.Pin("Shut");
        var open = Node("Open", ChestArt.OpenBack.Pin("Lid"), ChestArt.OpenFront.Pin("Trunk"), Sparkles().At(0, 290));
        // Both drawings of the chest sit in one node, so the shake and the squash move them alike.
        // The clip swaps them at Pop, just when the chest is squashed to 0.86.
        var chest = Node("Chest", Node("Art", shut, open).Scaled(1.15f)).At(0, -480);
        var award = panel.Award(onDoubled).At(0, 380);
        var root = Node(
            "BoxAward",
            shade,
            light,
            chest,
            award,
            heading,
            Offer(PillButton("Get", "GeneralTextGet", onGet, height: 200).At(0, -740), out panel.bigNormalGetButton),
            Offer(
                PillButton("DoubleGet", "GeneralTextX2Get", onAdGet, icon: Icons.AdBadge, height: 200).At(0, -700),
                out panel.adGetButton),
            Offer(
                PillButton("Get", "GeneralTextGet", onGet, Theme.Cream, width: 480, height: 140).At(0, -930),
                out panel.normalGetButton));

        var animator = root.Add<Animator>();
        // Keys written relative to Pop move with it, but the shake's keys up to 0.52 s and the
        // button event at 1.1 s do not. With Pop at 0.6 the last reveal ends at 1.05 s, just
        // before the buttons come; a later Pop needs a later event to keep that order.
        animator.Clip(OpenClip, 1.3f)
            .Alpha(shade, (0, 0), (0.25f, 1))
            .Scale(chest, (0, 0), (0.25f, 1, Ease.OutBack), (Pop - 0.1f, 1), (Pop, 0.86f), (Pop + 0.25f, 1, Ease.OutBack))
            .Rotation(chest, (0.2f, 0), (0.28f, 7), (0.36f, -7), (0.44f, 6), (0.52f, -4), (Pop, 0))
            .Active(shut, (0, true), (Pop, false))
            .Active(open, (0, false), (Pop, true))
            .Scale(light, (Pop, 0), (Pop + 0.4f, 1, Ease.OutCubic))
            .Scale(award, (Pop, 0), (Pop + 0.45f, 1, Ease.OutBack))
            .OffsetY(award, (Pop, -520), (Pop + 0.45f, 0, Ease.OutBack))
            .Scale(heading, (Pop, 0), (Pop + 0.4f, 1, Ease.OutBack))
            .Event(1.1f, nameof(OnAnimationEventShowGetAwardButton));
        // The buttons are absent from this clip because Hide plays their own hide animations
        // alongside it.
        var close = animator.Clip(CloseClip, 0.3f).Alpha(shade, (0, 1), (0.3f, 0));
        foreach (var piece in new[] { light, chest, award, heading })
            close.Scale(piece, (0, 1), (0.25f, 0, Ease.InBack));
        panel.animatorPlayer = root.Add<AnimatorPlayer>();
        // The opening clip names its event method, and the panel that has this method is attached
        // to the same node as the animator.
        return root.Stretched().Add(panel);
    }

    /// <summary>
    /// Returns the button hidden, ready for the layout, while the out parameter gives the
    /// controller the player that shows it later. A button lower than ButtonHeight does not beckon.
    /// </summary>
    private static SceneObject Offer(SceneObject button, out CommonButtonAnimatorPlayer player)
    {
        player = button.Popping(beckons: button.Size.Y >= ButtonHeight);
        return button.Hidden();
    }

    private static SceneObject Sparkles() => Node("Sparkles").Sized(380, 20).With(new Particles
    {
        Sprites = [Icons.WhiteSparkle],
        Colors = [Palette.Honey, Theme.Cream],
        Burst = 26,
        Rate = 9,
        PlaysWhenEnabled = true,
        Seconds = (1, 1.6f),
        Speed = (400, 1400),
        Direction = (40, 140),
        Size = (36, 90),
        Drag = 1.8f,
        Gravity = new Vector2(0, -80),
    });

    /// <summary>
    /// Besides returning the node, it fills tmpCount, AwardIcon and awardAnimatorPlayer, which the
    /// controller needs before it can show or double an award.
    /// </summary>
    private SceneObject Award(Action onDoubled)
    {
        var count = Headline(null, 340, 150).At(310, -60);
        tmpCount = count.Get<Label>()!;
        // The doubling clip moves the holder and not the icon, because the win screen later takes
        // the icon out of this node to fly copies of it.
        var holder = Node("Holder", AwardIcon = Icon(Icons.Magnifier, 400).Named("AwardIcon")).At(30, -50);
        var award = Node("Award", holder, count).With(new AnimationEventTrigger { onTrigger = onDoubled });
        // The event at 0.3 s falls where the count has shrunk to zero, so the number changes
        // unseen and grows back doubled.
        award.Add<Animator>().Clip(DoubleClip, 1.1f)
            .Rotation(holder, (0, 0), (0.15f, 14), (0.35f, -14), (0.55f, 8), (0.75f, 0))
            .Scale(holder, (0, 1), (0.35f, 1.25f), (0.75f, 1))
            .Scale(count, (0.1f, 1), (0.3f, 0, Ease.InBack), (0.6f, 1.35f, Ease.OutBack))
            .Event(0.3f, nameof(AnimationEventTrigger.OnTriggerAnimationEvent));
        awardAnimatorPlayer = award.Add<AnimatorPlayer>();
        return award;
    }
}
