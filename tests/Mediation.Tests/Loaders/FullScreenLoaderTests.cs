/*
 * Follows interstitial and rewarded ads from load through trigger and display to the answer given
 * to the game. Loaders fill a cache, Trigger shows an ad from it or fails, and the result callback
 * is collected in a list so that a missing, early or repeated answer shows up. Time, network
 * state, pausing and the ad's own misbehaviour are controlled through the fixture and its script.
 * Nearly every test relies on Clock moving only when the fixture advances.
 */
using static NimbraMediation.Core.Debugger.MediationDebugger.PlacementRequestStateControl;
using Interstitials = NimbraMediation.Api.Loader.InterstitialLoader.TriggerResult;
using Rewards = NimbraMediation.Api.Loader.RewardLoader.TriggerResult;

namespace NimbraMediation.Tests.Loaders;

public sealed class FullScreenLoaderTests
{
    /// <summary>
    /// xUnit creates a new instance for each case, so both lists start out empty.
    /// </summary>
    private readonly List<Interstitials> _interstitials = [];
    private readonly List<Rewards> _rewards = [];

    [Fact]
    public void An_interstitial_is_answered_when_it_closes_and_is_then_replaced()
    {
        using var ads = new AdsFixture().Start();
        var loader = new InterstitialLoader(AdsFixture.InterstitialId, autoLoad: true);
        loader.Load("open_app");
        ads.Advance(10);

        loader.Trigger("game_win", _interstitials.Add);
        ads.Advance(3);
        Assert.True(FullScreenLoader.IsFullscreenAdDisplaying);
        // The answer is held until the ad closes, not given when it appears.
        Assert.Empty(_interstitials);

        ads.Press("CloseAd");
        ads.Advance(10);
        Assert.Equal([Interstitials.Success], _interstitials);
        Assert.False(FullScreenLoader.IsFullscreenAdDisplaying);
        // Counts the loads made before the show as well as the replacement; the one destroyed
        // client is the ad that was closed.
        Assert.Equal(4, ads.Loads.Count);
        Assert.Single(ads.Calls("Client_Destroy"));
        Assert.Throws<ArgumentException>(() => new InterstitialLoader("other", autoLoad: true));
    }

    /// <summary>
    /// With missingClose the network never reports the closing, so the loader answers by itself 1.5
    /// seconds after the button. Whether a reward is due depends on the button alone, and a failed
    /// show is answered at once without any button.
    /// </summary>
    [Theory]
    [InlineData("", "Continue", Rewards.ShowAndRewarded, 0)]
    [InlineData("", "CloseAd", Rewards.ShowNotRewarded, 0)]
    [InlineData("missingClose: true", "Continue", Rewards.ShowAndRewarded, 1.5)]
    [InlineData("missingClose: true", "CloseAd", Rewards.ShowNotRewarded, 1.5)]
    [InlineData("failShow: true", null, Rewards.ShowFailure, 0)]
    public void A_reward_is_given_only_for_an_ad_watched_to_its_end(
        string script, string? button, Rewards result, double answeredAfter)
    {
        foreach (var platform in new[] { Admob, Max })
        {
            // Both platforms run within one case and share the list, so the first one's answer has
            // to be removed.
            _rewards.Clear();
            using var ads = new AdsFixture(
                Of(Rewarded(1024, Unit(platform, "ad"))), $"{{ default: {{ {script} }} }}").Start();

            ads.LoadedReward().Trigger("game_prop", _rewards.Add);
            if (button is not null)
                ads.Press(button);
            var closedAt = Clock.Time;
            ads.AdvanceUntil(() => _rewards.Count > 0);
            Assert.Equal(answeredAfter, Clock.Time - closedAt, tolerance: 0.1);

            // Five more seconds would reveal a second answer, such as one from the wait for a
            // missing close.
            ads.Advance(5);
            Assert.Equal([result], _rewards);
            Assert.False(FullScreenLoader.IsFullscreenAdDisplaying);
        }
    }

