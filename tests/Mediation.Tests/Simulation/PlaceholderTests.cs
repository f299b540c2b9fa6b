/*
 * Runs loaders against placeholder ads on a simulated stage and checks what the player sees, what
 * the callbacks deliver and which events are logged. ShowRewarded brings the reward tests to the
 * point where a page is open, and each test then presses buttons, moves the clock or changes the
 * window state. Where a restart matters, several fixtures share one data folder and must be
 * disposed in turn.
 */
using NimbraMediation.Api.Loader;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using Purrloom.Device;
using Purrloom.Engine;
using static NimbraMediation.Api.Loader.RewardLoader.TriggerResult;

namespace NimbraMediation.Tests.Simulation;

/// <summary>The shipped configuration and the desktop's placeholder ads, as a player meets them.</summary>
public class PlaceholderTests
{
    [Fact]
    public void A_rewarded_page_plays_out_as_on_a_phone_whatever_the_window_does()
    {
        using var ads = new AdsFixture(script: """{ "default": { "paid": 1500 } }""").Start();
        var focus = new List<bool>();
        // Subscribed before the ad opens, so the list holds the loss of focus that the page causes
        // as well as its return.
        MediationBehavior.Instance.FocusChangedEvent += focus.Add;
        var results = ShowRewarded(ads);

        // The window loses focus and is paused while the page is open. None of this may reach the
        // game, which should hear one false and one true for the whole ad.
        ads.SetFocus(false);
        ads.SetPaused(true);
        ads.Advance(0.5);
        ads.SetPaused(false);
        ads.SetFocus(true);
        // The hit near the corner must land within the page, which shows that it covers the stage
        // there and not just its middle.
        Assert.True(Stage.HitTest(new(5, 5))!.IsWithin(ads.Visible("RewardedAd")!));
        ads.Press("Continue");
        ads.Advance(3);

        Assert.Equal([ShowAndRewarded], results);
        Assert.Equal([false, true], focus);
        string[] callbacks = ["OnAdImpression", "OnAdPaid", "OnUserEarnedReward", "OnAdClosed"];
        // Messages are listed by their name and callbacks by their call, which gives one sequence:
        // the pause comes before the callbacks and the resume after them.
        Assert.Equal(
            ["nm://cmd/app_paused", .. callbacks, "nm://cmd/app_resumed"],
            ads.Calls(["SendMessage2Nimbra", .. callbacks])
                .Select(line => (string?)line[(string?)line["call"] == "SendMessage2Nimbra" ? "name" : "call"]));
        var focused = Assert.Single(ads.Events("lib_ad_game_focused"));
        Assert.Equal((2, "True"), ((int)focused["ad_style"]!, (string?)focused["switch_to_ad_activity"]));
        Assert.Null(ads.Visible("RewardedAd"));
        Assert.Empty(ads.Errors);
    }

    [Fact]
    public void Two_fingers_on_a_page_cannot_pinch_the_game_behind_it()
    {
        using var ads = new AdsFixture().Start();
        ShowRewarded(ads);

        Input.Press(new(100, 900), id: 1);
        Input.Press(new(300, 900), id: 2);
        ads.Step();

        Assert.Equal(0, Input.Touches.Length);
    }

