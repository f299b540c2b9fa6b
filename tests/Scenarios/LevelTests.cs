/*
 * Plays single levels on an installation of its own for each test, and checks the screen, the
 * logged events and the saved profile. What must outlast a run is read from the profile or from a
 * second start. The later tests use RefusedWrites to occupy the name under which the profile is
 * first written, so that saves fail while the player goes on finding cats, and release it at a
 * chosen moment to see which finds are kept.
 */
namespace Purrloom.Scenarios;

public sealed class LevelTests : IDisposable
{
    // A name held by another writer refuses every write, for a cause that the game does not take for a full disk.
    private const string Notice = "Your progress could not be saved.";

    private readonly Installation _game = new();

    /// <summary>
    /// Keeps only the events of the player's path, by name or by the part before the first
    /// underscore, so that others, such as those of ads, can't disturb the exact sequence.
    /// </summary>
    private IEnumerable<string> StoryEvents => _game.Events.Where(name =>
        name is "app_open" or "prop_click" || name.Split('_')[0] is "privacy" or "tutorial" or "game");

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_first_run_leads_through_the_welcome_and_the_tutorial()
    {
        using (var run = _game.Start())
        {
            run.AcceptWelcome().PlayTutorial();
            Assert.Empty(run.Errors);
        }

        Assert.Equal(
            "app_open privacy_pv privacy_agree game_loadRes_finish tutorial_click_begin game_new_start game_bingo "
            + "tutorial_click_complete tutorial_zoom_begin tutorial_zoom_complete tutorial_hint_begin prop_click "
            + "tutorial_hint_complete",
            string.Join(' ', StoryEvents));
        Assert.Equal(["101$5$6#1$7#1$5#2"], _game.Profile["PlayRecords"]!.Values<string>());
    }

    [Fact]
    public void A_level_closed_half_way_resumes_with_the_same_cats_and_hearts_and_can_be_won()
    {
        using (var first = _game.Start())
            first.AcceptWelcome().PlayTutorial().MakeMistake().MakeMistake().Do("cat 0");

        using var second = _game.Start();
        Assert.Equal([0, 6, 7], second.EnterLevel().Cats(found: true));
        // Two mistakes leave 3 hearts, which life_left confirms after the win, and the three cats
        // found read 3/10.
        Assert.Superset(new HashSet<string> { "3", "3/10" }, second.Texts().ToHashSet());
        second.Do("until object HintMarker");

        second.WinLevel().Do("until dialog WinUI");
        Assert.Equal(3, (int)Last("game_win")["life_left"]!);
        // Counted over both runs: resuming a level is not a new start.
        Assert.Single(_game.Events, "game_new_start");
        Assert.Empty(second.Errors);
    }

    [Fact]
    public void Each_hint_costs_a_magnifier_and_shows_its_cat_wherever_the_player_has_wandered()
    {
        using (var run = _game.AfterTheTutorial(new { PassedLevelCount = 1 }).Start("--size", "500x1080"))
        {
            run.EnterLevel();
            for (var hint = 0; hint < 3; hint++)
            {
                // The wheel takes the view into a corner first, so the hint has to bring its cat
                // back. The position is read only after the wait, once the view has come to rest,
                // and a tap there, unlike the cat command, needs the cat on the screen.
                run.Do("wheel 100 400 14", "press Hint", "wait 3");
                var name = (string?)Last("game_prop_use")["cat_id"];
                var place = run.Do("cats")["cats"]!.Single(cat => (string?)cat["name"] == name)["position"]!;
                run.Do($"tap {place[0]} {place[1]}");
                Assert.Equal(hint + 1, run.Cats(found: true).Count);
            }
        }

        Assert.Equal((1, 0), ((int)Last("game_bingo")["use_hint"]!, (int)_game.Profile["MagnifierCount"]!));
    }

