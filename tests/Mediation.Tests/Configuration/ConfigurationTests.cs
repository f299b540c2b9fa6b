/*
 * Exercises how the mediation configuration is fetched from a local HTTP server, kept in the file
 * _cache_m and picked at start, and how its JSON and the request's query are formed. The Fetching
 * helper starts a fixture against the server and runs it until the result event is recorded. The
 * fetch tests then compare the cache file, the refresh state and the unit id that is live in the
 * static Mediation.Instance. Because that state is static, a second session in a test begins only
 * after the first fixture is disposed.
 */
using System.Web;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Utils;
using Purrloom.Device;
using Purrloom.Engine;
using static NimbraMediation.Tests.AdConfig;

namespace NimbraMediation.Tests.Configuration;

public class ConfigurationTests
{
    /// <summary>
    /// The unit id "fetched" differs from "interstitial" in the built-in configuration, so one look
    /// at InterstitialUnit tells which of the two is in force.
    /// </summary>
    private static readonly string Fetched = Of(Interstitial(1033, Unit(Platform.Admob, "fetched")));

    /// <summary>
    /// Reads through the singleton, so it reflects the session started last and needs a started
    /// fixture with a controller for the placement.
    /// </summary>
    private static string? InterstitialUnit => Mediation.Instance.MediationApiImpl
        .FindControllerForPlacementId(AdsFixture.InterstitialId).Mediums![0].SdkUnitId;

    [Fact]
    public void A_fetched_configuration_is_cached_on_one_line_and_applies_at_the_next_start()
    {
        using var data = new TempFolder();
        // The server breaks the line after each comma while the cache must equal Fetched exactly,
        // which holds only if the breaks are removed before the write.
        using var server = new LocalServer(_ => ServerReply.Text(Fetched.Replace(",", ",\r\n")));
        using (var first = Fetching(server, data))
        {
            Assert.Equal("/Api/getConfigList", Assert.Single(server.Requests).Path);
            Assert.Equal(Fetched, File.ReadAllText(data["_cache_m"]));
            // The new document is on disk by now, yet the running session keeps the configuration
            // it started with.
            Assert.Equal("interstitial", InterstitialUnit);

            // At 29 minutes no refresh is due and at 30.1 it is, so the limit lies between the
            // two.
            first.StepBy(TimeSpan.FromMinutes(29));
            Assert.False(MediationConfigManager.ShouldRefresh());
            first.StepBy(TimeSpan.FromMinutes(1.1));
            Assert.True(MediationConfigManager.ShouldRefresh());
        }

        using var second = new AdsFixture(data: data).Start();
        Assert.Equal("fetched", InterstitialUnit);
    }

    [Theory]
    [InlineData("", 200, "Response content is null")]
    [InlineData("""{"status":"OK","errno":7}""", 200, "Error happened!errno:7")]
    [InlineData("<html>", 200, "Unexpected character")]
    [InlineData("""{"status":"ok"}""", 500, "500")]
    [InlineData("a good one, but larger than a configuration", 200, "The answer is larger than 1 MB")]
    public void A_bad_answer_leaves_the_cache_alone_and_may_be_tried_again(string body, int status, string reason)
    {
        // The cache is planted before the fixture starts, so an unchanged file afterwards shows
        // that the bad answer was not written over it.
        using var data = new TempFolder();
        data.Write("_cache_m", Fetched);
        // An attribute can't hold a computed value, so this row's text is only a marker. The body
        // becomes valid JSON padded with spaces to one character over the limit, leaving size as
        // the one ground for refusal.
        if (body.StartsWith("a good one", StringComparison.Ordinal))
            body = Of(Interstitial(1033, Unit(Platform.Admob, "huge"))).PadRight(MediationConfigManager.LargestConfig + 1);
        using var server = new LocalServer(_ => ServerReply.Text(body, status));
        using var ads = Fetching(server, data);

        Assert.Contains(reason, (string?)ads.Events("lib_ad_config_result").Single()["reason"]);
        Assert.Equal(Fetched, File.ReadAllText(data["_cache_m"]));
        // After a good answer this stays false for at least 29 minutes; a failed one must not
        // start that wait.
        Assert.True(MediationConfigManager.ShouldRefresh());
    }

    [Fact]
    public void A_garbage_cache_is_reported_and_the_built_in_configuration_takes_over()
    {
        using var ads = new AdsFixture();
        // Written before Start, which is when the cache is read. Of the 300 characters the event
        // may carry only the first 100.
        ads.Data.Write("_cache_m", new string('#', 300));

        ads.Start().Step(5);

        Assert.Equal("interstitial", InterstitialUnit);
        Assert.Equal(new string('#', 100), ads.Events("lib_ad_cached_config_parse_fail").Single()["content"]);
    }

