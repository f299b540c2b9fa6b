/*
 * Starts the mediation under different resources, network scripts, privacy settings and launch
 * links, and checks what is reported and what still works afterwards. Resources, cached files and
 * privacy choices must be set after the fixture is made and before start-up runs, because start-up
 * reads them. Most checks read the lib_mediation_initialize event or the parameters handed to the
 * plug-in. Completing and succeeding are separate outcomes: start-up can complete although a
 * network failed.
 */
using Kalder.Analysis;
using Kalder.Core;
using Newtonsoft.Json.Linq;
using NimbraMediation.Core;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using static NimbraMediation.Tests.AdConfig;
using Platform = NimbraMediation.Api.Model.Platform;

namespace NimbraMediation.Tests.Startup;

public class StartupTests
{
    [Fact]
    public void Start_up_runs_once_and_reports_its_steps()
    {
        using var ads = new AdsFixture(
            script: """{ "networks": { "50027": { "delay": 2 }, "50030": { "start": "fail" } } }""");
        var (first, second) = (0, 0);

        Mediation.Instance.InitializeAsync(() => first++);
        // Comes while the first start is still running. It starts nothing new, and its callback is
        // not called.
        Mediation.Instance.InitializeAsync(() => second++);
        ads.Advance(5);

        Assert.Equal((1, 0), (first, second));
        Assert.Single(ads.Calls("Plugin_Initialize"));
        var report = Assert.Single(ads.Events("lib_mediation_initialize"));
        Assert.Equal("true", report["success"]);
        Assert.Equal("-1_1", report["do_not_sell"]);
        Assert.Equal("true", report["init_ump_canRequestAds"]);
        Assert.Equal("true", report["init_success_50027"]);
        Assert.Equal("false", report["init_success_50030"]);
        // The scripted delay of 2 seconds is reported in milliseconds, with 100 to spare for the
        // steps around it.
        Assert.InRange((long)report["init_time_50027"]!, 2000, 2100);
        // A network without an entry in the report reads as null, which is different from "false".
        Assert.Null(report["init_success_50002"]);
        Assert.Empty(ads.Errors);
    }

    /// <summary>
    /// A failing Admob still counts as started, while a failing Applovin does not. An exception
    /// rules out either.
    /// </summary>
    [Theory]
    [InlineData(Platform.Admob, "succeed", true)]
    [InlineData(Platform.Admob, "fail", true)]
    [InlineData(Platform.Admob, "throw", false)]
    [InlineData(Platform.Applovin, "succeed", true)]
    [InlineData(Platform.Applovin, "fail", false)]
    [InlineData(Platform.Applovin, "throw", false)]
    public void A_network_counts_by_its_answer_only_when_success_is_required_and_never_when_it_throws(
        Platform network, string start, bool counts)
    {
        using var ads = new AdsFixture(
            script: $$"""{ "networks": { "{{(int)network}}": { "start": "{{start}}" } } }""");
        // Only the first network may be initialized: the second has a version for iOS only, and 0
        // and 777 are not networks to start. The app id names both targets, so the Android part
        // has to be picked out of it.
        ads.SetResource(Mediation.ConfigFileName, $$"""
            { "appId": "i-1~a-{{AppId}}", "platforms": [
                { "platformId": {{(int)network}}, "androidVersionName": "1" },
                { "platformId": 50001, "iosVersionName": "1" },
                { "platformId": 0, "androidVersionName": "1" },
                { "platformId": 777, "androidVersionName": "1" } ] }
            """);

        ads.Start().Step(5);

        Assert.Single(ads.Calls("Platform_Initialize"));
        // Start-up completes in all six cases. Only its success depends on the network.
        Assert.True(Mediation.Instance.IsInitialComplete());
        Assert.Equal(counts, Mediation.Instance.IsInitialSucceed());
        Assert.Equal(counts, Mediation.Instance.GetPlatformClient(network) is not null);
        Assert.Equal(counts ? "true" : "false", ads.Events("lib_mediation_initialize").Single()["success"]);
    }

    /// <summary>
    /// A null text takes the resource away. The other cases leave it blank, unreadable, without an
    /// app id, or with an app id that differs from the one configured.
    /// </summary>
    [Theory]
    [InlineData("zephyl_mediation_config", null, "zephyl_mediation_config.json 不存在")]
    [InlineData("zephyl_mediation_config", " ", "content is null or empty or white space")]
    [InlineData("zephyl_mediation_config", "{}", "请在Mediation设置面板配置 Android AppId")]
    [InlineData("mediation_default_controller_android", null, "android.json 不存在")]
    [InlineData("mediation_default_controller_android", "", "android.json 内容为空")]
    [InlineData("mediation_default_controller_android", "[oops", "android.json 数据异常")]
    [InlineData("mediation_default_controller_android", """{"data":{"app_id":"9"}}""", "中AppId为9 两者不一致")]
    public void A_broken_resource_stops_start_up_and_loads_are_refused(string resource, string? text, string error)
    {
        using var ads = new AdsFixture();
        ads.SetResource(resource, text);

        Mediation.Instance.InitializeAsync(() => Assert.Fail("Start-up completed."));
        ads.Advance(2);
        SessionResult? result = null;
        // No time passes before the result is checked, so the refusal has to come within the call
        // itself.
        Mediation.Instance.LoadReward("scene", AdsFixture.RewardId, null, answer => result = answer);

        Assert.Contains(error, Assert.Single(ads.Errors));
        Assert.Equal(10000, result?.GetError()?.GetCode());
        Assert.Empty(ads.Loads);
    }

