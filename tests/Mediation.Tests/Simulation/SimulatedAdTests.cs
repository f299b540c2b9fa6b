/*
 * Runs the loaders against ads that the mediation monitor simulates, from a configuration file in
 * the data folder instead of network scripts. Monitored writes that file, starts the fixture with
 * the commands of the shipped example and hands it over ready to load. Simulated describes the one
 * unit that the tests put into it, with its bidding and loading times and whether each stage
 * succeeds. The last two tests set up the start themselves, since start-up is what they check.
 */
using NimbraMediation.Api;
using NimbraMediation.Api.Loader;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Debugger;
using static NimbraMediation.Api.Loader.RewardLoader.TriggerResult;
using static NimbraMediation.Tests.AdConfig;

namespace NimbraMediation.Tests.Simulation;

public class SimulatedAdTests
{
    /// <summary>
    /// The times lie on either side of the seven-second mark: closing at 6.5 seconds gives no
    /// reward and closing at 7.5 gives it. The third case fails the show by button after one
    /// second.
    /// </summary>
    [Theory]
    [InlineData(6.5, "CloseButton", ShowNotRewarded)]
    [InlineData(7.5, "CloseButton", ShowAndRewarded)]
    [InlineData(1, "TriggerFailToShowButton", ShowFailure)]
    public void A_simulated_reward_comes_after_seven_seconds(
        double seconds, string button, RewardLoader.TriggerResult expected)
    {
        using var ads = Monitored(Rewarded(1024, Simulated(Platform.Applovin)));
        var results = new List<RewardLoader.TriggerResult>();
        var loader = new RewardLoader(AdsFixture.RewardId, false);
        loader.Load("open_app");
        ads.Advance(2.2);

        loader.Trigger("game_prop", results.Add);
        ads.Advance(seconds);
        ads.Press(button);
        ads.Advance(10);

        Assert.Equal([expected], results);
        // The unit's returnECpm of 2.5 is reported as a revenue of 2500, and only in the rewarded
        // case.
        Assert.Equal(
            expected == ShowAndRewarded ? [2500] : [],
            ads.Events("reward_ad_paid").Select(paid => (int)paid["revenue"]!));
        Assert.Null(ads.Visible("FullScreenPage"));
        // The simulated ads never reach the scripted networks, so no load is recorded there.
        Assert.Empty(ads.Loads);
    }

    /// <summary>
    /// A unit can fail while bidding or, after a won bid, while loading. The message tells which
    /// stage it was, and either way the loader reports one failure.
    /// </summary>
    [Theory]
    [InlineData(false, true, "-1_Monitor biddingMonitorSuccess : false")]
    [InlineData(true, false, "-1_Monitor loadSuccess : false")]
    public void A_unit_fails_where_its_monitor_settings_say(bool bids, bool loads, string error)
    {
        using var ads = Monitored(Interstitial(1024, Simulated(Platform.Facebook, bids, loads)));

        new InterstitialLoader(AdsFixture.InterstitialId, false).Load("open_app");
        ads.Advance(4);

        Assert.Equal(error, ads.Events("adslog_error")[^1]["err_msg"]);
        Assert.Single(ads.Events("interstitial_ad_failed"));
    }

    [Fact]
    public void A_simulated_banner_pays_every_ten_seconds_while_it_is_shown()
    {
        using var ads = Monitored(Banner(1024, Simulated(Platform.Admob)));
        var payments = 0;
        ZephylMediation.Instance.OnAdRevenuePaidEvent += _ => payments++;
        var loader = new BannerLoader(AdsFixture.BannerId, AdPosition.Top);
        loader.Load("open_app");
        ads.Advance(3);

        loader.ShowBanner("game");
        loader.HideBanner();
        loader.ShowBanner("game");
        // Twenty-one seconds hold two ten-second marks. Together with one payment for each of the
        // two ShowBanner calls, that makes the four expected below.
        ads.Advance(21);
        ads.Press("BannerView");
        ads.Press("Button");
        loader.HideBanner();
        // The banner is hidden by now, so this stretch must add no payment.
        ads.Advance(21);

        Assert.Equal(4, payments);
        Assert.Single(ads.Events("banner_ad_click"));
        Assert.Empty(ads.Errors);
    }

    [Fact]
    public void The_monitor_needs_its_configuration_file()
    {
        using var ads = new AdsFixture(settings: ServicesHost.DebugPackage);
        MediationDebugger.ChangeAdMonitorMode(AdMonitorMode.SimulatedAd);

        // Without a configuration file, start-up must stop with one error and must not count as
        // complete.
        Mediation.Instance.InitializeAsync(null);
        ads.Advance(1);

        Assert.Contains("Mediation Monitor config file is not exist", Assert.Single(ads.Errors));
        Assert.False(Mediation.Instance.IsInitialComplete());
    }

    [Fact]
    public void A_configuration_that_the_plug_in_reloads_as_it_starts_serves_the_first_load()
    {
        // With no report asked for after the reload, and a network that counts as started once it is asked to, start-up
        // could end as soon as the plug-in answers, while the configuration is still being read.
        using var ads = new AdsFixture(
            script: """{ "commands": ["nm://cmd/change_ad_monitor_mode?type=1", "nm://cmd/reload_mediation_config"] }""",
            settings: ServicesHost.DebugPackage);
        ads.SetResource(Mediation.ConfigFileName, $$"""
            { "appId": "{{AppId}}", "platforms": [ { "platformId": 50002, "androidVersionName": "1" } ] }
            """);
        // Has to be in place before InitializeAsync, because the script's commands switch the
        // monitor mode and reload the configuration during start-up.
        ads.Data.Write("_monitor_config_m.json", Of(Rewarded(1024, Simulated(Platform.Admob))));
        var loader = new RewardLoader(AdsFixture.RewardId, false);

        // As the game loads: at once, when start-up has ended.
        var started = false;
        ZephylMediation.Instance.InitializeAsync(() =>
        {
            started = true;
            loader.Load("open_app");
        });
        ads.AdvanceUntil(() => started);
        ads.Advance(3);

        // "unit" is the placement written to the monitor file above, so its request shows that the
        // reloaded configuration served the load.
        Assert.Equal(["unit"], ads.Events("adslog_request").Select(request => (string)request["sdk_unit_id"]!));
        Assert.Single(ads.Events("reward_ad_fill"));
        Assert.Empty(ads.Errors);
    }

    /// <summary>Switches to simulated ads as the debugging tool does, with the example's commands.</summary>
    private static AdsFixture Monitored(object controller)
    {
        var commands = File.ReadAllText(Path.Combine(AdsFixture.ShippedContent, "examples/monitor/script.json"));
        var ads = new AdsFixture(script: commands, settings: ServicesHost.DebugPackage);
        // Written before Start, so that the commands find the controller when they run.
        ads.Data.Write("_monitor_config_m.json", Of(controller));
        ads.Start().Step(5);
        return ads;
    }

    /// <summary>
    /// Setting bids or loads to false makes the unit fail at that stage. The placement_id "unit" is
    /// the name that shows up in the logged requests.
    /// </summary>
    private static object Simulated(Platform platform, bool bids = true, bool loads = true) => new
    {
        platform_id = (int)platform,
        placement_id = "unit",
        extra_data = new
        {
            biddingLoadTime = 1,
            biddingMonitorSuccess = bids,
            loadTime = 2,
            monitorSuccess = loads,
            returnECpm = 2.5,
            showSuccess = true,
        },
    };
}