    [Fact]
    public void Just_after_a_resume_only_interstitials_are_refused_unless_they_insist()
    {
        using var ads = new AdsFixture(script: "{ default: { missingClose: true } }").Start();
        var (interstitial, reward) = (ads.LoadedInterstitial(), ads.LoadedReward());
        ads.SetPaused(true);
        ads.SetPaused(false);
        // Three seconds after the resume still count as "just after": the plain interstitial
        // trigger is refused.
        ads.Advance(3);

        interstitial.Trigger("game_win", _interstitials.Add);
        Assert.Equal([Interstitials.Failure], _interstitials);

        interstitial.Trigger("game_win", _interstitials.Add, null, new() { IgnoreBackgroundTriggerCheck = true });
        ads.Press("CloseAd");
        // Without a reported close an interstitial is answered within 0.6 seconds, sooner than the
        // 1.5 of a rewarded ad.
        ads.Advance(0.6);
        Assert.Equal([Interstitials.Failure, Interstitials.Success], _interstitials);

        reward.Trigger("game_prop", _rewards.Add);
        Assert.NotNull(ads.Visible("RewardedAd"));
    }

    [Fact]
    public void Before_start_up_nothing_loads_and_every_trigger_fails_at_once()
    {
        // The fixture is deliberately not started, so these helpers return loaders that hold no
        // ad.
        using var ads = new AdsFixture();
        var (interstitial, reward) = (ads.LoadedInterstitial(), ads.LoadedReward());
        List<bool> aboutToShow = [];

        interstitial.Trigger("game_win", _interstitials.Add, willShow =>
        {
            aboutToShow.Add(willShow);
            // This awaiter is never completed, yet the failure arrives at once: when nothing will
            // be shown, the trigger doesn't wait for the game.
            return new NMSyncContextAwaiter();
        });
        // The trigger has already failed when its token is cancelled, and cancelling must not add
        // a second answer.
        reward.TriggerWithProgress("game_prop", 10, null, _rewards.Add).Cancel();

        Assert.Equal([false], aboutToShow);
        Assert.Equal([Interstitials.Failure], _interstitials);
        Assert.Equal([Rewards.ShowFailure], _rewards);
        Assert.Empty(ads.Loads);
    }

    [Fact]
    public void The_game_can_hold_an_interstitial_back_and_release_it_from_any_thread()
    {
        using var ads = new AdsFixture().Start();
        var ready = new NMSyncContextAwaiter();

        // By returning the awaiter the game holds the ad back, and nothing is shown until it is
        // notified.
        ads.LoadedInterstitial().Trigger("game_win", null, _ => ready);
        ads.Advance(2);
        Assert.Empty(ads.Calls("Client_Show"));

        // The notice comes from a worker thread; the show itself follows within the next two
        // frames.
        ads.Await(Work.Run(ready.NotifyCompletion));
        ads.Step(2);
        Assert.Single(ads.Calls("Client_Show"));
    }

    [Fact]
    public void An_ad_expires_after_half_an_hour_and_only_an_auto_loader_replaces_it()
    {
        using var ads = new AdsFixture().Start();
        var loader = ads.LoadedInterstitial();
        var cache = AdCacheHolder.GetInstance(AdFormat.Interstitial);

        // The ad outlasts a jump of 1,790 seconds, but not the few that follow. This loader
        // doesn't load by itself, so the count of loads stays at one after the expiry.
        ads.StepBy(TimeSpan.FromSeconds(1790));
        Assert.Equal(1, cache.CachedCount());
        ads.Advance(4);
        loader.Trigger("game_win", _interstitials.Add);
        ads.Advance(4);

        Assert.Equal([Interstitials.Failure], _interstitials);
        Assert.Single(ads.Calls("Client_Destroy"));
        Assert.Single(ads.Loads);
    }

