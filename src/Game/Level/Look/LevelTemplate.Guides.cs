/*
 * Builds the tutorial layer over the level: a mask, a container for lifted objects, the message
 * for a first mistake and four demonstrations of gestures. Guides stacks them and leaves their
 * nodes and animator players in the LevelController's fields, through which they are driven later.
 * The gesture plays loop on Animators of their own, made by Loop, while one more Animator on their
 * parent switches between them by state. The state names come from the controller's constants, so
 * a clip and the code that plays it share one name.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Level.Look;

// The guides need no words, but for the first mistake. Only the mask takes hits.
internal static partial class LevelTemplate
{
    private static SceneObject Guides(LevelController level)
    {
        // Stored unfaded and hidden; the Button is what receives the clicks on it.
        level.guideMask = Backdrop().Named("GuideMask").With(new Button()).Hidden();
        // DefaultClip has to match the name given to Clip below. The fade starts from alpha 0, so
        // the mask does not flash in at full strength.
        level.guideMask.Add(new Animator { DefaultClip = "Open" })
            .Clip("Open", 0.3f).Alpha(level.guideMask, (0, 0), (0.3f, 1, Ease.OutQuad));
        return Node(
            "Guides",
            level.guideMask,
            level.guideObjectContainer = Node("Lifted").Stretched(),
            FirstMistake(level),
            level.guideRoot = Node("GuideRoot", Guide(level))).Stretched();
    }

    /// <summary>
    /// Message holds only the bubble, with the prompt as its sibling, so moving rectFirstMistake
    /// leaves the prompt in its place on the screen.
    /// </summary>
    private static SceneObject FirstMistake(LevelController level)
    {
        // The bubble hangs by its tail from a point just below the hearts.
        var card = Card("Card", 1040, 340, Prose("TutorialText1", 760, 270, 60).At(90, 0)).At(404, -232)
            .Holding(Icon(Icons.CatFace, 190).At(Anchor.Left, 130, 0).Turned(8));
        card.Get<InkPanel>()!.Fill = Theme.Cream;
        // The X is the controller's constant with its sign turned: in a Message placed with that
        // same offset, the two cancel out. Change them together.
        var bubble = Node("Bubble", card, LevelArt.BubbleTail.Pin("Tail"))
            .At(-LevelController.FirstMistakeOffset.X, -96);
        level.rectFirstMistake = Node("Message", bubble);

        var prompt = Headline("TutorialTextClickContinue", 1000, 72).At(0, -200);
        level.tmpFirstMistakeContinue = TextOf(prompt);
        level.firstMistakeRoot = Node("FirstMistake", level.rectFirstMistake, prompt).Stretched()
            .With(new UiGroup { TakesHits = false });

        var animator = Animate(level.firstMistakeRoot, out level.firstMistakeAnimatorPlayer);
        // The bubble pops up first, by 0.5 s, and only then does the prompt fade in. Then refers
        // to the clip below by its name.
        animator.Clip(LevelController.FirstMistakeState, 0.9f).Then("Waiting")
            .Scale(bubble, (0.1f, 0.3f), (0.5f, 1, Ease.OutBack))
            .Alpha(bubble, (0.1f, 0), (0.22f, 1))
            .Alpha(prompt, (0.5f, 0), (0.9f, 1));
        // Starts and ends at scale 1, so neither the change from the first clip nor the wrap of
        // the loop makes a jump.
        animator.Clip("Waiting", 1.8f).Looping().Scale(prompt, (0, 1), (0.9f, 1.06f), (1.8f, 1));
        return level.firstMistakeRoot;
    }

    /// <summary>Four little plays that each run by themselves. A state shows one of them.</summary>
    private static SceneObject Guide(LevelController level)
    {
        (string State, SceneObject Play)[] plays =
        [
            (LevelController.TapGuideState, Tapping().At(20, -30)),
            (LevelController.ZoomGuideState, Zooming()),
            (LevelController.HintGuideState, Node("Pointing", Tapping().Turned(-172).At(-30, -30))),
            (LevelController.DragGuideState, Swiping()),
        ];
        var guide = Node("Guide", plays.Select(play => play.Play))
            .With(new OnTopOfDialog(), new UiGroup { TakesHits = false });
        // The type of the out field decides which player component Animate adds.
        var animator = Animate(guide, out level.guideAnimatorPlayer);
        foreach (var (state, shown) in plays)
        {
            // A clip sets the activity of all four plays, not just its own, so states can follow
            // one another in any order. The zoom state, for example, turns Zooming on and the
            // other three off.
            var clip = animator.Clip(state, 0.35f);
            foreach (var (_, play) in plays)
                clip.Active(play, (0, play == shown));
            // These tracks move the play's outer node and its loop moves only nodes inside it, so
            // the two Animators never drive the same node.
            clip.Alpha(shown, (0, 0), (0.25f, 1)).Scale(shown, (0, 1.3f), (0.35f, 1, Ease.OutCubic));
        }

        return guide;
    }

    /// <summary>
    /// Also serves the hint guide, which turns the whole play by -172 to point the other way.
    /// </summary>
    private static SceneObject Tapping()
    {
        var hand = LevelArt.Hand.Pin("Hand").Turned(24);
        var ripple = Ring("Ripple", 150, Theme.Orange, 12);
        var play = Node("Tapping", ripple, hand);
        // The hand lands at 0.4 s and leaves from 0.6 s. The ripple turns visible within 0.01 s
        // just after the landing, while it is smallest, and has faded out by 1.1 s, so its jump
        // back in size is not seen.
        Loop(play, 1.3f)
            .OffsetX(hand, (0, 40), (0.4f, 0), (0.6f, 0), (1.1f, 40))
            .OffsetY(hand, (0, -70), (0.4f, 0), (0.6f, 0), (1.1f, -70))
            .Scale(hand, (0.25f, 1), (0.45f, 0.88f), (0.8f, 1))
            .Scale(ripple, (0.42f, 0.2f), (1.1f, 1.5f, Ease.OutCubic))
            .Alpha(ripple, (0.41f, 0), (0.42f, 1), (1.1f, 0));
        return play;
    }

    /// <summary>Arrows fly apart while a wheel makes a cat grow or, on a touch screen, while two fingers spread.</summary>
    private static SceneObject Zooming()
    {
        // An arrow sits 200 from its arm's origin, so turning the arm carries it round to a
        // diagonal: 45, 135, 225 and 315 degrees.
        var arrows = Node("Arrows", Enumerable.Range(0, 4).Select(corner =>
            Node("Arm", Icon(LevelArt.Arrow, 120).At(0, 200)).Turned(45 + (90 * corner))));
        var (wheel, rising) = (LevelArt.Wheel.Pin("Wheel", 0, -62), Icon(LevelArt.Arrow, 84).At(0, 196));
        var face = Icon(Icons.CatFace, 150);
        var mouse = Card(
            "Mouse",
            700,
            520,
            Node("Scrolling", LevelArt.Mouse.Pin("Body"), wheel, rising).At(-165, 0).Scaled(0.88f),
            Node("Result", face, LevelArt.Lens.Pin("Lens").Scaled(0.62f)).At(150, 24));
        mouse.With(new StaysOnScreen { place = new(0, 560) }).Get<InkPanel>()!.Fill = Theme.Cream;
        // The hands are turned 180 degrees apart, and their tracks below mirror each other's
        // signs.
        var (upper, lower) = (LevelArt.Hand.Pin("Upper").Turned(150), LevelArt.Hand.Pin("Lower").Turned(-30));
        var fingers = Node("Fingers", upper, lower).Scaled(0.8f);
        // Both versions are built and animated by the one loop; PointerChoice is handed the two to
        // choose from.
        var play = Node("Zooming", arrows, mouse, fingers).With(new PointerChoice { forMouse = mouse, forTouch = fingers });
        // The wheel rolls from -14 to 14 twice, and the face grows about in step, to 0.8 and then
        // 1.2. Arrows and fingers are transparent when the loop wraps, which hides their return.
        Loop(play, 1.5f)
            .Scale(arrows, (0.1f, 0.75f), (1.2f, 1.3f, Ease.OutQuad))
            .Alpha(arrows, (0, 0), (0.25f, 1), (1.1f, 1), (1.4f, 0))
            .OffsetY(wheel, (0, -14), (0.4f, 14), (0.5f, -14), (0.9f, 14), (1.5f, -14))
            .OffsetY(rising, (0.1f, -16), (1.2f, 24, Ease.OutQuad))
            .Scale(face, (0.1f, 0.45f), (0.5f, 0.8f), (0.95f, 1.2f), (1.3f, 1.2f), (1.5f, 0.45f))
            .Alpha(rising, (0, 0), (0.25f, 1), (1.1f, 1), (1.4f, 0))
            .Alpha(fingers, (0, 0), (0.2f, 1), (1.2f, 1), (1.5f, 0))
            .OffsetX(upper, (0.2f, 30), (1.1f, 150)).OffsetY(upper, (0.2f, 50), (1.1f, 260))
            .OffsetX(lower, (0.2f, -30), (1.1f, -150)).OffsetY(lower, (0.2f, -50), (1.1f, -260));
        return play;
    }

    private static SceneObject Swiping()
    {
        // Ring and hand share a parent, so one pair of tracks moves them as one touch.
        var grip = Node("Grip", Ring("Touch", 90, Theme.Orange, 12), LevelArt.Hand.Pin("Hand").Turned(16));
        var play = Node(
            "Swiping",
            Icon(LevelArt.Arrow, 150).At(-420, 0).Turned(90),
            Icon(LevelArt.Arrow, 150).At(420, 0).Turned(-90),
            grip);
        // Crosses from 260 to -260 in 1 s, rests 0.2 s and returns by 2.2 s, ending on the values
        // it began with.
        Loop(play, 2.4f)
            .OffsetX(grip, (0, 260), (1, -260), (1.2f, -260), (2.2f, 260))
            .Rotation(grip, (0, -6), (1, 8), (1.2f, 8), (2.2f, -6));
        return play;
    }

    /// <summary>
    /// Every play gets its own Animator, so all can use the same clip name. The clip is returned
    /// for the caller to add its tracks.
    /// </summary>
    private static Clip Loop(SceneObject play, float length) =>
        play.Add(new Animator { DefaultClip = "Loop" }).Clip("Loop", length).Looping();
}
