using Purrloom.Engine;
using Purrloom.Game.Controls;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Level.Gestures;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Level.Look;

/// <summary>The level screen, from back to front: the picture, the banner's strip, the interface and the guides.</summary>
internal static partial class LevelTemplate
{
    /// <summary>What the animator plays to come to rest.</summary>
    private const string RestState = "VFX_Common_Empty";

    private const float BannerHeight = 200;

    public static SceneObject Build()
    {
        var level = new LevelController
        {
            findCatParticleTemplate = new Template(EffectTemplates.Bloom),
            hintTemplate = new Template(EffectTemplates.HintRing),
            wrongObjectTemplate = new Template(EffectTemplates.WrongCross),
            winEffectTemplate = new Template(EffectTemplates.Confetti),
        };
        var curtain = new Curtain { rehearsal = Rehearsal() };
        return Dialog(
                new LevelUI(),
                Easel(level),
                curtain.rehearsal,
                Node("Curtain").Stretched().With(curtain),
                level.effectRoot = Node("Effects", ComboBadge(level)),
                level.rectAnBanner = BannerStrip(),
                level.uiRoot = Node("UIRoot", Interface(level), VictoryTitle(out level.victoryAnimatorPlayer)).Stretched(),
                Guides(level))
            .With(level);
    }

    /// <summary>The picture's carrier, between the four markers that it has to cover.</summary>
    private static SceneObject Easel(LevelController level)
    {
        level.constraintXYObject = new ConstraintXYObject
        {
            topBoundary = Node("Top").At(Anchor.Top),
            leftBoundary = Node("Left").At(Anchor.Left),
            bottomBoundary = level.rectConstraintBottom = Node("Bottom").At(Anchor.Bottom),
            rightBoundary = Node("Right").At(Anchor.Right),
        };

        // The drag hears of a release first: a tap may lock the controls, and a locked drag would not let go.
        level.levelRoot = Node("Picture").Sized(level.originSize.X, level.originSize.Y).With(
            level.draggableObject = new DraggableObject(),
            level.clickObserver = new ClickObserver(),
            level.pinchZoomObject = new PinchZoomObject(),
            level.constraintXYObject);

        var edges = level.constraintXYObject;
        return Node(
                "Easel", level.levelRoot, edges.topBoundary, edges.leftBoundary, edges.bottomBoundary, edges.rightBoundary)
            .Stretched();
    }

    /// <summary>The burst of a find, playing from the start, as the curtain and the loading screen rehearse it.</summary>
    public static SceneObject FindBurst()
    {
        var bloom = EffectTemplates.Bloom().Scaled(LevelController.FindCatParticleScale);
        bloom.Get<FindCatParticle>()!.particle.PlaysWhenEnabled = true;
        return bloom;
    }

    /// <summary>
    /// What a find draws. The first time costs sprites and shaders worth several frames, which are better spent while
    /// the picture is loading than at the player's first tap.
    /// </summary>
    private static SceneObject Rehearsal()
    {
        var bloom = FindBurst();
        var count = Headline(null, 900, 80).Turned(8);
        TextOf(count).Text = "x0123456789";
        return Node("Rehearsal", Icon(LevelArt.Glow, 90, Theme.Orange), bloom, Icon(LevelArt.Rosette, 250).Turned(8), count);
    }

    /// <summary>A hem of cloth with a loose thread of yarn, which a banner may cover.</summary>
    public static SceneObject BannerStrip() => Node("BannerStrip").Band(0, BannerHeight).With(new HitArea())
        .Holding(Picture("Hem", LevelArt.Hem).Pivoted(Anchor.Bottom).At(Anchor.Bottom));

    private static Animator Animate<TPlayer>(SceneObject element, out TPlayer player)
        where TPlayer : AnimatorPlayer, new()
    {
        var animator = element.Add<Animator>();
        player = element.Add(new TPlayer { animator = animator });
        return animator;
    }

    private static Label TextOf(SceneObject caption) => caption.Get<Label>()!;
}