    [Fact]
    public void Without_a_network_the_auto_loader_waits_for_one()
    {
        using var ads = new AdsFixture().Start();
        // The network goes away after start-up, so only the load has to wait for it, and it begins
        // within two seconds of the return.
        ads.IsOnline = false;

        new RewardLoader(AdsFixture.RewardId, autoLoad: true).Load("open_app");
        ads.Advance(30);

        Assert.Empty(ads.Loads);

        ads.IsOnline = true;
        ads.Advance(2);
        Assert.Single(ads.Loads);
    }

    [Fact]
    public void In_test_mode_the_debugger_holds_the_loads_and_lets_them_through_one_by_one_or_for_good()
    {
        using var ads = new AdsFixture(settings: ServicesHost.DebugPackage).Start();
        ChangeToPauseState(AdsFixture.RewardId);
        new RewardLoader(AdsFixture.RewardId, autoLoad: true).Load("open_app");
        ads.Advance(10);
        Assert.Empty(ads.Loads);

        // Releasing once lets a single load through and the next is held again; releasing for good
        // brings the total to three.
        ChangeToResumeState(AdsFixture.RewardId, forever: false);
        ads.Advance(10);
        Assert.Single(ads.Loads);

        ChangeToResumeState(AdsFixture.RewardId, forever: true);
        ads.Advance(10);
        Assert.Equal(3, ads.Loads.Count);
    }

    /// <summary>
    /// With an ad ready at 2.3 seconds, the looks at 0, 1 and 2 miss it and the one at 3 finds it.
    /// A time-out of 2.8 gets its last look then and succeeds, while 2 and 0 end too early.
    /// </summary>
    [Theory]
    [InlineData(10, 2.3, 3, true)]
    [InlineData(2.8, 2.3, 2.8, true)]
    [InlineData(2, 2.3, 2, false)]
    [InlineData(0, 2.3, 0, false)]
    public void A_waiting_trigger_looks_for_an_ad_each_second_and_once_more_at_its_time_out(
        float timeout, double loadTime, double endsAfter, bool shows)
    {
        using var ads = new AdsFixture(script: $"{{ default: {{ delay: {loadTime} }} }}").Start();
        List<float> progress = [];
        var start = Clock.Time;

        new RewardLoader(AdsFixture.RewardId, autoLoad: true)
            .TriggerWithProgress("game_prop", timeout, progress.Add, _rewards.Add);
        // Indexing the last entry needs a report made during the trigger call itself, even for a
        // time-out of 0.
        ads.AdvanceUntil(() => progress[^1] == 1);

        Assert.Equal(endsAfter, Clock.Time - start, tolerance: 0.1);
        Assert.Equal(0, progress[0]);
        // Sorted and without duplicates it must equal itself, so progress rises strictly from 0 to
        // 1.
        Assert.Equal(progress.Order().Distinct(), progress);
        Assert.Equal(shows, ads.Calls("Client_Show").Any());
        // A shown ad is still open at this point, so no answer is expected yet.
        Assert.Equal(shows ? [] : [Rewards.ShowFailure], _rewards);
    }

    [Fact]
    public void A_wait_cancelled_from_its_own_last_progress_report_is_answered_once_and_shows_nothing()
    {
        using var ads = new AdsFixture().Start();
        // The callback captures the variable, which is assigned only when the trigger returns.
        // That works because the report of 1 comes later, at the 0.9-second time-out.
        ICancelToken? token = null;
        List<float> progress = [];

        token = new RewardLoader(AdsFixture.RewardId, autoLoad: true).TriggerWithProgress("game_prop", 0.9f, value =>
        {
            progress.Add(value);
            if (value == 1)
                token!.Cancel();
        }, _rewards.Add);
        ads.Advance(5);

        Assert.True(token.IsCancelled());
        // Cancelling and timing out fall together here, and the two must give one answer between
        // them.
        Assert.Equal([Rewards.ShowFailure], _rewards);
        Assert.Single(progress, 1f);
        Assert.Empty(ads.Calls("Client_Show"));
    }
}