    [Fact]
    public void Device_facts_cannot_cut_the_query_short_or_add_to_it()
    {
        using var server = new LocalServer(_ => ServerReply.Text(Fetched));
        using var ads = new AdsFixture(mediationServer: server.Url + "/");
        // Left unescaped, "&" would begin a new parameter, "#" would end the query and "+" would
        // be read as a space.
        ads.Plugin.Plugin_SetExtraParameter("group_id_device_info", "key_device_info", """
            { "device_brand": "A&test_mode=1", "device_model": "Cat #9 + 猫", "device_vcode": "abc", "app_vcode": "12" }
            """);

        ads.Start().AdvanceUntil(() => server.Requests.Count > 0);

        var query = HttpUtility.ParseQueryString(server.Requests[0].Target.Split('?', 2)[1]);
        // ParseQueryString joins repeated keys with a comma, so a smuggled test_mode would not
        // raise this count; it would show below as a value other than "0".
        Assert.Equal(20, query.Count);
        Assert.Equal(("A&test_mode=1", "Cat #9 + 猫"), (query["ad_app_brand"], query["ad_app_model"]));
        // The version "abc" is no number and is sent as "0", while "12" passes through. An absent
        // key would give null here, so lib_ad_id is sent, but empty.
        Assert.Equal(("0", "12", ""), (query["ad_app_os_i"], query["ad_app_code"], query["lib_ad_id"]));
        Assert.Equal((AppId, "0"), (query["app_id"], query["test_mode"]));
        Assert.StartsWith("en_", query["ad_app_lang"]);
    }

    [Fact]
    public void The_document_is_read_by_exact_keys_with_defaults_for_what_is_absent()
    {
        // Each oddity tests one rule: style "4" is unknown, "Concurrent" differs from the key in
        // case and is ignored, "ON" matches no switch value, and "abc" falls back to -1 where
        // "2.5" parses.
        var data = FieldJson.Read<Response>("""
            { "data": { "controller": [ { "ad_style": "4", "Concurrent": 1025 }, { "ad_style": "2" } ],
              "config_global": { "adx_switch": "ON", "cs_id_value": [ { "value": "abc" }, { "value": "2.5" } ] } } }
            """)!.data!;

        Assert.Equal(-1, data.DoNotSellRegion);
        Assert.Equal([AdFormat.UnKnown, AdFormat.Banner], data.Controllers!.Select(controller => controller.AdFormat));
        Assert.Equal((0, null), (data.Controllers![0].concurrent, data.Controllers[0].Mediums));
        Assert.Equal(AdxSwitch.NONE, data.GlobalConfig.AdxSwitch);
        Assert.Equal([-1, 2.5], data.GlobalConfig.CsIdValues.Select(entry => entry.Value));
        Assert.Empty(data.GlobalConfig.ApsUnitId);
    }

    /// <summary>
    /// The separators differ on purpose between "zh_CN" and "zh-HK", and a value outside the listed
    /// languages falls back to "en".
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.ChineseSimplified, "zh_CN")]
    [InlineData(SystemLanguage.ChineseTraditional, "zh-HK")]
    [InlineData(SystemLanguage.Indonesian, "in")]
    [InlineData(SystemLanguage.Hindi, "hi")]
    [InlineData((SystemLanguage)999, "en")]
    public void Languages_are_spelled_as_the_server_expects(SystemLanguage language, string code)
    {
        using var host = new TestHost(configure: options => options with { Language = language });
        Assert.Equal(code, LanguageUtil.GetLanguageCode());
    }

    [Theory]
    [MemberData(nameof(Examples))]
    public void Every_example_fills_its_caches_and_then_stops_loading(string example)
    {
        var folder = Path.Combine(AdsFixture.ShippedContent, "examples", example);
        using var ads = new AdsFixture(
            File.ReadAllText(Path.Combine(folder, "Api/getConfigList")),
            File.ReadAllText(Path.Combine(folder, "script.json"))).Start();

        new Api.Loader.InterstitialLoader(AdsFixture.InterstitialId, true).Load("open_app");
        new Api.Loader.RewardLoader(AdsFixture.RewardId, true).Load("open_app");
        ads.Advance(60);
        // A loader that still retried would add to this count during the next 70 seconds.
        var loads = ads.Loads.Count;
        ads.Advance(70);

        Assert.NotEmpty(ads.Events("interstitial_ad_fill"));
        Assert.NotEmpty(ads.Events("reward_ad_fill"));
        Assert.Equal(loads, ads.Loads.Count);
        Assert.Empty(ads.Errors);
    }

    /// <summary>
    /// xUnit needs a static source for MemberData and fails a theory without rows, so at least one
    /// folder starting with "10" must exist.
    /// </summary>
    public static TheoryData<string> Examples() =>
        [.. new DirectoryInfo(AdsFixture.ShippedContent).GetDirectories("examples/10*").Select(folder => folder.Name)];

    /// <summary>
    /// Returns on the first result event, whether the fetch succeeded or failed. The caller owns
    /// the fixture and must dispose it.
    /// </summary>
    private static AdsFixture Fetching(LocalServer server, TempFolder data)
    {
        var ads = new AdsFixture(data: data, mediationServer: server.Url).Start();
        ads.AdvanceUntil(() => ads.Events("lib_ad_config_result").Count > 0);
        return ads;
    }
}
