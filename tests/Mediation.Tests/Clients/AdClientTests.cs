/*
 * Exercises the ad clients beneath the loaders: use after destruction, wrong calls, and units
 * shared by several requests. Some tests call a client's own callbacks, such as OnAdLoaded, to
 * play the native side at a chosen moment. For that they need the very client that the running
 * request listens to, which they take from a loaded ad or from the platform.
 */
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Client.Fullscreen;

namespace NimbraMediation.Tests.Clients;

public sealed class AdClientTests
{
    [Fact]
    public void A_destroyed_client_fails_its_loads_and_troubles_the_native_side_no_more()
    {
        using var ads = new AdsFixture().Start();
        var client = (TimesFullScreenClient)Admob.CreateAdClient(AdFormat.Interstitial)!;
        List<string?> failures = [];
        client.OnAdFailedToLoadEvent += error => failures.Add(error.GetMessage());

        // Of all these calls only the first Destroy may reach the plug-in. The load still has to
        // report a failure, or whoever waits for it would wait on.
        client.Destroy("ad");
        client.Destroy("ad");
        client.LoadAd("ad");
        client.Show("ad");

        Assert.False(client.IsReady("ad"));
        Assert.Equal(["destroyed"], failures);
        Assert.Single(ads.Calls("Client_Destroy", "Client_Load", "Client_Show", "Client_IsReady"));
    }

    /// <summary>
    /// Each format is given the other's form of LoadAd: the banner one without size and position,
    /// the interstitial one with them. Commands return nothing, so they log and stop before the
    /// plug-in; IsReady has to return an answer, so it throws, also when asked inside Work.Run.
    /// </summary>
    [Fact]
    public void Misused_commands_are_logged_and_misused_questions_throw()
    {
        using var ads = new AdsFixture().Start();
        var banner = Admob.CreateAdClient(AdFormat.Banner)!;
        var interstitial = Admob.CreateAdClient(AdFormat.Interstitial)!;

        banner.LoadAd("ad");
        interstitial.LoadAd("ad", AdSize.Banner, AdPosition.Top);
        interstitial.LoadAd("");
        interstitial.SetExtraParameter("ad", "", "value");

        Assert.Collection(
            ads.Errors,
            error => Assert.Contains("Do not support Banner", error),
            error => Assert.Contains("Do not support Interstitial", error),
            error => Assert.Contains("unitId can not be null or empty.", error),
            error => Assert.Contains("key can not be null or empty.", error));
        Assert.Empty(ads.Calls("Client_Load", "Client_SetExtraParameter"));
        Assert.Throws<NotSupportedException>(() => banner.IsReady("ad"));
        Assert.Throws<InvalidOperationException>(() => ads.Await(Work.Run(() => interstitial.IsReady("ad"))));
    }

    [Fact]
    public void A_shared_unit_that_reports_its_fill_again_is_cached_and_announced_once()
    {
        using var ads = SharedUnitThatAnswersOnce();
        var first = ads.Await(ads.BeginLoad(AdFormat.Reward)).GetResult()!;
        // Counting starts after the first fill, so any announcement counted here would be a
        // repeat.
        var announced = 0;
        ZephylMediation.Instance.OnAdLoadedEvent += _ => announced++;

        // Both requests wait for the one unit, and one answer ends both.
        Task<SessionResult>[] loads = [ads.BeginLoad(AdFormat.Reward), ads.BeginLoad(AdFormat.Reward)];
        // Reports the same ad id as the first fill. Both loads get that ad, but the cache must
        // still hold one ad, not three.
        ClientOf(first).OnAdLoaded("ad", $"{{ id: '{first.PluginAd!.Id}' }}");
        foreach (var load in loads)
            ZephylMediation.AdLoadedEvent(ads.Await(load, seconds: 1).GetResult()!);

        Assert.Equal(0, announced);
        Assert.True(AdCacheHolder.Contains(first));
        Assert.Equal("1_0", AdCacheHolder.GetInstance(AdFormat.Reward).GetCacheInfo());
        Assert.True(AdCacheHolder.GetInstance(AdFormat.Reward).IsReady());
    }

