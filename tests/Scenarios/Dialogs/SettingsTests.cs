/*
 * Drives the settings dialog and the ones it opens, for switches, language, mail, consent and the
 * access code. Each test has its own installation, which outlives the runs started from it, so a
 * choice made in one run can be checked in the saved profile, in the recorded calls and events, or
 * in a second start.
 */
namespace Purrloom.Scenarios.Dialogs;

public sealed class SettingsTests : IDisposable
{
    private readonly Installation _game = new Installation().AfterTheTutorial();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_switches_are_saved_and_a_level_offers_the_way_home()
    {
        using (var run = _game.Start())
        {
            // Sound is pressed twice and so ends as it began, on, while Music and Vibration,
            // pressed once, end off: hence false, true, false in the profile.
            run.Do("press Settings", "press Music", "press Sound", "press Vibration", "press Sound");
            Assert.Empty(run.Controls().Intersect(["Home", "Consent"]));

            run.Then("press Close").EnterLevel().Do("press Settings", "press Home", "until dialog MainUI");
            Assert.Empty(run.Errors);
        }

        Assert.Equal([false, true, false], new[] { "Music", "Sound", "Vibration" }.Select(name => (bool)_game.Profile["Enable" + name]!));
    }

    [Fact]
    public void A_language_is_tried_on_in_the_picker_and_the_game_follows_only_on_Confirm()
    {
        using (var run = _game.Start())
        {
            var preview = run.Then("press Settings", "press Language", "press 日本語").Texts();
            Assert.Contains("決定", preview);
            // Only the picker is in Japanese here; the settings title stays English, as nothing
            // has been confirmed.
            Assert.Contains("SETTINGS", preview);

            run.Do("press Close", "until dialog SettingsUI", "press Language", "press Deutsch", "press Confirm");
            Assert.Contains("OPTIONEN", run.Then("until dialog SettingsUI").Texts());
        }

        // The button now answers to its German name, so the confirmed language was saved and is
        // loaded at a new start.
        using (var run = _game.Start())
            run.Do("press Settings", "press Sprache");

        Assert.Single(_game.Events, "language_switch");
    }

    [Theory]
    [InlineData("cats@example.org", "Contact Us\ncats@example.org", 2)]
    [InlineData(null, "Contact Us\nNo address has been set yet.", 0)]
    public void When_no_mail_opens_the_player_is_told_and_can_try_again(string? supportAddress, string toast, int attempts)
    {
        _game.Configure(new { supportAddress });
        using var run = _game.Start();

        run.Do("press Settings", "press Contact", "wait 5", "press Contact", "wait 1");

        Assert.Contains(toast, run.Texts());
        // Both presses reach the opener when an address is set, so a first attempt does not block
        // the next; without an address it is never called.
        Assert.Equal(attempts, _game.Calls("opener", "OpenLink").Count());
    }

    [Fact]
    public void Consent_that_was_asked_for_can_be_withdrawn_at_home_but_not_in_a_level()
    {
        _game.Configure(new { consent = "required" });
        using var run = _game.Start();
        run.Do("press Allow", "press Settings", "wait 3");
        var allowed = LastFlags();

        run.Do("press Consent", "press Do not allow", "wait 3");

        Assert.NotEqual(allowed, LastFlags());
        Assert.DoesNotContain("Consent", run.Then("press Close").EnterLevel().Then("press Settings", "wait 1").Controls());
        Assert.Empty(run.Errors);

        string LastFlags() => _game.Calls("firebase", "SetConsent").Last()["args"]!.ToString();
    }

    [Fact]
    public void The_twentieth_tap_on_the_version_asks_for_the_access_code_which_is_never_shown_or_written()
    {
        _game.Configure(new { accessCode = "sardines" });
        using (var run = _game.Start())
        {
            run.Do(["press Settings", .. Enumerable.Repeat("press Version", 19), "wait 1", "until dialog SettingsUI"]);
            // The extra character makes the code wrong, so Ok leaves the dialog open; Backspace
            // below then turns the same entry into the right code, and Enter closes the dialog.
            run.Do("press Version", "until dialog CheatDialogUI", "wait 1", "type sardines!", "press Ok", "until dialog CheatDialogUI");
            Assert.DoesNotContain(run.Texts(), text => text.Contains("sardines"));

            run.Do("key Backspace", "key Enter", "until dialog SettingsUI");
        }

        Assert.DoesNotContain("sardines", File.ReadAllText(_game.Data["player.log"]) + string.Concat(_game.Journal));
    }
}
