/*
 * Plays the game's screens through a pilot and checks what they show, what the profile keeps and
 * which events are logged. Each test gets an Installation of its own, since xUnit builds the class
 * anew for every test, and Dispose releases it. A test first prepares the profile, then drives a
 * run by steps that wait for dialogs or events, and reads texts, controls or cats from it. Where
 * the saved profile matters, the run is closed before the profile is read.
 */
namespace Purrloom.Scenarios;

public sealed class ScreenTests : IDisposable
{
    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Two_wins_from_home_fill_the_first_chest_whose_magnifiers_outlast_the_run()
    {
        // The block ends the run before the profile is read below, so the count checked is what
        // outlived the game.
        using (var run = _game.AfterTheTutorial().Start())
        {
            run.Do("until dialog MainUI", "wait 1");
            Assert.Contains("Level 1", run.Controls());

            run.EnterLevel().WinLevel().Do("until dialog WinUI", "wait 2");
            // Superset takes the required texts first, so the dialog may show others besides.
            // "1/2" is the first of the two wins that the chest needs.
            Assert.Superset(new HashSet<string> { "YOU WIN", "LEVEL 1", "1/2", "Next" }, run.Texts().ToHashSet());

            run.EnterLevel().WinLevel().Do("until event levelreward_pv", "wait 2");
            // Intersect leaves only those of the three buttons that are on offer, so this also
            // proves DoubleGet and Play absent.
            Assert.Equal(["Get"], run.Controls().Intersect(["Get", "DoubleGet", "Play"]));

            run.Then("press Get").EnterLevel();
            Assert.Empty(run.Errors);
        }

        Assert.Equal(3 + 2, (int)_game.Profile["MagnifierCount"]!);
        // The filter lets contentLoad through though none is expected, so a level that had to be
        // downloaded would fail the comparison.
        Assert.Equal(
            [
                "home_pv", "home_playbtn", "victory_pv", "victory_next",
                "victory_pv", "levelreward_pv", "levelreward_get", "victory_next",
            ],
            _game.Events.Where(name => name.Split('_')[0] is "home" or "victory" or "levelreward" or "contentLoad"));
    }

    /// <summary>
    /// The closes come before any choice, after a plain Get, one second into DoubleGet, and after
    /// the doubled reward is collected. Only the last makes the award 4; an unfinished doubling
    /// still leaves 2.
    /// </summary>
    [Theory]
    [InlineData(false, 2)]
    [InlineData(true, 2)]
    [InlineData(true, 2, "press Get", "wait 3")]
    [InlineData(true, 2, "press DoubleGet", "wait 1")]
    [InlineData(true, 4, "press DoubleGet", "press Collect reward")]
    public void A_chest_keeps_its_award_through_a_close_at_any_moment_and_gives_it_once(
        bool isKilled, int award, params string[] beforeTheClose)
    {
        // Two wins are already counted, so the single win below opens the chest and takes the pass
        // count from 1 to 2.
        var nearlyFull = new { CurrentChapterBoxConfigId = 2, WinCountForCurrentChapterBox = 2, TotalChapterBoxConfigPassCount = 1 };
        using (var run = _game.AfterTheTutorial(nearlyFull).Start())
        {
            run.EnterLevel().WinLevel().Do(["until event levelreward_pv", "wait 2", .. beforeTheClose]);
            if (isKilled)
                run.Kill();
        }

        // A second start lets an award that was still owed arrive, and would expose one that is
        // given again.
        using (var run = _game.Start())
        {
            run.Do("until dialog MainUI", "wait 1");
            Assert.Empty(run.Errors);
        }

        // An award of 2 leaves 5 held and 2 gained; given twice, it would leave 7 and 4.
        Assert.Equal((3 + award, award), ((int)_game.Profile["MagnifierCount"]!, (int)_game.Profile["GainMagnifierCount"]!));
        Assert.Equal(2, (int)_game.Profile["TotalChapterBoxConfigPassCount"]!);
    }

    [Fact]
    public void After_a_loss_both_a_restart_and_the_way_home_begin_the_level_afresh()
    {
        using var run = _game.AfterTheTutorial().Start().EnterLevel();

        // Finding a cat first gives the lost level some progress, without which a fresh start
        // couldn't be told from a resumed one.
        run.Then("cat 0").LoseLevel().Do("wait 1");
        Assert.Equal(2, run.Texts().Count(text => text == "1/10"));
        Assert.DoesNotContain("0/0", run.Texts());
        Assert.Empty(run.Then("press Restart").Cats(found: true));

        run.Then("cat 0").LoseLevel().Do("press Home", "until dialog MainUI");
        Assert.Empty(run.EnterLevel().Cats(found: true));

        // The three starts are the entry from home, the restart after the first loss, and the
        // entry after going home.
        Assert.Equal(
            ["home", "fail_retry", "home"],
            _game.Calls("firebase", "LogEvent")
                .Where(line => (string?)line["name"] == "game_new_start").Select(line => (string)line["args"]!["scene"]!));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_level_whose_download_fails_is_played_after_a_retry()
    {
        // Disposal runs in reverse, so the game ends before its server and the folder it runs from
        // go.
        using var slimBuild = new TempFolder();
        var archive = BuildWithout("town_1_*", slimBuild);
        using var server = new LocalServer(_ => ServerReply.NotFound);
        _game.Configure(new { contentServer = server.Url });
        _game.AfterTheTutorial();
        using var run = new PilotedGame(Programs.Command("dotnet", slimBuild["Purrloom.Pilot.dll"], "--data", _game.Data.Path));

        run.Do("press Play", "until event connect_pv", "wait 0.5");
        Assert.Contains("Level is not ready,please try later.", run.Texts());

        // The answer changes while the game runs, so the retry alone makes the difference.
        server.Answer = request => request.Path.Contains("/town_1_") ? new ServerReply(archive) : ServerReply.NotFound;
        Assert.Equal(10, run.Then("press Retry").Cats().Count);
        Assert.Equal(
            ["contentLoad", "connect_pv", "connect_retry", "contentLoad", "contentLoad_success"],
            _game.Events.Where(name => name.StartsWith("con")));
    }

    /// <summary>Copies the pilot's build but for one level archive, and answers that archive.</summary>
    private static byte[] BuildWithout(string pattern, TempFolder copy)
    {
        var build = Path.GetDirectoryName(Programs.Pilot().ArgumentList[0])!;
        // Single throws unless exactly one file matches, so the pattern must name one archive.
        var archive = new FileInfo(Directory.GetFiles(build, pattern, SearchOption.AllDirectories).Single());
        foreach (var file in Directory.GetFiles(build, "*", SearchOption.AllDirectories).Except([archive.FullName]))
        {
            var target = new FileInfo(copy[Path.GetRelativePath(build, file)]);
            target.Directory!.Create();
            // The list is rewritten so that it no longer names the archive left out. Links spare
            // copying the rest of the build.
            if (target.Name == "local_ab_list.txt")
                File.WriteAllText(target.FullName, File.ReadAllText(file).Replace(archive.Name, "none"));
            else if (target.Name == "Purrloom.Pilot.dll")
                File.Copy(file, target.FullName);
            else
                target.CreateAsSymbolicLink(file);
        }

        return File.ReadAllBytes(archive.FullName);
    }
}
