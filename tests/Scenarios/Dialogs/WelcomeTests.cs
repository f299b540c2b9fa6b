/*
 * Starts the game with its privacy question open, accepted or refused, and with a profile that
 * cannot be read. Each test starts the same installation twice, because what matters is what the
 * first run leaves behind: an accepted welcome is not shown again, a refused one is, and the
 * notice about kept progress appears once.
 */
namespace Purrloom.Scenarios.Dialogs;

public sealed class WelcomeTests : IDisposable
{
    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_links_open_the_legal_pages_and_only_Continue_lets_the_game_begin()
    {
        using (var run = _game.Start())
        {
            Assert.Contains("Terms of Service", run.Then("press link0", "wait 1").Texts());
            Assert.Contains("Privacy Policy", run.Then("press Close", "press link1", "wait 1").Texts());
            // The wait gives the game time to move on by mistake; the dialog must still be there
            // after a refusal.
            run.Do("press Refuse", "until event privacy_decline", "wait 5", "until dialog PrivacyUI");
            Assert.DoesNotContain("game_new_start", _game.Events);

            run.AcceptWelcome().Do("until event game_new_start");
            Assert.Empty(run.Errors);
        }

        using (var run = _game.Start())
            run.Do("until dialog LevelUI");

        Assert.Equal(["privacy_pv", "privacy_decline", "privacy_agree"], _game.Events.Where(name => name.StartsWith("privacy_")));
    }

    // Another program's lock refuses every read, as a wrong owner or a failing disk would, and leaves the bytes whole.
    [Theory]
    [InlineData("locked")]
    [InlineData(SpecialFile.Folder)]
    public void A_player_whose_progress_cannot_be_read_is_told_once_that_it_is_kept(string obstacle)
    {
        const string Notice = "Your saved progress could not be read. It has been kept aside.";
        var stored = _game.Data[Installation.ProfileFile];
        _game.AfterTheTutorial(new { PassedLevelCount = 12 });
        // Read before the lock is taken, as the lock would refuse this read too; the kept file is
        // compared with it after the release.
        var progress = File.ReadAllText(stored);
        if (obstacle == SpecialFile.Folder)
            SpecialFile.Make(obstacle, stored);

        // A null resource is allowed in a using statement, so the folder case holds no lock.
        // Declared outside the run, the lock lasts until the run has ended.
        using (obstacle == "locked" ? new FileStream(stored, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        using (var run = _game.Start())
        {
            run.AcceptWelcome().Do("until object ToastItem", "wait 0.5");
            Assert.Contains(Notice, run.Texts());
        }

        var kept = stored + ".unreadable";
        Assert.True(obstacle == "locked" ? File.ReadAllText(kept) == progress : File.Exists(Path.Combine(kept, "kept")));
        // The game went on with a new profile: 0 passed levels, not the 12 set above.
        Assert.Equal(0, (int)_game.Profile["PassedLevelCount"]!);
        using (var run = _game.Start())
            Assert.DoesNotContain(Notice, run.Then("until event game_new_start").Texts());
    }

    [Fact]
    public void A_player_who_refuses_in_the_settings_is_asked_again_at_the_next_start()
    {
        using (var run = _game.AfterTheTutorial().Start())
            run.Do("press Settings", "press Policy", "press Refuse", "until event privacy_decline");

        using (var run = _game.Start())
            run.AcceptWelcome().Do("until dialog MainUI");
    }
}
