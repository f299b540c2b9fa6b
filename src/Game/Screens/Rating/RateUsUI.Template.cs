/*
 * Builds the rating window: the cat in its box, the five stars and the two looks of the submit
 * button. The cat has a head for each CatState and a clip for each, named by ClipOf, which
 * RateUsUI also uses to play them. The real button starts hidden behind its greyed-out twin in the
 * same place, and SetStarCount swaps the two.
 */
using Purrloom.Engine;
using Purrloom.Game.Art;
using Purrloom.Game.Controls;
using static Purrloom.Engine.Widgets;
using static Purrloom.Game.Controls.GameWidgets;

namespace Purrloom.Game.Screens;

internal sealed partial class RateUsUI
{
    [ProcessWide("A table of constants")]
    private static readonly Dictionary<CatState, PeekingCat> Cats = new()
    {
        [CatState.Sorry] = new(Coat.Ginger, Mood.Sad),
        [CatState.Hopeful] = new(Coat.Ginger, Mood.Curious),
        [CatState.Delighted] = new(Coat.Ginger, Mood.Smitten),
    };

    public static SceneObject Build()
    {
        var cat = CatInBox();
        var ui = new RateUsUI
        {
            rateUsStars = [.. Enumerable.Range(1, TopRating).Select(RateUsStar.Build)],
            emojiAnimatorPlayer = cat.Add<AnimatorPlayer>(),
            buttonSubmitInvalid = GreyedOutButton().At(Anchor.Bottom, 0, 190),
        };
        // This waits until the instance exists, because the button binds to its OnClickSubmit.
        ui.buttonSubmit = PillButton("Submit", "RatingPopupButtonRate", ui.OnClickSubmit).At(Anchor.Bottom, 0, 190).Hidden();
        ui.buttonSubmit.Popping().Animator.DefaultClip = CommonButtonAnimatorPlayer.Hit;

        return Popup(ui, Window(Headline("RatingPopupTitle", 660), 1540, ui.OnClickCloseButton,
            cat.At(Anchor.Top, 0, -540),
            Prose("RatingPopupText", 860, 160).At(Anchor.Bottom, 0, 630),
            Row(0, ui.rateUsStars.Select(star => star.SceneObject)).At(Anchor.Bottom, 0, 440),
            ui.buttonSubmitInvalid,
            ui.buttonSubmit));
    }

    private static SceneObject GreyedOutButton()
    {
        var faded = Color.Lerp(Theme.Sand, Theme.Brown, 0.55f);
        return Node("SubmitInvalid", Caption("RatingPopupButtonRate", 650, Theme.ButtonSize, faded)).Sized(760, ButtonHeight)
            .With(new InkPanel { Fill = Theme.Sand, Outline = faded, Radius = ButtonHeight / 2, HasShadow = false });
    }

    /// <summary>The cat sinks into its box at a poor rating, and jumps for joy at the best.</summary>
    private static SceneObject CatInBox()
    {
        // Three separate heads are made, one for each state, and the clips decide which of them is
        // active.
        var heads = Cats.ToDictionary(cat => cat.Key, cat => cat.Value.Head());
        // The hearts belong to the delighted head, so they appear and vanish with it.
        heads[CatState.Delighted].Holding(RisingHearts(-250, 105), RisingHearts(250, 75));
        // The shoulders and heads share one node, so a single offset or rotation moves them
        // together, while the tail and the box stay out of it.
        var bobbing = Node("Bobbing", [BoxArt.Shoulders.Pin("Shoulders"), .. heads.Values]);
        var tail = BoxArt.Tail.Pin("Tail", 230, 40);
        var picture = Node("CatInBox",
            BoxArt.Back.Pin("Back"), tail, bobbing, BoxArt.Front.Pin("Front"), PeekingCat.Paws());
        // The swing ends on the angle it began with, 4, so that repeating it shows no jump.
        tail.Idling(2.4f).Rotation(tail, (0, 4), (1.2f, -8), (2.4f, 4));

        var animator = picture.Add<Animator>();
        // Adds a key at time 0 for every head, true for the one that belongs to the state and
        // false for the others. Each clip thus shows the right head whichever clip ran before.
        Clip Reaction(CatState state) => heads.Aggregate(
            animator.Clip(ClipOf(state), 0.6f), (clip, head) => clip.Active(head.Value, (0, head.Key == state)));

        // Sinks from 0 to -30, and the hopeful clip starts at -30 to rise out of that pose.
        Reaction(CatState.Sorry).OffsetY(bobbing, (0, 0), (0.6f, -30, Ease.OutCubic)).Rotation(bobbing, (0, 0), (0.6f, 4));
        Reaction(CatState.Hopeful).OffsetY(bobbing, (0, -30), (0.4f, 8, Ease.OutBack)).Rotation(bobbing, (0, 0), (0.6f, -5));
        Reaction(CatState.Delighted)
            .OffsetY(bobbing, (0, 0), (0.18f, 64, Ease.OutQuad), (0.38f, 0, Ease.InQuad), (0.6f, 22, Ease.OutQuad))
            .Rotation(bobbing, (0, -5), (0.25f, 5), (0.6f, 0));
        return picture;
    }

    /// <summary>
    /// The hearts spread 18 degrees to either side of the direction, so 105 covers 87 to 123.
    /// </summary>
    private static SceneObject RisingHearts(float x, float direction) => Node("Hearts").Sized(90, 60).At(x, 130).With(new Particles
    {
        Sprites = [Icons.Heart],
        PlaysWhenEnabled = true,
        Burst = 1,
        Rate = 1.8f,
        Seconds = (1.1f, 1.5f),
        Speed = (130, 180),
        Direction = (direction - 18, direction + 18),
        Size = (52, 88),
        Spin = (-20, 20),
    });
}
