/*
 * Tests when a banner is visible, how it retries and which size it asks for. Visibility depends on
 * the ad being loaded, the game wanting it and no full-screen ad covering it, and the loaders are
 * judged by their events and the recorded Client_Load calls. The tablet rule is checked twice: as
 * plain arithmetic, and through a fake recognizer that must be set before the load.
 */
namespace NimbraMediation.Tests.Loaders;

public sealed class BannerLoaderTests
{
    [Fact]
    public void A_banner_shows_while_it_is_loaded_wanted_and_not_covered()
    {
        using var ads = new AdsFixture().Start();
        var banner = new BannerLoader(AdsFixture.BannerId, AdPosition.Bottom);
        List<bool> visibility = [];
        banner.OnBannerVisibilityChanged += visibility.Add;

        // Showing before loading only records the wish; the banner appears once its ad has
        // arrived.
        banner.ShowBanner("game");
        banner.Load("open_app");
        var interstitial = ads.LoadedInterstitial();
        Assert.NotNull(ads.Visible("AdBanner"));

        interstitial.Trigger("game_win", null);
        // Asked for while covered, the banner stays hidden but remembers the new scene, which is
        // reported when the interstitial closes.
        banner.ShowBanner("back_to_home");
        Assert.Null(ads.Visible("AdBanner"));

        ads.Press("CloseAd");
        Assert.NotNull(ads.Visible("AdBanner"));

        banner.HideBanner();
        // Loading again after hiding neither brings the banner back nor sends a second request.
        banner.Load("again");
        ads.Advance(1);
        Assert.Equal([true, false, true, false], visibility);
        Assert.Equal(
            ["game", "back_to_home"], ads.Events("banner_ad_show").Select(args => args.Values("impression_scene")));
        Assert.Equal(
            ["banner_ad_request", "banner_ad_show", "banner_ad_impression", "banner_ad_show"],
            ads.EventNames("banner_"));
    }

    [Fact]
    public void A_banner_that_does_not_fill_is_retried_with_pauses_of_up_to_64_seconds()
    {
        using var ads = new AdsFixture(script: "{ default: { fill: false, delay: 0 } }").Start();
        var banner = new BannerLoader(AdsFixture.BannerId, AdPosition.Bottom);

        banner.Load("open_app");
        // The second call must not start a second chain of retries, which would spoil the gaps
        // below.
        banner.Load("open_app");
        // The seven pauses add up to 190 seconds, and an eighth would end at 254, so 195 sees
        // exactly these.
        ads.Advance(195);

        Assert.Equal([2, 4, 8, 16, 32, 64, 64], ads.Calls("Client_Load").Gaps());
        Assert.Empty(ads.EventNames("adslog_"));
    }

    /// <summary>
    /// The last row shows that the rectangle keeps its own size even on a tablet.
    /// </summary>
    [Theory]
    [InlineData(false, false, "320 50 6")]
    [InlineData(true, false, "728 90 6")]
    [InlineData(true, true, "300 250 6")]
    public void The_size_follows_the_device_and_the_loader(bool tablet, bool rectangle, string sizeAndPosition)
    {
        using var ads = new AdsFixture().Start();
        if (tablet)
            Mediation.Instance.SetDeviceRecognizer(new Tablet());

        var id = AdsFixture.BannerId;
        (rectangle ? new MRecLoader(id, AdPosition.Center) : new BannerLoader(id, AdPosition.Center)).Load("open_app");

        var load = Assert.Single(ads.Calls("Client_Load"))["args"]!;
        Assert.Equal(sizeAndPosition, load.Values("width", "height", "adPosition"));
    }

    /// <summary>
    /// The shorter side counts, as pixels × 160 / dpi: 1080 at 480 dpi gives 360, 1200 at 320 gives
    /// exactly 600, and 1199 gives 599.5, which must not be rounded up.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, 480, false)]
    [InlineData(2560, 1600, 320, true)]
    [InlineData(1200, 1920, 320, true)]
    [InlineData(1199, 1920, 320, false)]
    public void A_tablet_is_at_least_600_dp_across(int width, int height, float dpi, bool isTablet) =>
        Assert.Equal(isTablet, DefaultDeviceRecognizer.IsTabletScreen(width, height, dpi));

    private sealed class Tablet : IDeviceRecognizer
    {
        public bool IsPadDevice() => true;
    }
}
