/*
 * Plays rewarded ads with the screens in place and collects each callback in _outcomes as
 * "reward", "cancel" or "busy", in the order they arrive. Requests go through Request, or through
 * RequestAndWait when the test needs the answer before it goes on. The tests steer the result by
 * how long the ad is watched, by a script that fills no ad, or by taking the network away.
 */
using Purrloom.Device;
using Purrloom.Engine;
using Purrloom.Game.Ads;
using Purrloom.Game.Screens;
using Purrloom.Game.Tests.Fixtures;

namespace Purrloom.Game.Tests.Ads;

public sealed class RewardedAdTests : IDisposable
{
    private readonly Installation _game = new Installation().WithScreens().AfterTheTutorial();
    private readonly List<string> _outcomes = [];

    public RewardedAdTests() => _game.SetParameters("ad_load_timeout,3");

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(1, "cancel")]
    [InlineData(5, "reward")]
    public void Only_a_watched_ad_rewards_and_the_banner_comes_back_either_way(int watchedSeconds, string outcome)
    {
        var run = _game.Start();
        run.Advance(10);
        MediationUtils.ShowBanner(MediationScene.Game);

        Request(MediationScene.DoubleReward);
        Assert.False(MediationUtils.IsBannerShowing);
        // Asks while the first ad is still pending. The refusal must come at once, so "busy"
        // precedes the first request's outcome, and it must send no event for GameProp.
        MediationUtils.PlayRewardedAd(MediationScene.GameProp, null, () => _outcomes.Add("busy"));
        run.Advance(watchedSeconds);
        run.Press("CloseAd");
        run.Advance(3);

        Assert.Equal(["busy", outcome], _outcomes);
        Assert.Equal((true, MediationScene.Game), (MediationUtils.IsBannerShowing, MediationUtils.LastShowBannerScene));
        Assert.Null(Scene.Find<AdLoadingUI>());
        Assert.Equal(["rewardad_load_pv game_reward", "rewardad_load_quit game_reward"], AdEvents(run));
    }

    [Fact]
    public void The_second_failure_running_in_one_place_within_two_minutes_is_rewarded()
    {
        _game.Settings = _game.Settings with { AdScript = _game.Data.Write("ads.json", """{"default":{"fill":false}}""") };
        var run = _game.Start();

        // Each pair is a place and the seconds to wait before asking there. The second request
        // follows a failure by about 100 seconds and is rewarded, which ends that streak, so the
        // third is cancelled. The fourth comes after 121 seconds, too late. The fifth is in
        // another place, and that also breaks the streak for the sixth.
        foreach (var (scene, pause) in new[]
        {
            (MediationScene.GameProp, 10), (MediationScene.GameProp, 100), (MediationScene.GameProp, 10),
            (MediationScene.GameProp, 121), (MediationScene.GameOverContinue, 10), (MediationScene.GameProp, 10),
        })
        {
            run.Advance(pause);
            RequestAndWait(run, scene);
        }

        Assert.Equal(["cancel", "reward", "cancel", "cancel", "cancel", "cancel"], _outcomes);
        // Six requests give five timeout events, as many as there are cancels.
        Assert.Equal(5, AdEvents(run).Count(sent => sent.StartsWith("rewardad_load_timeout")));
    }

    [Fact]
    public void Offline_a_request_fails_at_once_and_never_earns_the_reward()
    {
        _game.Settings = _game.Settings with
        {
            Network = NetworkSetting.Offline,
            AdScript = _game.Data.Write("ads.json", """{"default":{"fill":false}}"""),
        };
        var run = _game.Start();

        // Two failures this close together would earn the reward if they counted. The limit of
        // half a second is below the load timeout of 3, so an answer that waited for the timeout
        // would come too late.
        for (var i = 0; i < 2; i++)
        {
            RequestAndWait(run, MediationScene.GameProp, seconds: 0.5);
            Assert.True(Scene.Find<AdLoadingUI>()!.tmpLoadFailed.Active);
            run.Advance(3);
        }

        Assert.Equal(["cancel", "cancel"], _outcomes);
    }

    private static IEnumerable<string> AdEvents(GameRun run) => run.Calls("firebase")
        .Where(line => ((string?)line["name"])?.StartsWith("rewardad_") == true)
        .Select(line => $"{line["name"]} {line["args"]!["impression_scene"]}");

    private void Request(MediationScene scene) =>
        MediationUtils.PlayRewardedAd(scene, () => _outcomes.Add("reward"), () => _outcomes.Add("cancel"));

    /// <summary>
    /// Waits for one more outcome than before, whichever it is. The default of 5 seconds leaves
    /// room for the load timeout of 3.
    /// </summary>
    private void RequestAndWait(GameRun run, MediationScene scene, double seconds = 5)
    {
        var before = _outcomes.Count;
        Request(scene);
        run.AdvanceUntil(() => _outcomes.Count > before, seconds);
    }
}
