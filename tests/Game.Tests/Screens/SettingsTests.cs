/*
 * Exercises the settings dialog and what hangs on it: switches, card height, legal page, consent
 * button, mail to support, and the access code for the developer panel. Each test gets its own
 * installation; where app settings matter, they are changed before Start. Clicks go mostly
 * straight to the handlers, while clock and focus are driven through the run. Outcomes are read
 * from the profile, the events sent, the recorded opener calls and the scene.
 */
using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Boot;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;
using Vuvizivavu.Experiment;

namespace Purrloom.Game.Tests.Screens;

public sealed class SettingsTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_switches_open_as_stored_without_reporting_and_report_each_change()
    {
        var run = _game.Start();
        // Stored before the dialog opens, so the music switch has to start off, with its icon at
        // 0.3 and the others at 1.
        run.Profile.EnableMusic = false;

        var settings = run.Open<SettingsUI>();
        Assert.Equal([0.3f, 1, 1], Opacities());
        Assert.DoesNotContain(run.Events, name => name.StartsWith("settings_"));

        (settings.toggleMusic.IsOn, settings.toggleHaptics.IsOn) = (true, false);
        run.Advance(1);

        Assert.Equal([1, 1, 0.3f], Opacities());
        Assert.Equal((true, true, false), (run.Profile.EnableMusic, run.Profile.EnableSound, run.Profile.EnableVibration));
        Assert.Equal("on", (string?)Assert.Single(run.Sent("settings_music"))["result"]);
        Assert.Equal("off", (string?)Assert.Single(run.Sent("settings_vibration"))["result"]);

        float[] Opacities() => [settings.musicIcon.Color.A, settings.soundIcon.Color.A, settings.hapticsIcon.Color.A];
    }

    [Fact]
    public void With_two_buttons_the_card_is_one_step_shorter_from_its_first_frame()
    {
        var run = _game.Start();
        // Opened through the manager, to read the full height before the first frame is stepped.
        var settings = GameRuntime.Instance.UIManager.OpenUI<SettingsUI>()!;
        var height = settings.rectBg.Size.Y;

        run.Step();
        var first = height - settings.rectBg.Size.Y;
        run.Step(3);

        Assert.Equal((false, false), (settings.rectHomeButton.Active, settings.rectUMPButton.Active));
        // The loss is 212 after one step and still 212 after three more, so it neither comes late
        // nor is applied again.
        Assert.Equal((176 + 36, 176 + 36), (first, height - settings.rectBg.Size.Y));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_legal_page_hides_a_banner_for_as_long_as_it_is_open(bool hasBanner)
    {
        var run = _game.Start();
        run.Advance(5);
        if (hasBanner)
            MediationUtils.ShowBanner(MediationScene.Game);
        else
            MediationUtils.HideBanner();

        run.Open<SettingsUI>().OnClickPrivacyPolicy();
        // No banner shows while the page is open, in either case; closing it must bring back only
        // one that was showing before.
        Assert.False(MediationUtils.IsBannerShowing);
        run.Press("Agree");
        run.Advance(1);

        Assert.Equal(hasBanner, MediationUtils.IsBannerShowing);
    }

    [Fact]
    public void Offline_the_consent_button_says_so()
    {
        _game.Settings = _game.Settings with { Network = NetworkSetting.Offline };

        _game.Start().Open<SettingsUI>().OnClickUmpPrivacyOptions();

        Assert.StartsWith("No Connection", Scene.Find<ToastItem>()!.txt.Text);
    }

    [Fact]
    public void After_a_mail_has_opened_the_next_needs_the_focus_to_leave_and_come_back()
    {
        (_game.Settings, _game.OpensLinks) = (_game.Settings with { SupportAddress = "cats@example.org" }, true);
        var run = _game.Start();
        var settings = run.Open<SettingsUI>();
        // Taps, waits a second and returns the total of opener calls so far, not those of this tap
        // alone.
        int MailsAfterATap()
        {
            settings.OnClickContactUs();
            run.Advance(1);
            return run.Calls("opener").Count();
        }

        Assert.Equal([1, 1], [MailsAfterATap(), MailsAfterATap()]);
        run.SetFocus(false);
        // Losing the focus is not enough to allow another mail; the second call comes only after
        // its return.
        Assert.Equal(1, MailsAfterATap());
        run.SetFocus(true);
        Assert.Equal(2, MailsAfterATap());
        Assert.Null(Scene.Find<ToastItem>());
    }

    [Fact]
    public void An_opener_that_finds_no_mail_program_ends_in_the_address_and_another_try()
    {
        (_game.Settings, _game.OpensLinks) = (_game.Settings with { SupportAddress = "cats@example.org" }, true);
        var run = _game.Start();
        var settings = run.Open<SettingsUI>();

        settings.OnClickContactUs();
        // The focus does not leave here, so within six seconds the address appears in a toast
        // instead, and the next tap calls the opener again.
        run.Advance(6);
        Assert.EndsWith("cats@example.org", Scene.Find<ToastItem>()!.txt.Text);

        settings.OnClickContactUs();
        run.Advance(1);
        Assert.Equal(2, run.Calls("opener").Count());
    }

    [Fact]
    public void No_value_can_cut_the_mail_short_or_add_a_header()
    {
        _game.Settings = _game.Settings with { SupportAddress = "cats@example.org" };
        var run = _game.Start();
        // Holds characters that would end the query or start another field if they went into the
        // link unescaped.
        run.Profile.CurrentChapterId = "a#b&bcc=c";

        Assert.False(run.Await(FeedBackUtil.ContactUs("100% fish & chips")));

        var link = new Uri((string)Assert.Single(run.Calls("opener"))["name"]!);
        // Splits before unescaping, so a raw & would show up as a third field while an escaped one
        // stays inside its value.
        var fields = link.Query[1..].Split('&').Select(field => field.Split('=')).ToList();
        Assert.Equal(["subject", "body"], fields.Select(field => field[0]));
        Assert.Equal("100% fish & chips", Uri.UnescapeDataString(fields[0][1]));
        Assert.Matches(
            @"^\n Write your Feedback below:\n{5}-{36}\n \u200BPLEASE.*\n\nYour Device : .+ \nYour System : .+\n"
            + @"Your Version: 1\.4\.0/Res1_\d+_Current1_Ca#b&bcc=c_L\w+_P3\(\w*\)\nUser Id     : .+\n\n-{36}$",
            Uri.UnescapeDataString(fields[1][1]));
    }

    /// <summary>
    /// The part after the last underscore is joined to the group, so "exp_level_b" in B gives "bb";
    /// "abc" has no underscore and stays whole, and Invalidate reads "default".
    /// </summary>
    [Fact]
    public void Experiments_are_summed_up_by_the_end_of_their_name_and_their_group() => Assert.Equal(
        "bb_abcdefault", FeedBackUtil.Summary([("exp_level_b", ExperimentGroup.B), ("abc", ExperimentGroup.Invalidate)]));

    [Theory]
    [InlineData("Tuna", "Tuna", true)]
    [InlineData("Tuna", "Tuna ", false)]
    [InlineData("Tuna", "tuna", false)]
    [InlineData("", "", false)]
    [InlineData(null, "", false)]
    public void Only_the_exact_access_code_reveals_the_developer_panel(string? code, string typed, bool reveals)
    {
        _game.Settings = new AppSettings { AccessCode = code };
        var run = _game.Start();
        var dialog = run.Open<CheatDialogUI>();

        dialog.inputField.Text = typed;
        dialog.OnClickOk();
        run.Step();

        // A wrong code leaves the dialog open and the panel hidden; a trailing space or a
        // different case is enough for that.
        Assert.Equal((reveals, !reveals), (GameRuntime.Instance.DebugViewObj!.Active, dialog.Exists));
    }
}