    [Fact]
    public void Closing_early_gives_nothing_and_no_revenue_is_invented()
    {
        using var ads = new AdsFixture().Start();
        var results = ShowRewarded(ads);

        ads.Advance(3.8);
        ads.Press("CloseAd");
        ads.Advance(3);

        Assert.Equal([ShowNotRewarded], results);
        Assert.Empty(ads.Calls("OnUserEarnedReward", "OnAdPaid"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_process_that_ended_behind_an_ad_is_reported_at_the_next_start(bool closedFirst)
    {
        using var data = new TempFolder();
        // Disposing the fixture with the page still open plays the part of a process that ended
        // behind an ad. In the other case the page is closed first, and nothing may be reported.
        using (var ads = new AdsFixture(data: data).Start())
        {
            ShowRewarded(ads);
            if (closedFirst)
                ads.Press("CloseAd");
        }

        using (var next = new AdsFixture(data: data).Start())
        {
            Assert.Equal(
                closedFirst ? [] : [(2, "game_prop", 2222)],
                next.Events("lib_fullscreen_ad_killed").Select(killed =>
                    ((int)killed["ad_format"]!, (string)killed["impression_scene"]!, (int)killed["sdk_vcode"]!)));
        }

        // The second start has already reported the ad, so a third start on the same folder must
        // stay silent.
        using var third = new AdsFixture(data: data).Start();
        Assert.Empty(third.Events("lib_fullscreen_ad_killed"));
    }

    [Theory]
    [InlineData(4.4, false)]
    [InlineData(6.1, true)]
    public void An_interstitial_waits_five_seconds_after_the_window_comes_back(double seconds, bool shows)
    {
        using var ads = new AdsFixture().Start();
        var loader = new InterstitialLoader(AdsFixture.InterstitialId, true);
        loader.Load("open_app");
        // Gives the ad time to load, so that only the wait after the pause can decide whether it
        // shows.
        ads.Advance(10);

        ads.SetPaused(true);
        ads.SetPaused(false);
        ads.Advance(seconds);
        loader.Trigger("game_win", null, null, default);
        ads.Step(2);

        Assert.Equal(shows, ads.Visible("InterstitialAd") is not null);
    }

    [Fact]
    public void The_banner_fits_the_screen_keeps_its_margin_and_makes_one_impression()
    {
        using var ads = new AdsFixture().Start();
        var loader = new BannerLoader(AdsFixture.BannerId, AdPosition.Bottom);
        loader.SetVerticalMargins(10, 20);
        loader.Load("open_app");
        ads.Advance(1);
        // A loaded banner stays hidden until ShowBanner is called.
        Assert.Null(ads.Visible("AdBanner"));

        loader.ShowBanner("game");
        Assert.Equal(new Rect(new(0, 80), new(Screen.Width, 200)), ads.Visible("AdBanner")!.WorldBounds);
        loader.HideBanner();
        Assert.Null(ads.Visible("AdBanner"));
        loader.ShowBanner("game");
        ads.Press("AdBanner");

        // The banner was shown twice around a hide, yet that counts as one impression.
        Assert.Single(ads.Events("banner_ad_impression"));
        Assert.Single(ads.Events("banner_ad_click"));
    }

    /// <summary>
    /// The cases are an unknown key, a number where a unit's object belongs, an array where the
    /// units' object belongs, and text that is not JSON. Each must leave a usable Script and a
    /// single error that names the file.
    /// </summary>
    [Theory]
    [InlineData("""{ "units": { "u": { "fil": false } } }""")]
    [InlineData("""{ "units": { "u": 3 } }""")]
    [InlineData("""{ "default": null, "units": [] }""")]
    [InlineData("nonsense")]
    public void A_broken_script_is_named_in_the_log_and_ignored(string text)
    {
        using var data = new TempFolder();
        using var host = new TestHost(new AppSettings { AdScript = data.Write("script.json", text) });

        Assert.NotNull(Devices.Get<Purrloom.Device.Local.Ads.LocalAdPlugin>().Script);
        Assert.Contains("script.json is ignored", Assert.Single(host.Errors));
    }

    /// <summary>
    /// Returns the list that the trigger's callback adds to, so results that arrive after the
    /// return still show up in it. The second of waiting lets the ad load, and the two steps let
    /// the page open.
    /// </summary>
    private static List<RewardLoader.TriggerResult> ShowRewarded(AdsFixture ads)
    {
        var results = new List<RewardLoader.TriggerResult>();
        var loader = new RewardLoader(AdsFixture.RewardId, true);
        loader.Load("open_app");
        ads.Advance(1);
        loader.Trigger("game_prop", results.Add);
        ads.Step(2);
        return results;
    }
}
