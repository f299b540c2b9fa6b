/*
 * Exercises the player's profile: the order in which levels are served, the loops that begin once
 * the chapters run out, the chests and magnifiers, the records of unfinished levels and the saving
 * to disk. Most tests start a run from an installation, win levels with Pass and read the profile;
 * starting the same installation again shows what was really stored. Tests that need other content
 * or screens dispose the installation and put a new one in its place. The saving tests block the
 * file name that writes go through, and then compare the file on disk with the profile in memory.
 */
using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Profile;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Profile;

public sealed class UserProfileTests : IDisposable
{
    /// <summary>
    /// Twelve chapters of two levels each.
    /// </summary>
    private const int LevelsInALoop = 24;

    /// <summary>
    /// Some tests replace this, and they must dispose the old one first, since Dispose sees just
    /// the current one.
    /// </summary>
    private Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stored_record_keeps_its_keys_and_their_order()
    {
        var run = _game.Start();
        run.Profile.DownloadFailCount = 4;
        run.Pass(1);
        _game.Close();

        // Read after the installation is closed, so that the last changes have been written.
        var stored = _game.Data.ReadJson("ObjectFiles/User-Profile.json");
        const string Names = """
            PlayLevelCount CurrentLevelPlayCount PassedLevelCount PassChapterCount CompleteChapterIds
            LastTenPlayedChapterIds CurrentChapterId CurrentChapterLevelUniqueIds PlayRecords ToPlayLoopChapterIds
            ToPlayLoopChapterIdsBackup CurrentChapterCompleteLevelCount GameLanguage WinCountForCurrentChapterBox
            CurrentChapterBoxConfigPassCount CurrentChapterBoxConfigId TotalChapterBoxConfigPassCount MagnifierCount
            HasSetDefaultMagnifierCount GainMagnifierCount EnableSound EnableMusic EnableVibration LastShowRateUsLevelId
            RateUsScore PrivacyShown CompleteForceGuide CompleteDragGuide CompleteZoomGuide CompleteFirstMistakeGuide
            ResetLoopConfigByUpdateRes LoopCount EnterFirstLoopChapter EnterLoopChapterFromUnCompleteChapter
            UserFoCdnVersion OpenConsole
            """;
        // The keys are the names of the compiler's backing fields, so renaming a property changes
        // its key and a stored value would no longer be found under it. Split without arguments
        // cuts at spaces and line breaks alike.
        Assert.Equal(
            Names.Split().Select(name => $"<{name}>k__BackingField"), stored.Properties().Select(key => key.Name));
        Assert.Equal(999, stored["<GameLanguage>k__BackingField"]);

        var profile = _game.Start().Profile;
        // The wins since the start and the failed downloads are not among the stored keys, so both
        // are back at 0, while the passed level is kept.
        Assert.Equal((1, 0, 0), (profile.PassedLevelCount, profile.HasPassLevelSinceStart, profile.DownloadFailCount));
    }

