/*
 * Plays the hint button: its order of cats and its cool-down, its price in magnifiers and ads, the
 * camera's travel to a cat off the screen, and the animation that draws attention to it. The tests
 * press the button through the pointer and read the outcome from the markers, the play record and
 * the logged events. In a record, a cat's number is followed by #1 once it is found and by #2 once
 * it is hinted.
 */
using System.Numerics;
using Program.Quillet;
using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Messaging;

namespace Purrloom.Game.Tests.Level;

public sealed class HintTests : LevelTest
{
    /// <summary>Leaves only the cat that is off the screen.</summary>
    private const string NineFound = "1a$5$0#1$1#1$2#1$3#1$4#1$5#1$6#1$7#1$8#1";

    private static string Badges => string.Join(
        ' ', new[] { Level.hintInfiniteRect, Level.hintNumRect, Level.hintAdRect }.Where(b => b.Active).Select(b => b.Name));

    [Fact]
    public void On_the_first_level_hints_are_free_and_go_outwards_from_the_middle_one_a_second()
    {
        Start();

        // The cool-down must end even for a button without its press effect.
        Level.hintButtonAnimatorPlayer.Get<ButtonScaleEffect>()!.Destroy();
        // Presses come about 0.6 s apart and the cool-down is a second, so the first, third and
        // fifth give hints. The second and fourth are refused and show up as prop_unclick 1 in the
        // following event.
        for (var presses = 0; presses < 5; presses++)
        {
            PressHint();
            Run.Advance(0.6);
        }

        Assert.Equal(["cat6 10 0", "cat5 9 1", "cat7 8 1"], Sent("game_prop_use", "cat_id", "cat_remain", "prop_unclick"));
        Assert.Equal(("1a$5$6#2$5#2$7#2", 1, "Unlimited"), (Record, Run.Profile.MagnifierCount, Badges));
    }

    /// <summary>
    /// An ad closed after 1 s pays nothing. After 6 s it yields a magnifier that the hint spends at
    /// once, so the count is 0 again although one was gained, and a second marker stands.
    /// </summary>
    [Theory]
    [InlineData(1, "prop", 0)]
    [InlineData(6, "prop ad", 1)]
    public void Later_a_hint_costs_a_magnifier_and_then_an_ad_watched_to_its_end(int watched, string paid, int gained)
    {
        Start(Veteran(passed: 1));
        Assert.Equal("Count", Badges);
        PressHint();
        Assert.Equal("Count Ad", Badges);
        Run.Advance(10);

        PressHint();
        Run.Advance(watched);
        Run.Press("CloseAd");
        Run.Advance(3);

        Assert.Equal(["prop", "ad"], Sent("prop_click", "from"));
        Assert.Equal(paid.Split(' '), Sent("game_prop_use", "from"));
        Assert.Equal((0, gained, 1 + gained), (Run.Profile.MagnifierCount, Run.Profile.GainMagnifierCount, Marked.Length));
    }

    [Fact]
    public void The_camera_zooms_out_and_travels_to_a_far_cat_which_meanwhile_counts_as_hinted()
    {
        Start(Veteran(passed: 1, NineFound));
        // Zooms in first, so that the hint has to zoom out as well as travel.
        Wheel(12);

        PressHint();
        Run.Advance(0.55);
        Assert.Empty(Marked);
        Run.Advance(0.5);
        // The cat has no marker yet but is already taken, so this press finds nothing left to
        // hint: it shows a toast and sends no second prop_click.
        PressHint();
        Assert.NotNull(Scene.Find<ToastItem>());
        Assert.Single(Sent("prop_click"));

        Run.Advance(2);
        Assert.Equal([9], Marked);
        Assert.Equal(1, Zoom, 3);
        Assert.True(Screen.Bounds.Grown(-150).Contains(Level.AllCats[9].Position));
    }

    [Fact]
    public void A_cat_found_while_the_camera_is_on_its_way_stays_found()
    {
        // Cat 0 is hinted but not found, which leaves cat 9 as the one the hint can go to.
        Start(Veteran(record: NineFound.Replace("$0#1", "$0#2")));
        PressHint();
        Run.AdvanceUntil(() => Screen.Bounds.Grown(-20).Contains(Level.AllCats[9].Position));

        Tap(Level.AllCats[9].Position - new Vector2(40, 0));
        Run.Advance(2);

        // When the camera arrives it must not overwrite #1 with #2, nor put a marker on the found
        // cat.
        Assert.EndsWith("$9#1", Record);
        Assert.Equal([0], Marked);
    }

    [Fact]
    public void A_restart_drops_a_hint_that_is_under_way()
    {
        Start(Veteran(record: NineFound));
        PressHint();
        // Without its record the level restarts afresh, so a marker or record seen afterwards
        // could come just from the dropped hint.
        Run.Profile.RemoveLevelPlayRecord("1a");

        Send(LevelEvents.RestartEvent.Create());
        AwaitStart();

        Assert.Empty(Marked);
        Assert.Equal((null, Screen.Bounds.Center), (Record, Level.levelRoot.Position));
    }

    [Fact]
    public void The_button_beckons_after_a_long_search_unless_a_marker_is_showing()
    {
        Start();
        bool Beckons(double within) =>
            Run.TryAdvanceUntil(() => Level.hintButtonAnimatorPlayer.Animator.Playing?.Name == "VFX_ButtonHint", within);

        // The button waits 25 s (prop_highlight_timer). Finding a cat starts the wait again: 20 s
        // and 24 s pass without the animation, and it comes within the next 2 s.
        Assert.False(Beckons(within: 20));
        Find(2);
        Assert.False(Beckons(within: 24));
        Assert.True(Beckons(within: 2));
        PressHint();
        Assert.False(Beckons(within: 40));
    }
}