    [Fact]
    public void Finds_that_the_disk_refuses_are_told_of_once_and_saved_by_the_next_find_that_it_takes()
    {
        using (var run = _game.AfterTheTutorial().Start().EnterLevel())
        {
            var cats = run.Cats();

            // Blocked only once the level is open, so that the profile on the disk is a good one
            // without finds.
            var obstacle = BlockWrites(run, _game.Data[Installation.ProfileFile]);
            run.Do($"cat {cats[0]}", "wait 0.5", $"cat {cats[1]}", "wait 0.5");
            Assert.Single(run.Texts(), Notice);
            Assert.Empty(_game.Profile["PlayRecords"]!);

            obstacle.Dispose();
            // Only this find is made with the disk free, yet the save must carry all three. The
            // longer wait lets the notice go.
            run.Do($"cat {cats[2]}", "wait 4");
            Assert.DoesNotContain(Notice, run.Texts());
            Assert.Equal(3, ((string)Assert.Single(_game.Profile["PlayRecords"]!)!).Count(piece => piece == '#'));
            run.Kill();
        }
    }

    [Fact]
    public void A_new_player_whose_writes_the_disk_refuses_is_told_once_the_welcome_has_closed()
    {
        var profile = _game.Data[Installation.ProfileFile];
        // Before the first start the profile's folder may not exist, and the obstacle needs it.
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
        using var refused = new RefusedWrites(profile);
        using var run = _game.Start();

        // A player who reads the welcome while the first writes fail.
        run.Do("until dialog PrivacyUI", "wait 10");
        Assert.DoesNotContain(Notice, run.Texts());

        run.Do("press Continue", "wait 0.5");
        Assert.Single(run.Texts(), Notice);
    }

    /// <summary>
    /// Of six finds, two are saved before the disk refuses. With room again all 6 must be kept, by
    /// quitting or by waiting; without it, the 2.
    /// </summary>
    [Theory]
    [InlineData(true, "quit", 6)]
    [InlineData(true, "wait 10", 6)]
    [InlineData(false, "quit", 2)]
    public void Finds_that_the_disk_refused_are_saved_once_it_has_room_though_the_player_finds_no_more(
        bool hasRoom, string then, int kept)
    {
        RefusedWrites obstacle;
        using (var run = _game.AfterTheTutorial().Start().EnterLevel())
        {
            var cats = run.Cats();
            run.Do($"cat {cats[0]}", "wait 0.5", $"cat {cats[1]}", "wait 0.5");

            obstacle = BlockWrites(run, _game.Data[Installation.ProfileFile]);
            run.Do($"cat {cats[2]}", "wait 0.5");
            Assert.Contains(Notice, run.Texts());
            run.Do($"cat {cats[3]}", "wait 0.5", $"cat {cats[4]}", "wait 0.5", $"cat {cats[5]}", "wait 0.5");

            if (hasRoom)
                obstacle.Dispose();
            run.Do(then);
            // Killed, the game can't save as it closes, so the finds can only have been saved
            // during the wait.
            if (then != "quit")
                run.Kill();
        }

        if (!hasRoom)
        {
            // Read before the next start, while the obstacle still stands, so the line belongs to
            // the run that lost its finds.
            Assert.Contains("Closing with changes that the disk refused, to User-Profile.json.", File.ReadAllText(_game.Data["player.log"]));
            obstacle.Dispose();
        }

        using var next = _game.Start();
        Assert.Equal(kept, next.EnterLevel().Cats(found: true).Count);
    }

    /// <summary>Takes the name that a file is first written under, which refuses its writes.</summary>
    private static RefusedWrites BlockWrites(PilotedGame run, string path)
    {
        // TryTake gives null while the game itself holds the name. After 51 tries, 0.1 seconds
        // apart, the constructor is called instead, which ends the loop.
        for (var tries = 0; ; tries++)
        {
            if (RefusedWrites.TryTake(path) is { } taken)
                return taken;

            // A write is under way under that name.
            run.Do("wait 0.1");
            if (tries == 50)
                return new RefusedWrites(path);
        }
    }

    /// <summary>
    /// Looks through the events of all runs so far, and throws if there is none of that name.
    /// </summary>
    private JToken Last(string name) => _game.Calls("firebase", "LogEvent").Last(line => (string?)line["name"] == name)["args"]!;
}