    [Fact]
    public void The_player_walks_through_every_chapter_and_three_loops_across_restarts()
    {
        var run = _game.Start();
        var played = new List<string>();
        var chestsAt = new List<int>();
        // Four rounds of 24 make 96 wins: the first walk through the chapters and three loops.
        while (played.Count < 4 * LevelsInALoop)
        {
            var chests = run.Profile.TotalChapterBoxConfigPassCount;
            played.Add(run.Profile.GetNextLevelUniqueId());
            // The level is already in the list, so the count is its number: the 25th is the first
            // that belongs to a loop.
            Assert.Equal(played.Count > LevelsInALoop, run.Profile.InLoopConfig);
            run.Pass(1);
            if (run.Profile.TotalChapterBoxConfigPassCount > chests)
                chestsAt.Add(played.Count);
            // Thirteen is odd, so restarts fall inside a chapter (after 13 wins) as well as
            // between two chapters (after 26).
            if (played.Count % 13 == 0)
                run = _game.Start();
        }

        var inOrder = Enumerable.Range(1, 12).SelectMany(n => new[] { $"{n}a", $"{n}b" }).ToList();
        Assert.Equal(inOrder, played[..LevelsInALoop]);
        Assert.All(played.Chunk(LevelsInALoop), loop => Assert.Equal(inOrder.Order(), loop.Order()));

        // Ten other chapters lie between two plays of a level.
        Assert.All(Enumerable.Range(0, played.Count), at => Assert.Distinct(played.Skip(at).Take(22)));

        // One win fills the first chest; then the cycle of 3, 3 and 2 wins repeats.
        Assert.Equal([1, 4, 7, 9, 12, 15, 17], chestsAt[..7]);
        // The loop count is 4 after three loops played, because finishing the last chapter of a
        // round draws the next loop at once.
        Assert.Equal((96, 48, 4), (run.Profile.PassedLevelCount, run.Profile.PassChapterCount, run.Profile.LoopCount));
        // One chest comes at the first win. The other 95 wins hold 11 full cycles of 8 wins, which
        // give 33 chests, and the 7 left over give two more: 36.
        Assert.Equal((12, 36), (run.Profile.CompleteChapterIds.Count, chestsAt.Count));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_loop_is_flagged_on_its_second_chapter()
    {
        var run = _game.Start();
        var profile = run.Profile;

        run.Pass(LevelsInALoop);
        // The first of the twelve chapters has already been taken from the list as the current
        // one, which leaves 11.
        Assert.Equal((1, 11), (profile.LoopCount, profile.ToPlayLoopChapterIds.Count));
        Assert.Equal((0, 1), (profile.EnterFirstLoopChapter, profile.EnterLoopChapterFromUnCompleteChapter));

        run.Pass(2);
        Assert.Equal(1, profile.EnterFirstLoopChapter);
    }

    [Fact]
    public void Looking_ahead_draws_the_loop_early_and_foretells_what_is_played()
    {
        var run = _game.Start();
        run.Pass(9);
        // After 9 wins the player is in the fifth chapter, and the eight chapters from the fifth
        // to the twelfth are enough, so no loop is drawn.
        run.Profile.GetNextChapterLevelUniqueIds(8, true);
        Assert.Equal(0, run.Profile.LoopCount);

        run.Pass(10);
        var upcoming = run.Profile.GetNextChapterLevelUniqueIds(7, true);

        // After 19 wins one level of the tenth chapter is left. With six more chapters of two
        // levels that makes 13, and four of those chapters can come only from a loop, which is
        // drawn and counted now.
        Assert.Equal((13, 1), (upcoming.Count, run.Profile.LoopCount));
        Assert.All(upcoming, id =>
        {
            Assert.Equal(id, run.Profile.GetNextLevelUniqueId());
            run.Pass(1);
        });
        // Playing into the loop that was drawn early must not count it a second time.
        Assert.Equal(1, run.Profile.LoopCount);
    }

    [Fact]
    public void A_loop_redrawn_after_a_content_update_is_not_counted_again()
    {
        var run = _game.Start();
        // One win into the loop leaves the player in the middle of its first chapter.
        run.Pass(LevelsInALoop + 1);
        var next = run.Profile.GetNextLevelUniqueId();

        run.Profile.TryResetLoopChapter();
        // The reset leaves the chapter in progress alone, so the next level is the same, and sets
        // a flag for the redraw.
        Assert.Equal((next, 1), (run.Profile.GetNextLevelUniqueId(), run.Profile.ResetLoopConfigByUpdateRes));

        // This win ends the chapter; the flag is cleared and the loop count stays at 1.
        run.Pass(1);
        Assert.Equal((1, 0), (run.Profile.LoopCount, run.Profile.ResetLoopConfigByUpdateRes));
        run.AssertPlayable();
    }

    [Fact]
    public void A_loop_that_names_a_vanished_chapter_is_drawn_again()
    {
        var run = _game.Start();
        run.Pass(LevelsInALoop);
        run.Profile.ToPlayLoopChapterIds[0] = "gone";

        // Two wins finish the current chapter, and the next one to be taken is the unknown id.
        run.Pass(2);

        Assert.Contains("章节id:gone", Assert.Single(run.Errors));
        run.AssertPlayable();
    }

    [Fact]
    public void With_too_few_chapters_to_replay_the_game_runs_out_without_counting_a_loop()
    {
        _game.Dispose();
        _game = new Installation(new Release(1) { ChapterCount = 3 });
        var run = _game.Start();

        run.Pass(6);

        // Running out is reported as an empty id, and looking ahead gives an empty list.
        Assert.Equal("", run.Profile.GetNextLevelUniqueId());
        Assert.Empty(run.Profile.GetNextChapterLevelUniqueIds(7, true));
        Assert.Equal(0, run.Profile.LoopCount);
    }

    [Fact]
    public void Without_a_cycle_the_last_chest_fills_on_every_further_win_and_each_win_credits_its_chest()
    {
        _game.SetChests("5,0,2,3,magnifier_4");
        var run = _game.Start();
        var starting = run.Profile.MagnifierCount;

        // Two wins are too few to fill the first chest, so nothing has been gained yet.
        run.Pass(2);
        Assert.Equal(0, run.Profile.GainMagnifierCount);
        run.Pass(6);

        // Eight wins fill four chests, which fits a first one at the fifth win and one more at
        // each win after it. Four chests of 4 magnifiers give 16 on top of the starting number.
        Assert.Equal((4, 5), (run.Profile.TotalChapterBoxConfigPassCount, run.Profile.CurrentChapterBoxConfigId));
        Assert.Equal((starting + 16, 16), (run.Profile.MagnifierCount, run.Profile.GainMagnifierCount));

        // A start counts the chest that stays full, but gives nothing for it: no win filled it.
        var profile = _game.Start().Profile;
        Assert.Equal((5, 16), (profile.TotalChapterBoxConfigPassCount, profile.GainMagnifierCount));
    }

    [Fact]
    public void A_refused_write_is_told_once_and_the_next_write_that_succeeds_saves_everything_since()
    {
        _game.Dispose();
        _game = new Installation().WithScreens().AfterTheTutorial();
        var run = _game.Start();
        var stored = _game.Data["ObjectFiles/User-Profile.json"];

        // Taking the name that a write goes to first makes every write fail, for a cause
        // that the game cannot name, and does not take for a full disk.
        RefusedWrites? obstacle = null;
        Block();
        run.Profile.SetEnableMusic(false);
        run.Advance(0.5);
        run.Profile.SetEnableSound(false);
        run.Advance(0.5);
        // Two changes were refused, but the player sees one message.
        Assert.Equal([Locale.SaveFailedOtherToast()], Toasts());
        // The file still holds the values from before the block, although the profile in memory
        // has changed.
        Assert.Equal([true, true, true], Switches());

        obstacle!.Dispose();
        run.Profile.SetEnableVibration(false);
        run.Advance(4);
        // The write prompted by the vibration switch also carries the two changes that were
        // refused earlier.
        Assert.Equal([false, false, false], Switches());
        Assert.Empty(Toasts());

        Block();
        run.Profile.AddItem(ItemEnum.Magnifier, 1);
        run.Advance(0.5);
        // A successful write in between makes the next refusal worth a new message.
        Assert.Single(Toasts());

        // Once a write that is under way has given the name back.
        void Block() => run.AdvanceUntil(() => (obstacle = RefusedWrites.TryTake(stored)) is not null);

        static string[] Toasts() => [.. Scene.FindAll<ToastItem>().Select(toast => toast.txt.Text)];

        // Reads the switches from the file and not from the profile, as the tests compare what is
        // on disk.
        bool[] Switches() => [.. new[] { "Music", "Sound", "Vibration" }.Select(name =>
            (bool)_game.Data.ReadJson("ObjectFiles/User-Profile.json")[$"<Enable{name}>k__BackingField"]!)];
    }

    [Theory]
    [InlineData("close")]
    [InlineData("minimise")]
    [InlineData("lose the focus")]
    [InlineData("wait")]
    public void A_refused_write_reaches_the_disk_once_there_is_room_though_nothing_changes_again(string then)
    {
        var (run, obstacle) = StartWithWritesRefused();
        var magnifiers = run.Profile.MagnifierCount;
        run.Profile.AddItem(ItemEnum.Magnifier, 7);
        // Gives the game time to try the write and be refused while the obstacle is still there.
        run.Advance(0.5);

        obstacle.Dispose();
        // Nothing changes the profile after this point, so the pending change must be written by
        // the event itself or, in the last case, by a retry within ten seconds.
        Action end = then switch
        {
            "close" => run.Quit,
            "minimise" => () => run.SetPaused(true),
            "lose the focus" => () => run.SetFocus(false),
            _ => () => run.Advance(10),
        };
        end();
        // One more frame lets the game act on the pause or the loss of focus.
        run.Step();

        // As a kill would find it.
        Assert.Equal(magnifiers + 7, StoredMagnifiers());
    }

    [Fact]
    public void Closing_while_the_disk_still_refuses_says_so_and_keeps_the_last_good_profile()
    {
        var (run, obstacle) = StartWithWritesRefused();
        var magnifiers = run.Profile.MagnifierCount;
        run.Profile.AddItem(ItemEnum.Magnifier, 7);
        run.Advance(0.5);

        run.Quit();
        // Skips to the warning about unsaved changes, so that the error looked for next must come
        // after it, from the last attempt made while closing.
        var closing = run.Log.SkipWhile(line => line.Kind != LogKind.Warning
            || !line.Message.StartsWith("Closing with changes that the disk refused, to User-Profile.json."));
        Assert.Contains(closing.Skip(1), line => line.Kind == LogKind.Error
            && line.Message.StartsWith("Could not write ") && line.Message.Contains("User-Profile.json"));

        obstacle.Dispose();
        Assert.Equal(magnifiers, StoredMagnifiers());
        // A new start loads the old number: the refused write has not damaged the stored file.
        Assert.Equal(magnifiers, _game.Start().Profile.MagnifierCount);
    }

    [Fact]
    public void Play_records_are_kept_by_level_and_read_past_bad_pieces()
    {
        var profile = _game.Start().Profile;
        profile.SetLevelPlayRecord("12", new Dictionary<int, int> { [7] = 2 }, 5);
        profile.SetLevelPlayRecord("123", new Dictionary<int, int>(), 2);
        profile.UpdateLevelPlayRecord("12", 4, 1, 3);
        // The update lowers the hearts from 5 to 3 and adds cat 4 after cat 7. Level 123 has no
        // cats, so its record ends with the hearts.
        Assert.Equal(["12$3$7#2$4#1", "123$2"], profile.PlayRecords);
        // Ids are compared whole: 1 is the beginning of both 12 and 123 but has no record.
        Assert.False(profile.GetLevelPlayRecord("1", out _, out _));

        // Of these pieces x#1 has no number, one is empty and 1#2#3 has a part too many, so all
        // three are skipped. Cat 4 occurs twice, and the later value 1 replaces 2.
        profile.PlayRecords[0] = "12$3$x#1$$4#2$1#2#3$4#1";
        Assert.True(profile.GetLevelPlayRecord("12", out var cats, out var hearts));
        Assert.Equal((3, new KeyValuePair<int, int>(4, 1)), (hearts, Assert.Single(cats)));

        profile.PassLevel("12");
        Assert.Equal(["123$2"], profile.PlayRecords);
    }

    [Fact]
    public void The_starting_magnifiers_are_given_once_and_never_go_below_none()
    {
        var profile = _game.Start().Profile;
        profile.AddItem(ItemEnum.Magnifier, 2);
        profile.AddItem(ItemEnum.None, 9);
        // Three magnifiers are given at the start and two are added, which makes 5. The gained
        // count leaves out the starting ones, and adding the item None changes neither number.
        Assert.Equal((5, 2), (profile.MagnifierCount, profile.GainMagnifierCount));

        profile.CostItem(ItemEnum.Magnifier, 6);

        // Spending 6 of 5 stops at 0, and the next start does not hand out the starting three
        // again.
        Assert.Equal(0, _game.Start().Profile.MagnifierCount);
    }

    /// <summary>A game at home whose profile writes fail, as on a full disk, until the obstacle is deleted.</summary>
    private (GameRun Run, RefusedWrites Obstacle) StartWithWritesRefused()
    {
        _game.Dispose();
        _game = new Installation().WithScreens().AfterTheTutorial();
        var run = _game.Start();

        // Taking the name that a write goes to first, once a write under way has given it back.
        RefusedWrites? obstacle = null;
        // A write in progress holds the name, so the attempt is repeated as game time passes; when
        // this returns, the obstacle is in place.
        run.AdvanceUntil(() => (obstacle = RefusedWrites.TryTake(_game.Data["ObjectFiles/User-Profile.json"])) is not null);
        return (run, obstacle!);
    }

    /// <summary>
    /// Goes to the file each time, so the result can differ from the running profile while writes
    /// are refused.
    /// </summary>
    private int StoredMagnifiers() =>
        (int)_game.Data.ReadJson("ObjectFiles/User-Profile.json")["<MagnifierCount>k__BackingField"]!;
}
