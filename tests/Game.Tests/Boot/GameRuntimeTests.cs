/*
 * Starts the whole game and follows it from the loading screen to the first level or the home
 * screen, including what the player is told when the profile cannot be read or written. Launch
 * hands over the run while loading is still going on, so a test can act on the privacy dialog;
 * Start returns once the game has begun. A new player stays behind that dialog until CloseSelf,
 * and ToastsOnceLoaded carries either kind of player past it.
 */
using Languages.Generated;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Dialogs;
using Purrloom.Game.Level;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Boot;

public sealed class GameRuntimeTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_new_player_is_loaded_for_behind_the_privacy_dialog_and_then_taken_to_the_first_level()
    {
        var run = _game.WithRealContent().Launch();
        // Gives loading ample time behind the open dialog: the SDKs finish, yet the game must not
        // begin until the player answers.
        run.Advance(10);
        Assert.Contains(run.Log, line => line.Message == "task Init SDKs Done");
        Assert.False(run.HasStarted);

        Scene.Find<PrivacyUI>()!.CloseSelf();
        run.AdvanceUntil(() => Scene.Find<LoadingUI>() is null);

        Assert.NotNull(Scene.Find<LevelUI>());
        Assert.Equal((1, true), (run.Profile.PrivacyShown, MediationUtils.HasEnterGame));
        // Intersect keeps the order of run.Events, so this checks the sequence in which the three
        // events were sent, not only that they were.
        Assert.Equal(["app_open", "privacy_pv", "cache_check"], run.Events.Intersect(["privacy_pv", "cache_check", "app_open"]));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_returning_player_reaches_the_home_screen_once_the_bar_is_full()
    {
        var run = _game.AfterTheTutorial().Start();
        // The home screen is already built here but still covered by the loading screen, which
        // goes within the next second.
        Assert.InRange(Clock.Time, 1, 1.5);
        Assert.NotNull(Scene.Find<MainUI>());
        Assert.NotNull(Scene.Find<LoadingUI>());

        run.Advance(1);

        Assert.Null(Scene.Find<LoadingUI>());
        Assert.DoesNotContain("privacy_pv", run.Events);
        Assert.Empty(run.Errors);
    }

    /// <summary>The small package names archives but holds none.</summary>
    [Fact]
    public void A_first_level_that_cannot_load_does_not_leave_the_loading_screen_up()
    {
        var run = _game.Launch();
        run.AdvanceUntil(() => Scene.Find<PrivacyUI>() is not null);
        Scene.Find<PrivacyUI>()!.CloseSelf();

        run.AdvanceUntil(() => Scene.Find<LoadingUI>() is null);

        Assert.NotNull(Scene.Find<MainUI>());
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Only_a_player_whose_progress_could_not_be_read_hears_once_that_it_is_kept(
        bool isUnreadable, bool hasBackup, bool isTold)
    {
        var stored = _game.Data["ObjectFiles/User-Profile.json"];
        if (isUnreadable)
            _game.AfterTheTutorial();
        // The lock below covers only the profile itself, so this copy stays readable and progress
        // can come from it. That is why the third case expects no notice.
        if (hasBackup)
            File.Copy(stored, stored + ".tmp");

        // A lock of another program's refuses every read, as a wrong owner or a failing disk would.
        GameRun run;
        // The lock is held until the first screen is up, by when the profile has been asked for,
        // and let go before the toasts are checked. A using statement accepts the null of the case
        // without a lock.
        using (isUnreadable ? new FileStream(stored, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            run = _game.Launch();
            run.AdvanceUntil(() => Scene.Find<PrivacyUI>() is not null || Scene.Find<MainUI>() is not null);
        }

        Assert.Equal(isTold, ToastsOnceLoaded(run).Contains(Locale.ProfileUnreadableToast()));
        // The second launch can read the file again, so the notice must not return.
        Assert.Empty(ToastsOnceLoaded(_game.Launch()));
    }

    [Fact]
    public void A_new_player_whose_writes_the_disk_refuses_is_told_once_the_welcome_no_longer_covers_the_notice()
    {
        // Taking the name that the profile is first written under makes every write fail, for a cause
        // that the game cannot name, and does not take for a full disk.
        var profile = _game.Data["ObjectFiles/User-Profile.json"];
        // Nothing has been launched yet, so the folder may not exist, and the name can be taken
        // only inside an existing one.
        Directory.CreateDirectory(Path.GetDirectoryName(profile)!);
        using var refused = new RefusedWrites(profile);
        var run = _game.Launch();
        run.AdvanceUntil(() => Scene.Find<PrivacyUI>() is not null);

        // A player who reads the welcome while the first writes fail.
        run.Advance(10);
        Assert.Contains(run.Errors, line => line.StartsWith("Could not write ", StringComparison.Ordinal));
        // The failure is already logged, but a toast now would be hidden by the welcome, so the
        // notice has to wait.
        Assert.Empty(Scene.FindAll<ToastItem>());

        Assert.Equal([Locale.SaveFailedOtherToast()], ToastsOnceLoaded(run));
    }

    [Fact]
    public void Coming_back_reports_the_time_away()
    {
        var run = _game.AfterTheTutorial().Start();

        run.SetFocus(false);
        // Passes the 42 seconds in a single step while the game is out of focus; app_resume must
        // report that span in seconds.
        run.StepBy(TimeSpan.FromSeconds(42));
        run.SetFocus(true);
        run.Advance(1);

        var resume = Assert.Single(run.Calls("firebase"), line => (string?)line["name"] == "app_resume");
        Assert.Equal(42, (double)resume["args"]!["time"]!, precision: 2);
    }

    /// <summary>The toasts shown as the game begins, with the welcome accepted if it asks.</summary>
    private static string[] ToastsOnceLoaded(GameRun run)
    {
        // A new player stops at the dialog and a returning one at the home screen, so both are
        // awaited and the dialog is closed only if there is one. A run that is already there
        // passes straight through.
        run.AdvanceUntil(() => Scene.Find<PrivacyUI>() is not null || Scene.Find<MainUI>() is not null);
        Scene.Find<PrivacyUI>()?.CloseSelf();
        run.AdvanceUntil(() => Scene.Find<LoadingUI>() is null);
        // Leaves time for toasts that appear only after the loading screen has gone.
        run.Advance(0.5);
        return [.. Scene.FindAll<ToastItem>().Select(toast => toast.txt.Text)];
    }
}