    [Fact]
    public void The_first_open_is_reported_once_for_an_installation()
    {
        // Both fixtures use this folder, which is how the second start knows that the first open
        // was already reported.
        using var data = new TempFolder();
        using (var first = new AdsFixture(data: data).Start())
            Assert.True((long)Assert.Single(first.Events("lib_ad_fot"))["first_install_time"]! > 0);

        using var second = new AdsFixture(data: data).Start();
        Assert.Empty(second.Events("lib_ad_fot"));
    }

    /// <summary>
    /// The reported text is the region followed by 0 for a refusal or 1 for none. Only region 1
    /// with a refusal, "1_0", sets the flag. Without a cached region the first part is -1, as in
    /// the "-1_1" of the first test.
    /// </summary>
    [Theory]
    [InlineData(1, true, "True", "1_0")]
    [InlineData(1, false, "False", "1_1")]
    [InlineData(0, true, "False", "0_0")]
    public void Do_not_sell_needs_the_region_and_a_refusal(int region, bool refused, string flag, string reported)
    {
        using var ads = new AdsFixture();
        ads.Data.Write("_cache_m", $$"""{ "data": { "ip_country": "US", "do_not_sell_region": {{region}} } }""");
        A.Resolve<IPrivacy>()!.PrivacyIsRefused = refused;

        ads.Start().Step(5);

        Assert.Equal(flag, ads.Plugin.Plugin_GetExtraParameter("configuration", "key_do_not_sell"));
        Assert.Equal(reported, ads.Events("lib_mediation_initialize").Single()["do_not_sell"]);
        Assert.Equal("US", Mediation.Instance.CountryCode);
        // The cached data holds no ad units, yet the reward placement must still be found.
        Assert.Equal(1, Mediation.Instance.MediationApiImpl.FindControllerForPlacementId(AdsFixture.RewardId).Count);
    }

    [Fact]
    public void MAX_is_told_its_units_by_format_and_in_test_mode_their_test_units_too()
    {
        // Holds a unit of another network and a repeated "i1". The list for MAX must leave out the
        // first and name the second once, and it keeps an empty entry for the format without
        // units.
        var config = Of(
            Banner(1024, Unit(Platform.Applovin, "b1"), Unit(Platform.Admob, "other")),
            Interstitial(
                1024, Unit(Platform.Applovin, "i1"), Unit(Platform.Applovin, "i2"), Unit(Platform.Applovin, "i1")));

        using (var release = new AdsFixture(config).Start())
            Assert.Equal("""{"0":["b1"],"1":["i1","i2"],"2":[]}""", UnitList(release));

        using var test = new AdsFixture(config, settings: ServicesHost.DebugPackage).Start();
        var banners = JObject.Parse(UnitList(test))["0"]!.Values<string>().ToList();
        Assert.Equal(3, banners.Count);
        // The test unit stands right after the unit it belongs to and has 16 hexadecimal digits.
        // The client must give the same id when asked for the test unit of "b1".
        Assert.Matches("^[0-9a-f]{16}$", banners[1]);
        var max = Mediation.Instance.GetPlatformClient(Platform.Applovin)!;
        Assert.Equal(banners[1], max.GetTestUnitId(Api.Model.AdFormat.Banner, "b1"));

        static string UnitList(AdsFixture ads) =>
            ads.Plugin.Plugin_GetExtraParameter("configuration", "key_placement_ids_50027")!;
    }

    /// <summary>
    /// Logging needs both the debug-bridge scheme and log=1 exactly. Text that is not a link must
    /// be passed over without stopping the start.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData("debug-bridge://open?log=1", true)]
    [InlineData("debug-bridge://open?log=true", false)]
    [InlineData("https://example.com/?log=1", false)]
    [InlineData("::not a link", false)]
    public void A_release_build_logs_only_when_the_launch_link_asks(string link, bool logs)
    {
        using var ads = new AdsFixture(link: link).Start();

        // The braces must come out unchanged, which shows that the message is not treated as a
        // format string.
        L.W("braces {0} stay");

        Assert.Equal(logs, ads.Log.Any(line => line.Message.Contains("Mediation::d: braces {0} stay")));
    }
}
