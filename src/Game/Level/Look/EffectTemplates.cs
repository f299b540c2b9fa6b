/*
 * Builds the bloom, the hint lens, the wrong-tap cross and the confetti in code. Each method makes
 * a new tree of icons, clips or particles and returns its root, keeping nothing between calls. The
 * first three roots carry a component that is handed the particles or the animator player it works
 * with, while the confetti needs none, as its particles play once enabled.
 */
using System.Numerics;
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Level.Effects;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Art.Palette;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Level.Look;

/// <summary>The four effects that the level makes as it goes. None of them takes hits.</summary>
internal static class EffectTemplates
{
    /// <summary>A found cat: a warm glow, a ring of petals that opens, and a puff of hearts and sparkles.</summary>
    public static SceneObject Bloom()
    {
        var (glow, petals) = (Icon(LevelArt.Halo, 620, Honey), Icon(LevelArt.Petals, 480));
        var puff = new Particles
        {
            Sprites = [Icons.Heart, Icons.Star, LevelArt.Blossom, LevelArt.Blossom],
            Burst = 12,
            Seconds = (0.7f, 0.95f),
            Speed = (800, 1400),
            Size = (48, 84),
            Spin = (-120, 120),
            Drag = 4.2f,
            Gravity = new Vector2(0, -260),
        };
        // Dividing by the scale cancels it: shown at FindCatParticleScale, the glow comes out at
        // the 620 written above, whatever that constant is.
        var art = Node("Art", glow, petals, Node("Puff").With(puff)).Scaled(1 / LevelController.FindCatParticleScale);
        // The last key is at 0.95 s, which is also the longest life in the puff, so
        // FindCatParticle.Seconds must not be shorter or the fade is cut off.
        art.Add(new Animator { DefaultClip = "Bloom" }).Clip("Bloom", FindCatParticle.Seconds)
            .Scale(glow, (0, 0.3f), (0.6f, 1, Ease.OutCubic))
            .Alpha(glow, (0, 0.9f), (0.3f, 0.9f), (0.95f, 0))
            .Scale(petals, (0, 0.35f), (0.6f, 1, Ease.OutCubic))
            .Rotation(petals, (0, 0), (0.8f, -28, Ease.OutQuad))
            .Alpha(petals, (0, 0), (0.06f, 1), (0.45f, 1), (0.75f, 0));
        return Node("FindCatParticle", art).With(new FindCatParticle { particle = puff });
    }

    /// <summary>A magnifying glass that swoops down on a cat and hovers there.</summary>
    public static SceneObject HintRing()
    {
        var lens = LevelArt.Lens.Pin("Lens");
        var ripple = Icon(LevelArt.Halo, 720, Honey);
        var marker = Node("HintMarker", ripple, lens);
        var animator = marker.Add<Animator>();
        // Ends with the lens at scale 1 and rotation 0, where Stay begins, so the change of clip
        // does not jump. The ripple is held clear until then.
        animator.Clip(Hint.Appear, 0.55f).Then(Hint.Stay)
            .Scale(lens, (0, 3), (0.4f, 0.92f, Ease.OutCubic), (0.55f, 1))
            .Rotation(lens, (0, 40), (0.55f, 0, Ease.OutCubic))
            .Alpha(lens, (0, 0), (0.2f, 1))
            .Alpha(ripple, (0, 0));
        // The lens ends each round as it began. The ripple does not, going from 1.35 back to 0.8,
        // but its alpha is 0 at both ends, which hides the jump.
        animator.Clip(Hint.Stay, 1.6f).Looping()
            .Scale(lens, (0, 1), (0.8f, 1.06f), (1.6f, 1))
            .Rotation(lens, (0, 0), (0.8f, 7), (1.6f, 0))
            .Scale(ripple, (0, 0.8f), (1.6f, 1.35f, Ease.OutQuad))
            .Alpha(ripple, (0, 0), (0.3f, 1), (1.6f, 0));
        return marker.With(new Hint { animatorPlayer = marker.Add<AnimatorPlayer>() });
    }

    /// <summary>
    /// The cross pops in, shakes with shrinking swings until 0.54 s, then shrinks and fades by 0.9
    /// s, the clip's whole length.
    /// </summary>
    public static SceneObject WrongCross()
    {
        var cross = Icon(LevelArt.Cross, 170 / LevelController.WrongObjectScale);
        var marker = Node("WrongMarker", cross);
        marker.Add<Animator>().Clip(WrongObject.State, 0.9f)
            .Scale(cross, (0, 0.2f), (0.2f, 1, Ease.OutBack), (0.68f, 1), (0.9f, 0.6f, Ease.InQuad))
            .Rotation(cross, (0.15f, 0), (0.24f, 12), (0.34f, -10), (0.44f, 6), (0.54f, 0))
            .Alpha(cross, (0, 0), (0.06f, 1), (0.7f, 1), (0.9f, 0));
        return marker.With(new WrongObject { animatorPlayer = marker.Add<AnimatorPlayer>() });
    }

    /// <summary>Two poppers from the lower corners. All of it has faded by the time it is taken away.</summary>
    public static SceneObject Confetti()
    {
        return Node("WinEffect", Popper(Anchor.Left, 66), Popper(Anchor.Right, 114)).Stretched();

        // Each popper sprays 22 degrees to either side of its aim: 44 to 88 on the left and 92 to
        // 136 on the right. The aims add up to 180, which keeps the two mirrored.
        static SceneObject Popper(Vector2 side, float aim) => Node("Popper").At(side, 0, -800).With(new Particles
        {
            Sprites = [Icons.WhitePaw, Icons.WhiteHeart, Icons.WhiteSparkle],
            Colors = [Orange, Orange, Honey, Berry, Teal, Leaf],
            Burst = 55,
            PlaysWhenEnabled = true,
            Seconds = (1, 1.18f),
            Speed = (1800, 7000),
            Direction = (aim - 22, aim + 22),
            Size = (56, 116),
            Spin = (-260, 260),
            Drag = 3,
            Gravity = new Vector2(0, -1100),
        });
    }
}