    /// <summary>
    /// The unit's second answer would take 900 seconds, while Load waits 700 at most. The second
    /// request therefore ends by its timeout, and succeeds with the ad left from the first load.
    /// </summary>
    [Fact]
    public void A_request_that_times_out_succeeds_with_the_fill_that_its_shared_unit_still_holds()
    {
        using var ads = SharedUnitThatAnswersOnce();

        ads.Load(AdFormat.Reward);

        Assert.Equal(new LoadOutcome("ad", "ad"), ads.Load(AdFormat.Reward));
    }

    [Fact]
    public void A_request_still_ends_when_the_fill_of_its_shared_unit_is_unusable()
    {
        using var ads = SharedUnitThatAnswersOnce();
        var client = ClientOf(ads.Await(ads.BeginLoad(AdFormat.Reward)).GetResult()!);

        var load = ads.BeginLoad(AdFormat.Reward);
        // An empty id makes the fill unusable, so the load cannot end with it. The jump of 601
        // seconds then takes the request past its timeout, and it must end as failed.
        client.OnAdLoaded("ad", "{ id: '' }");
        ads.StepBy(TimeSpan.FromSeconds(601));

        Assert.False(ads.Await(load, seconds: 1).Success);
    }

    /// <summary>
    /// The unit without an id has the higher eCPM. It never reaches the plug-in, as the list of
    /// requested units shows, and the waterfall moves on to "next".
    /// </summary>
    [Fact]
    public void A_shared_unit_without_an_id_does_not_hold_up_the_waterfall_for_ever()
    {
        using var ads = new AdsFixture(Of(Rewarded(1024, Unit(Max, "", 2), Unit(Admob, "next", 1)))).Start();

        Assert.Equal(new LoadOutcome("next", "next"), ads.Load(AdFormat.Reward));
    }

    [Fact]
    public void A_max_banner_follows_its_refreshes_even_after_one_has_failed()
    {
        using var ads = new AdsFixture(Of(Banner(1024, Unit(Max, "ad"))), "{ default: { ecpm: 1 } }").Start();
        List<long> loaded = [], clicked = [];
        ZephylMediation.Instance.OnAdLoadedEvent += info => loaded.Add(info.AdValue.Value);
        ZephylMediation.Instance.OnAdClickedEvent += info => clicked.Add(info.AdValue.Value);
        var banner = new BannerLoader(AdsFixture.BannerId, AdPosition.Bottom);
        banner.Load("open_app");
        banner.ShowBanner("game");
        ads.Advance(1);
        // A request made by hand for the same unit gets the client that the visible banner already
        // uses; otherwise the callbacks below would not be heard through the facade.
        var request = new BannerRequestParameter(null, AdsFixture.BannerId, AdPosition.Bottom, AdSize.Banner);
        var network = Max.GetPlatformClient();
        var client = (BaseAdClient)network.CreateAdClient(request, new(network, "ad", request.Controller.Mediums![0]))!;

        // A failed refresh must neither log an error nor start a new request, and the client must
        // go on listening: the next refresh raises the value from 1000 to 3000, and the click
        // carries the new one.
        client.OnAdFailedToLoad("ad", "{ code: 204 }");
        client.OnAdLoaded("ad", "{ id: 'refreshed', revenue: 3 }");
        client.OnAdClicked("ad");

        Assert.Equal([1000, 3000], loaded);
        Assert.Equal([3000], clicked);
        Assert.Single(ads.Events("banner_ad_request"));
        Assert.Empty(ads.Errors);
    }

    /// <summary>
    /// The first load of the unit fills normally; the second would take 900 seconds, which leaves
    /// the test free to decide how the request ends.
    /// </summary>
    private static AdsFixture SharedUnitThatAnswersOnce() =>
        new AdsFixture(Of(Rewarded(1024, Unit(Max, "ad"))), "{ units: { ad: [{}, { delay: 900 }] } }").Start();

    private static BaseAdClient ClientOf(IMediationAd ad) => (BaseAdClient)ad.Request.AdClient!;
}
