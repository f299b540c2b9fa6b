/*
 * Drives the ad rules of MediationUtils through a started game and a simulated clock. Each test
 * passes levels, asks for an ad, and judges from the scene and the recorded calls whether one was
 * shown. MediationUtils is static, so a test must start its run before using it, and ads can be
 * had only after Initialize and some time.
 */
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Ads;

/// <summary>Banners and interstitials, over the real ad SDK and the desktop's placeholder ads.</summary>
public sealed class AdPolicyTests : IDisposable
{
    private readonly Installation _game = new Installation().WithRealPackages();

    /// <summary>
    /// Keeps the thresholds small enough to step across: one passed level for a banner, two for an
    /// interstitial, and 30 seconds between interstitials.
    /// </summary>
    public AdPolicyTests() =>
        _game.SetParameters("banner_first_level,1", "interstitial_first_level,2", "interstitial_interval,1_30");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 0, false)]
    [InlineData(true, 1, true)]
    public void A_banner_needs_a_player_who_is_in_the_game_and_far_enough(bool hasEntered, int passed, bool shows)
    {
        var run = StartWithAds();
        MediationUtils.HasEnterGame = hasEntered;
        run.Pass(passed);

        MediationUtils.ShowBanner(MediationScene.Game);
        run.Advance(1);

        Assert.Equal(shows, MediationUtils.IsBannerShowing);
        Assert.Equal(shows, run.Calls("ads").Any(line => ((string)line["call"]!).Contains("Show")));
    }

    [Fact]
    public void An_interstitial_needs_enough_levels_a_win_in_this_run_and_its_cool_down()
    {
        var run = StartWithAds();
        run.Pass(1);
        Assert.False(PlayInterstitial(run));

        run.Pass(1);
        Assert.True(PlayInterstitial(run));

        run.Advance(29.9);
        Assert.False(PlayInterstitial(run));

        // Brings the time since the ad was closed to 30.1 seconds, just past the 30 that 29.9 fell
        // short of.
        run.Advance(0.2);
        Assert.True(PlayInterstitial(run));

        // The same installation starts again, but nothing has been won in the new run, so the
        // levels passed before are not enough.
        Assert.False(PlayInterstitial(StartWithAds()));
    }

    [Fact]
    public void A_failed_interstitial_calls_back_and_starts_no_cool_down()
    {
        // Without Initialize no ad can be shown. The later wait of 10 seconds is shorter than the
        // cool-down, so the second request succeeds only if the failure started none.
        var run = _game.Start();
        run.Pass(2);
        Assert.False(PlayInterstitial(run));

        MediationUtils.Initialize();
        run.Advance(10);

        Assert.True(PlayInterstitial(run));
    }

    /// <returns>Whether an ad had to be closed before the action ran, which it must do once.</returns>
    private static bool PlayInterstitial(GameRun run)
    {
        var calls = 0;
        MediationUtils.PlayInterstitialAd(MediationScene.GameWin, () => calls++);
        // Whichever comes first decides the result: the action has run, so no ad was shown, or a
        // button has appeared while the action still waits.
        run.AdvanceUntil(() => calls > 0 || Scene.Find<Button>() is not null);
        var wasShown = calls == 0;
        if (wasShown)
            run.Press("CloseAd");
        run.AdvanceUntil(() => calls > 0);

        Assert.Equal((1, false), (calls, MediationUtils.InterstitialAdPlaying));
        return wasShown;
    }

    private GameRun StartWithAds()
    {
        var run = _game.Start();
        MediationUtils.Initialize();
        run.Advance(10);
        return run;
    }
}
