/*
 * Drives a running level with simulated taps, wheel turns and dialogs, then compares the saved
 * record, the counters, the analytics events and the scene with what each gesture should have
 * caused. A test first calls Start, which puts the level on screen, then acts through the
 * inherited helpers and lets game time pass with Run.Step or Run.Advance. Those waits matter,
 * because shakes, sounds and dialogs play out over frames. A record such as 1a$5$2#1 reads as
 * level 1a, 5 hearts left, cat 2 found with value 1.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Purrloom.Audio;
using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Level.Effects;
using Purrloom.Game.Messaging;
using Purrloom.Game.Screens;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Tests.Level;

public sealed class TapTests : LevelTest
{
    /// <summary>
    /// Reach is measured along each axis and not as a distance: an offset of 69.9 by -69.9 is about
    /// 99 long and still finds cat 2, while 70.1 along one axis costs a heart and leaves 1a$4. The
    /// last row taps 35 to the left of cat 1, yet cat 0 is the one recorded.
    /// </summary>
    [Theory]
    [InlineData(2, 69.9f, -69.9f, "1a$5$2#1")]
    [InlineData(2, 70.1f, 0, "1a$4")]
    [InlineData(2, 0, -70.1f, "1a$4")]
    [InlineData(1, -35, 0, "1a$5$0#1")]
    public void A_near_miss_finds_the_first_cat_within_reach(int near, float dx, float dy, string record)
    {
        Start();

        Tap(OnScreen(Spots[near] + new Vector2(dx, dy)));

        Assert.Equal(record, Record);
    }

    [Fact]
    public void A_found_cat_turns_orange_and_shakes_when_tapped_but_no_longer_forgives_a_near_miss()
    {
        Start();
        Find(2, 8);
        var cat = Level.AllCats[2];
        Assert.Equal(Color.FromBytes(0xF5, 0x77, 0x3D), cat.Get<Image>()!.Color);
        Assert.Equal(Color.FromBytes(0xB2, 0x65, 0x38), Level.AllCats[8].Get<Image>()!.Color);

        Find(2, 2, 2);
        // Three frames catch the cat in mid-shake; the 1.1 seconds after them let it come back to
        // its exact rest position.
        Run.Step(3);
        Assert.NotEqual(Spots[2], cat.LocalPosition);
        Run.Advance(1.1);
        Assert.Equal((Spots[2], Vector2.One, "5 1/9 1/1"), (cat.LocalPosition, cat.LocalScale, Counters));

        Tap(OnScreen(Spots[2] + new Vector2(30, 40)));
        Tap(OnScreen(Nowhere));
        // The offset of 30 by 40 gives the distance 50. The tap on Nowhere costs a heart too but
        // adds no line here.
        Assert.Equal(
            ["cat2 50 4 2 1.2"],
            Sent("game_error", "error_position", "position_distance", "life_left", "cat_found_count", "zoom_ratio"));
        Run.Advance(1);
        Assert.DoesNotContain(Scene.FindAll<Component>(), effect => effect is WrongObject or FindCatParticle);
    }

    [Fact]
    public void A_found_cat_that_has_no_rest_position_still_shakes()
    {
        Start();
        Find(2);
        // With the list emptied, a lookup of cat 2 in it has nothing to return, and the shake must
        // cope with that.
        RestPositions(Level).Clear();

        Find(2);
        Run.Step(3);

        Assert.NotEqual(Spots[2], Level.AllCats[2].LocalPosition);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void Finding_every_cat_reports_its_milestones_and_combos_and_wins()
    {
        Start();
        Find(0, 1);
        Assert.False(Level.comboAnimatorPlayer.SceneObject.Active);
        Find(2, 3);
        Assert.Equal("x4", Level.tmpCombo.Text);
        Assert.Same(Level.comboAnimatorPlayer.SceneObject, Level.CatRectParent!.Children[^1]);
        Assert.Equal(0, Vector2.Distance(Spots[3], Level.comboAnimatorPlayer.SceneObject.LocalPosition), 0.01f);
        Miss();
        Find(4);
        Run.Advance(5.1);
        Find(5, 6, 7, 8, 9);

        // The eighth find passes two milestones at once, so it is listed twice.
        Assert.Equal(
            ["1 1%", "3 25%", "5 50%", "6 n-5%", "7 n-4%", "8 75%", "8 n-3%", "9 n-2%", "10 n-1%"],
            Sent("game_bingo", "cat_found_order", "bingo_progress"));

        // The last find comes too late for the result.
        Assert.Equal(["4 8 4 2 1"], Sent("game_win", "life_left", "combo_sum", "combo_max", "combo_count", "levelChest_open"));
        Assert.Equal((1, null, false), (Run.Profile.PassedLevelCount, Record, Level.CanOperate));
        Run.AdvanceUntil(() => Dialogs.Top is WinUI, seconds: 2);
        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void Ten_finds_play_ten_different_sounds()
    {
        Start();
        var audio = GameContext.Resolve<IAudioMaster>()!;
        var heard = new List<int>();

        for (var cat = 0; cat < 10; cat++)
        {
            Find(cat);
            Run.Step(3);
            // Single throws if no click sound or more than one is playing, so the 3 seconds after
            // it must let this sound end before the next find.
            heard.Add(Enumerable.Range(1, 10).Single(n => audio.GetPlayingEventCount($"GameCorrectClick{n}") > 0));
            Run.Advance(3);
        }

        Assert.Equal(Enumerable.Range(1, 10), heard.Order());
    }

    [Fact]
    public void The_fifth_mistake_loses_and_a_revive_keeps_the_cats_while_a_restart_does_not()
    {
        Start();
        Lose(finding: 2);
        Assert.Equal((null, "0 1/9 0/1"), (Record, Counters));

        Send(LevelEvents.ReviveEvent.Create());
        Assert.Equal("1a$5$2#1", Record);
        Lose(finding: 3);
        // One of ten cats was found before the first defeat and two before the second, which
        // leaves 9 and then 8. Cat 4, tapped after the fifth mistake, is in neither count.
        Assert.Equal(["9 0", "8 1"], Sent("game_over", "cat_remain", "continue_used"));

        Send(LevelEvents.RestartEvent.Create());
        AwaitStart();
        Assert.Equal("5 0/9 0/1", Counters);
        Assert.Equal(["home", "fail_retry"], Sent("game_new_start", "scene"));
        Assert.Equal(["fail_continue"], Sent("game_continue", "scene"));
        Assert.Single(Run.Log, line => line.Message.Contains("load ab from"));

        void Lose(int finding)
        {
            Find(finding);
            Miss(5);
            Find(4);
            Run.AdvanceUntil(() => Dialogs.Top is LoseUI, seconds: 0.6);
            Dialogs.CloseUI(Dialogs.Top);
            Run.Advance(1);
        }
    }

    [Fact]
    public void A_finger_that_lifts_after_a_dialog_has_opened_does_not_lose_the_level_behind_it()
    {
        // The record leaves one heart, so a single counted miss would lose the level and put
        // another dialog on top.
        Start(Veteran(record: "1a$1"));
        Input.Press(OnScreen(Nowhere));
        Run.Advance(1.1);

        Level.OnClickSettings();
        Input.Release(OnScreen(Nowhere));
        Run.Advance(1);

        Assert.IsType<SettingsUI>(Dialogs.Top);
    }

    [Fact]
    public void The_wheel_zooms_only_while_no_dialog_covers_the_level()
    {
        Start();
        Level.OnClickSettings();
        Wheel(3);
        Assert.Equal(1.2f, Zoom, 3);
        Assert.Equal(["game"], Sent("settings_pv", "scene"));

        Dialogs.CloseUI(Dialogs.Top);
        Run.Advance(1);
        Wheel(1);
        Assert.InRange(Zoom, 1.32f, 1.36f);
    }

    /// <summary>
    /// The accessor binds to the field by its name at run time, so renaming the field still
    /// compiles and fails when this is called.
    /// </summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "allVisibleCatsLocalPos")]
    private static extern ref List<Vector2> RestPositions(LevelController level);
}
