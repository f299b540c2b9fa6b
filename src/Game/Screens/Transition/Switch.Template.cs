/*
 * Builds the whole panel and writes the three clips that Switch plays on it. Build creates the
 * component first, and the parts of the tree fill its fields as they are made; Animate comes after
 * them, because its clips aim at those fields. Tips and dots have players of their own, apart from
 * the one on the root. The buttons are made without actions, which the screen adds through the
 * listener methods.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using Purrloom.Game.Visuals;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

// A blanket does the scene changes. It drops to show the picture, rises part of the way to carry the tips while a
// level is fetched, and then covers the picture and fades into the level.
internal sealed partial class Switch
{
    /// <summary>How far the blanket is raised while a level is fetched.</summary>
    private const float Waiting = 1000;

    /// <summary>How far it is raised when it covers the screen.</summary>
    private const float Covering = ScreenUtility.DesignHeight + 260;

    /// <param name="celebrates">The panel stands behind a win.</param>
    public static Switch Build(bool celebrates = false)
    {
        var panel = new Switch { celebrates = celebrates };
        var background = Node("Background", panel.chapterRoot = Node("ChapterRoot"), panel.rectBgBottom = Blanket()).Stretched();
        var root = Node(
            nameof(Switch),
            background,
            panel.PlayButton().At(0, -920),
            Dots(out panel.downloadingDotAnimatorPlayer).At(0, -640),
            Tip(Caption("GeneralTextLoading", 900, 76), out panel.downloadingAnimatorPlayer),
            Tip(Prose("LoadingPageTextLoadingFailed", 1060, 190, 60), out panel.downloadFailAnimatorPlayer),
            Tip(Prose("LoadingPageTextNoNetwork", 1060, 190, 60), out panel.downloadNoNetAnimatorPlayer),
            Row(
                40,
                panel.rectButtonHome = FallBack("Home", "GeneralTextHome", Theme.Cream, Icons.Home),
                panel.rectButtonRetry = FallBack("Retry", "GeneralTextRetry", Theme.Orange, Icons.Retry)).At(0, -1070));

        panel.bgGroup = background.Add(new UiGroup { Alpha = 0 });
        panel.baseGroup = root.Add<UiGroup>();
        panel.Animate(root.Add<Animator>(), background);
        panel.animatorPlayer = root.Add<AnimatorPlayer>();
        // The component joins the object last, when the groups, buttons and players that OnCreated
        // uses are set.
        root.Stretched().With(new HitArea(), new WheelBlocker(), panel);
        return panel;
    }

    /// <summary>At rest, its hem is just below the screen.</summary>
    private static SceneObject Blanket()
    {
        // At rest the hem is 120 below the bottom edge. Raised by Covering it stands at 260 - 120
        // = 140 above the design height, and the cloth is as tall as the whole lift, so no gap
        // opens beneath it.
        var cloth = Node("Cloth").Band(1, Covering).With(new Image { Color = Theme.Paper, TakesHits = false });
        return Node("Blanket", cloth, Node("Edge", Knitting.Hem.Pin("Hem")).At(Anchor.Top)).Band(0, 0).At(0, -120);
    }

    private static SceneObject Tip(SceneObject text, out AnimatorPlayer player)
    {
        var tip = Node("Tip", text).At(0, -820);
        // Fades the text and not the tip, whose own alpha belongs to ShowLevelClip on the root.
        tip.Add<Animator>().Clip(TipClip, 0.3f).Alpha(text, (0, 0), (0.3f, 1)).OffsetY(text, (0, -40), (0.3f, 0, Ease.OutCubic));
        player = tip.Add<AnimatorPlayer>();
        return tip;
    }

    private static SceneObject Dots(out AnimatorPlayer player)
    {
        var dots = Knitting.BouncingBalls(DotsClip);
        player = dots.Add<AnimatorPlayer>();
        return dots;
    }

    private static SceneObject FallBack(string name, string key, Color fill, Sprite icon)
    {
        var button = PillButton(name, key, null, fill, icon, width: 540, height: 164);
        // ShowHomeButton and ShowRetryButton activate the button and play nothing on it, so its
        // opening animation is made the default clip.
        button.Popping(beckons: false).Animator.DefaultClip = CommonButtonAnimatorPlayer.Open;
        return button;
    }

    /// <summary>A gleam that crosses the play button now and then.</summary>
    private static SceneObject Sweep()
    {
        var gleam = Icon(Icons.Sweep, 170);
        var sweep = Node("Sweep", gleam).At(0, 10);
        // Crosses from 0.8 to 1.5 of every 3.2 and then rests for 2.5. The gleam is transparent at
        // both ends, which hides its jump back.
        sweep.Add(new Animator { DefaultClip = "Sweep" }).Clip("Sweep", 3.2f).Looping()
            .OffsetX(gleam, (0.8f, -290), (1.5f, 290))
            .Alpha(gleam, (0.8f, 0), (1, 1), (1.3f, 1), (1.5f, 0));
        return sweep;
    }

    private SceneObject PlayButton()
    {
        rectButtonPlay = PillButton("Play", null, null, width: 800, height: 230);
        // Single throws unless the button holds exactly one label. SetButtonPlayText fills it
        // later.
        tmpButtonPlay = rectButtonPlay.GetAllInSubtree<Label>().Single();
        buttonPlaySweepEffect = Sweep();
        rectButtonPlay.Find("Face")!.Holding(buttonPlaySweepEffect);
        buttonPlaySweepEffect.MakeFirstChild();
        PlayButtonAnimatorPlayer = rectButtonPlay.Popping();
        return rectButtonPlay;
    }

    private void Animate(Animator animator, SceneObject background)
    {
        // The picture is switched on at 0.15, when the blanket is still at its full height, so it
        // comes into view only as the blanket drops.
        animator.Clip(OpenClip, 0.7f)
            .Alpha(background, (0, 0), (0.15f, 1))
            .Alpha(chapterRoot, (0.15f, 0), (0.16f, 1))
            .OffsetY(rectBgBottom, (0.15f, Covering), (0.7f, 0));

        // Play may be pressed before the opening has shown the picture.
        animator.Clip(EnterLevelClip, 0.45f)
            .Alpha(background, (0, 1))
            .Alpha(chapterRoot, (0, 1))
            .OffsetY(rectBgBottom, (0.05f, 0), (0.45f, Waiting, Ease.OutCubic));
        // Starts at Waiting, where the entering clip ends, so that the two join without a jump.
        // The picture is cut at 0.4, once the blanket covers it, and the background fades with the
        // blanket from 0.42. The loading tip, the dots and the row with home and retry have faded
        // by 0.2.
        animator.Clip(ShowLevelClip, 0.7f)
            .OffsetY(rectBgBottom, (0, Waiting), (0.4f, Covering, Ease.InSine))
            .Alpha(chapterRoot, (0.4f, 1), (0.41f, 0))
            .Alpha(background, (0.42f, 1), (0.7f, 0))
            .Alpha(downloadingAnimatorPlayer.SceneObject, (0, 1), (0.2f, 0))
            .Alpha(downloadingDotAnimatorPlayer.SceneObject, (0, 1), (0.2f, 0))
            .Alpha(rectButtonHome.Parent!, (0, 1), (0.2f, 0));
    }
}
