/*
 * Plays the tutorial and the later reminders as a new player would, checking which gestures each
 * step lets through and which tutorial events are sent. The forced steps go through cat 6, a zoom,
 * cat 7 and then the hint, which finds cat 5; a profile with CompleteForceGuide set skips them and
 * meets the reminders instead. Waits between actions are part of each scenario, since a step
 * begins some time after the previous one ends and acting earlier takes another path.
 */
using Purrloom.Engine;
using Purrloom.Game.Level.Look;
using Purrloom.Game.Profile;

namespace Purrloom.Game.Tests.Level;

public sealed class TutorialTests : LevelTest
{
    private static UserProfile Newcomer => new() { PrivacyShown = 1 };

    private static bool IsGuideShowing => Level.guideAnimatorPlayer.SceneObject.Active;

    /// <summary>The tutorial's events so far, without their prefix.</summary>
    private string Steps
    {
        // Reading this moves the game on by two frames, so that events sent by the last action are
        // in the list. The prefix tutorial_ is nine characters long, which is what the slice cuts
        // off.
        get
        {
            Run.Step(2);
            return string.Join(' ', Run.Events.Where(name => name.StartsWith("tutorial_")).Select(name => name[9..]));
        }
    }

    [Fact]
    public void Each_step_allows_only_what_it_teaches()
    {
        Start(Newcomer);
        TryEverythingElse(atZoom: 1.8f);
        Wheel(2);
        Assert.Equal(1.8f, Zoom, 3);
        Assert.Equal([6], Marked);

        Find(6);
        Run.Advance(2.2);
        TryEverythingElse(atZoom: 1.2f);
        Wheel(1);
        Run.Advance(1);
        Assert.Equal(2, Zoom, 3);
        Assert.Equal([7], Marked);

        Find(7);
        Run.Advance(2.2);
        Find(5);
        // The tap on cat 5 does nothing here, because this step waits for the hint. No record is
        // saved until the tutorial ends.
        Assert.Equal((null, true), (Record, Level.guideMask.Active));
        PressHint();

        Assert.Equal("click_begin click_complete zoom_begin zoom_complete hint_begin hint_complete", Steps);
        // Cats 6 and 7 were tapped and have the value 1; cat 5 came from the hint and has the
        // value 2.
        Assert.Equal(("1a$5$6#1$7#1$5#2", 1, false), (Record, Run.Profile.CompleteForceGuide, Level.guideMask.Active));
        Assert.Empty(Sent("game_prop_use"));
        Find(5, 2);
        Assert.Equal([2, 5, 6, 7], Found);

        void TryEverythingElse(float atZoom)
        {
            // The position is taken before the gestures, so that a drag that gets through shows up
            // as a move of more than 0.1.
            var (place, counters) = (Level.AllCats[6].Position, Counters);
            Find(5);
            Miss();
            Drag();
            PressHint();
            Level.OnClickSettings();
            Assert.Equal(atZoom, Zoom, 3);
            Assert.Equal((counters, true, 0), (Counters, IsGuideShowing, Sent("settings_pv").Length));
            Assert.InRange((place - Level.AllCats[6].Position).Length(), 0, 0.1f);
        }
    }

    [Theory]
    [InlineData(Input.MouseId, "Mouse")]
    [InlineData(1, "Fingers")]
    public void The_zoom_is_taught_for_what_the_player_has_tapped_with(int pointer, string shown)
    {
        Start(Newcomer);

        Input.Press(Level.AllCats[6].Position, pointer);
        Input.Release(Level.AllCats[6].Position, pointer);
        Run.Advance(3);

        var choice = Scene.Find<PointerChoice>()!;
        // Single also fails when both lessons are active or neither is.
        Assert.Equal(shown, new[] { choice.forMouse, choice.forTouch }.Single(lesson => lesson.Active).Name);
    }

    [Fact]
    public void A_pinch_just_after_the_second_cat_does_not_mark_it()
    {
        Start(Newcomer);
        Find(6);
        Run.Advance(2.2);

        // Cat 7 is found without zooming first, so the wheel turn that follows completes the zoom
        // step for a cat that is already found and must not be marked.
        Find(7);
        Wheel(1);
        Run.Advance(3);

        Assert.Empty(Marked);
        Assert.InRange(Zoom, 1.19f, 1.3f);
        PressHint();
        Assert.Equal("1a$5$6#1$7#1$5#2", Record);
    }

    [Fact]
    public void A_hint_pressed_before_the_hand_points_at_it_ends_the_tutorial_with_everything_unlocked()
    {
        Start(Newcomer);
        Find(6);
        Run.Advance(2.2);
        Wheel(1);
        Run.Advance(1);
        Find(7);
        // Other steps are given 2.2 seconds to begin; 1.3 is short enough for the hint to be
        // pressed ahead of the hand.
        Run.Advance(1.3);

        PressHint();
        Run.Advance(1);

        Assert.Equal((false, false, true), (Level.guideMask.Active, IsGuideShowing, Level.pinchZoomObject.CanOperate));
    }

    /// <summary>
    /// Each row hides the cat of the step that follows the taught ones. Cat 2 belongs to no step,
    /// so finding it shows that the player is not held.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("7", 6)]
    [InlineData("5", 6, 7)]
    public void A_step_without_its_cat_leaves_the_player_free(string hidden, params int[] taught)
    {
        HiddenCats = hidden;
        Start(Newcomer);
        foreach (var cat in taught)
        {
            Find(cat);
            Run.Advance(2.2);
        }

        Find(2);

        Assert.Equal([2, .. taught], Found);
    }

    [Fact]
    public void A_player_who_sits_still_is_shown_how_to_drag_and_then_how_to_zoom_once()
    {
        Start(new UserProfile { PrivacyShown = 1, CompleteForceGuide = 1 });
        Run.Advance(5.1);
        Assert.Equal(("slide_begin", true), (Steps, IsGuideShowing));

        for (var i = 0; i < 3; i++)
        {
            Drag();
            // Each pause of 4.5 seconds stays below the 5 or so that bring up a reminder. One more
            // second after the last drag makes 5.5, and the zoom lesson appears.
            Run.Advance(4.5);
        }

        Assert.Equal(("slide_begin slide_complete", false), (Steps, IsGuideShowing));
        Run.Advance(1);
        Assert.True(IsGuideShowing);
        Wheel(1);
        Run.Advance(20);
        Assert.Equal(("slide_begin slide_complete zoom2_begin zoom2_complete", false), (Steps, IsGuideShowing));
        Assert.Equal((1, 1), (Run.Profile.CompleteDragGuide, Run.Profile.CompleteZoomGuide));
    }

    [Fact]
    public void The_first_mistake_holds_the_level_and_the_reminders_until_it_is_acknowledged()
    {
        Start(new UserProfile { PrivacyShown = 1, CompleteForceGuide = 1 });
        var hearts = Level.heartInfoRect.Position;
        Miss();
        Run.Advance(20);
        // The mistake also closes the slide lesson, which is reported complete without having
        // begun, and 20 idle seconds bring no reminder.
        Assert.Equal(("slide_complete error_begin", true), (Steps, Level.rectFirstMistake.Active));

        Find(2);
        Assert.Empty(Found);
        Miss();

        // The record stands at 3 hearts, two below the full 5.
        Assert.Equal(("slide_complete error_begin error_complete", "1a$3"), (Steps, Record));
        Assert.Equal((hearts, false), (Level.heartInfoRect.Position, Level.guideMask.Active));
    }
}
