/*
 * Plays the game through a piloted run and judges the ads by the texts and controls on screen, the
 * logged events and the stored profile. Each scenario begins past the tutorial, mostly from a
 * profile set up so that the ad in question is only a win or a button away. A reward is tried
 * first with a skipped ad, which must give nothing, and then with a watched one. The installation
 * lives as long as the test, so the profile can still be read after a run is closed.
 */
namespace Purrloom.Scenarios.Ads;

/// <summary>The placeholder ads, as a player meets them.</summary>
public sealed class InGameAdTests : IDisposable
{
    private const string Banner = "Placeholder banner ad";

    private readonly Installation _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_banner_shows_from_the_second_level_and_not_at_home()
    {
        using var run = _game.AfterTheTutorial().Start().EnterLevel();
        Assert.DoesNotContain(Banner, run.Texts());

        run.WinLevel().EnterLevel();
        Assert.Contains(Banner, run.Texts());

        run.Do("press Settings", "press Home", "until dialog MainUI", "wait 1");
        Assert.DoesNotContain(Banner, run.Texts());
    }

    [Fact]
    public void An_interstitial_follows_the_sixth_win_and_then_pauses()
    {
        // With four levels passed, the loop's wins are the fifth, sixth and seventh, which gives
        // the pattern false, true, false.
        using var run = Start(new { PassedLevelCount = 4, LastShowRateUsLevelId = 4, CurrentChapterBoxConfigId = 4 });

        foreach (var isDue in new[] { false, true, false })
        {
            run.EnterLevel().WinLevel().Do("wait 3");
            Assert.Equal(isDue, run.Texts().Contains("Placeholder ad"));
            if (isDue)
                run.Do("press Continue");
            run.Do("until dialog WinUI");
        }

        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_hint_without_magnifiers_is_earned_by_a_whole_ad_only()
    {
        using (var run = Start(new { PassedLevelCount = 1, HasSetDefaultMagnifierCount = 1 }).EnterLevel())
            SkipAd(run, "Hint");
        Assert.Empty(_game.Profile["PlayRecords"]!);

        using (var run = _game.Start().EnterLevel())
        {
            WatchAd(run, "Hint");
            Assert.Contains(Banner, run.Texts());
        }

        // The skipped ad left no play record, so the single record here stems from the second run.
        Assert.Matches(@"\$\d+#2$", (string)Assert.Single(_game.Profile["PlayRecords"]!)!);
    }

    [Fact]
    public void A_revive_is_earned_by_a_whole_ad_only_and_keeps_the_cats()
    {
        // Cat 0 is found before the level is lost, so that the revived level can be checked for
        // it.
        using var run = Start(new { PassedLevelCount = 1 }).EnterLevel().Then("cat 0").LoseLevel();

        SkipAd(run, "Revive");
        Assert.Contains("Restart", run.Controls());
        Assert.DoesNotContain("game_continue", _game.Events);

        WatchAd(run, "Revive");
        Assert.Equal([0], run.Cats(found: true));
        Assert.Contains("5", run.Texts());
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_chest_is_doubled_by_a_whole_ad_only()
    {
        // One more win fills this chest, so its dialog comes up right after WinLevel.
        var nearlyFull = new { CurrentChapterBoxConfigId = 2, WinCountForCurrentChapterBox = 2, TotalChapterBoxConfigPassCount = 1 };
        using (var run = Start(nearlyFull).EnterLevel().WinLevel())
        {
            SkipAd(run, "DoubleGet");
            Assert.Contains("x2", run.Texts());

            WatchAd(run, "DoubleGet");
            run.EnterLevel();
            Assert.Empty(run.Errors);
        }

        Assert.Equal(3 + 4, (int)_game.Profile["MagnifierCount"]!);
    }

    /// <summary>
    /// Leaves after a second by the close button, where WatchAd goes on to collect the reward.
    /// </summary>
    private static void SkipAd(PilotedGame run, string button) => run.Do($"press {button}", "wait 1", "press CloseAd", "wait 3");

    private static void WatchAd(PilotedGame run, string button) => run.Do($"press {button}", "press Collect reward", "wait 3");

    private PilotedGame Start(object profile) => _game.AfterTheTutorial(profile).Start();
}
