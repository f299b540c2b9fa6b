/*
 * Checks how a level comes in: from a saved record, afresh, after another level, or not at all
 * because its picture or its row is missing. The tests write the player's record or spoil a file
 * before the launch, then compare the counters, the dialog on top, the events sent and the errors
 * logged. A record reads as the level, the hearts left, and then pairs of cat and state, parted by
 * dollar signs.
 */
using Purrloom.Engine;
using Purrloom.Game.Level;
using Purrloom.Game.Messaging;
using Purrloom.Game.Profile;
using Purrloom.Game.Screens;

namespace Purrloom.Game.Tests.Level;

public sealed class LoadingTests : LevelTest
{
    [Fact]
    public void A_record_brings_back_its_cats_markers_and_hearts_and_skips_what_is_not_there()
    {
        HiddenCats = "-1_3_10";
        // Cats 2 and 8 are found and 4 is hinted. Cat 3 is hidden and 10 is out of range, so both
        // are skipped with an error; state 7 of cat 5 is dropped silently.
        Start(Veteran(record: "1a$3$2#1$8#1$4#2$3#1$10#1$5#7"));

        // Ten cats less the hidden one and the secret one leave 8, of which cat 2 is found; cat 8
        // is the secret one.
        Assert.Equal("3 1/8 1/1", Counters);
        Assert.Equal([2, 8], Found);
        Assert.Equal([4], Marked);
        Assert.Equal(
            ["catIndex对应的猫猫被配置成默认隐藏！catIndex:3, catRect:cat3", "catIndex不合法！catIndex:10, allCats.Count:10"], Run.Errors);
        Assert.Equal(["home 7 3 9"], Sent("game_continue", "scene", "cat_remain", "life_left", "cat_count"));

        Find(4);
        // Two of the 8 ordinary cats make 25%: the secret cat does not count towards the progress.
        Assert.Equal(["25% 1"], Sent("game_bingo", "bingo_progress", "use_hint"));
        Assert.Empty(Marked);
    }

    [Fact]
    public void A_record_without_hearts_starts_the_level_afresh()
    {
        // With no hearts left the found cat is dropped too, and the level counts as new rather
        // than continued.
        Start(Veteran(record: "1a$0$2#1"));

        Assert.Equal("5 0/9 0/1", Counters);
        Assert.Single(Sent("game_new_start"));
    }

    [Fact]
    public void A_complete_record_wins_at_once_even_without_a_chest()
    {
        Game.SetChests();
        Launch(Veteran(record: "1a$2" + string.Concat(Enumerable.Range(0, 10).Select(cat => $"${cat}#1"))));
        Dialogs.OpenUI<LevelUI>();

        Run.AdvanceUntil(() => Dialogs.Top is WinUI);
        Run.Advance(3);

        Assert.Equal(["2 0"], Sent("game_win", "life_left", "levelChest_open"));
        Assert.DoesNotContain(Run.Log, line => line.Kind == LogKind.Exception);
    }

    [Fact]
    public void A_level_whose_cats_are_all_hidden_does_not_bar_the_way()
    {
        // With no cat left to find, the level has to count as won, or the player could never get
        // past it.
        HiddenCats = string.Join('_', Enumerable.Range(0, 10));
        Launch(Veteran());
        Dialogs.OpenUI<LevelUI>();

        Run.AdvanceUntil(() => Dialogs.Top is WinUI);

        Assert.Empty(Run.Errors);
    }

    [Fact]
    public void The_second_level_takes_the_first_one_s_place_above_a_strip_for_the_banner()
    {
        Start();
        var (first, hintButton) = (Level.CatRectParent!, Level.hintButtonAnimatorPlayer.SceneObject);
        var low = hintButton.Position.Y;
        Assert.Equal((0.6402f, false), (Level.pinchZoomObject.MinScale, Level.rectAnBanner.Active));

        Run.Pass(1);
        Send(LevelEvents.EnterNextLevelEvent.Create());
        AwaitStart();
        // Zooms out to the limit, so that the picture's lower edge can be compared with the strip
        // below.
        Wheel(-9);

        Assert.False(first.Exists);
        Assert.Equal(["1a home", "1b next"], Sent("game_new_start", "level_unique_id", "scene"));
        Assert.Equal(0.5914f, Level.pinchZoomObject.MinScale);
        // The button has moved up by the strip's 200 units, and the picture at its smallest scale
        // ends exactly on top of the strip.
        Assert.Equal(200, hintButton.Position.Y - low, 1f);
        Assert.Equal(200, Level.levelRoot.WorldBounds.Min.Y, 1f);
    }

    [Fact]
    public void A_first_picture_that_cannot_be_loaded_leads_home_and_not_to_an_endless_loading_screen()
    {
        Game.Content.Write("package/ab/Android/pic1_h", "torn");
        // A player who has not been through the guides is taken into the first level without the
        // home screen, so nothing opens the level here.
        Launch(new UserProfile { PrivacyShown = 1 });

        Run.Advance(3);

        Assert.IsType<MainUI>(Dialogs.Top);
        Assert.Null(Scene.Find<LevelController>());
        Assert.Contains("没有加载到关卡资源，返回主界面", Run.Errors);
        Assert.Null(Scene.Find<LoadingUI>());
    }

    [Fact]
    public void An_unknown_level_leads_home_and_takes_a_waiting_win_screen_with_it()
    {
        Start();
        Send(LevelEvents.WinForDebug.Create());
        Run.AdvanceUntil(() => Dialogs.Top is WinUI);

        Send(LevelEvents.EnterLevelEvent.Create("nowhere"));
        Run.Advance(2);
        // Sent when no level is left: neither event may bring one back or add an error to the one
        // already logged.
        Send(LevelEvents.RestartEvent.Create());
        Send(LevelEvents.LoadLevelCompleteEvent.Create());

        Assert.IsType<MainUI>(Dialogs.Top);
        Assert.Null(Scene.Find<WinUI>());
        Assert.Equal(["没有加载到关卡资源，返回主界面"], Run.Errors);
    }
}
