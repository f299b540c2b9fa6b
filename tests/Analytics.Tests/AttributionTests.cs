/*
 * Checks how campaigns from AppsFlyer, Firebase, Facebook and the install referrer are read,
 * ranked, stored and reported, and in what form tracking calls reach each network. A test scripts
 * the sources' answers as JSON, runs the host until its start-up has settled and reads the calls
 * recorded for each service. Those that hold back a source or make it fail do so between building
 * the host and its first frames. Tests that share a data folder between two hosts check what a
 * restart finds.
 */
using Kalder.Analysis.Service;
using Newtonsoft.Json;

namespace Purrloom.Analytics.Tests;

public sealed class AttributionTests
{
    /// <summary>
    /// Longer than the 100 characters at which reported values are cut or split.
    /// </summary>
    private static readonly string Long = new('c', 150);

    /// <summary>
    /// "Organic" is kept as a campaign but is not a paid one, and the comparison takes the whole
    /// word, so "organic_plus" counts as paid. "NONE" is treated like no campaign at all.
    /// </summary>
    [Theory]
    [InlineData("spring", "spring", true)]
    [InlineData("Organic", "Organic", false)]
    [InlineData("organic_plus", "organic_plus", true)]
    [InlineData("NONE", null, false)]
    [InlineData(null, null, false)]
    public void Only_a_real_campaign_is_kept_and_only_a_paid_one_marks_the_user(
        string? reported, string? kept, bool isPaid)
    {
        using var host = Start(new { conversionData = new { campaign = reported, af_cpi = 0.5 } });

        Assert.Equal(kept, host.Attribution.GetCampaignDirectly());
        Assert.Equal(kept is null ? 0 : 1, host.Sent("lib_campaign_check").Length);
        Assert.Equal(isPaid ? 1 : 0, host.Sent("lib_campaign_user").Length);
        Assert.Equal(isPaid ? UserSource.Campaign : UserSource.Unknown, host.Await(host.Attribution.GetUserSource(1)));
        // The raw answer is reported even when no campaign was kept. Missing fields appear as the
        // text "null" and numbers as text.
        Assert.StartsWith(
            "{'adgroup':'null','adset':'null','af_cpi':'0.5','af_status':'null','agency':'null'," +
            $"'campaign':'{reported ?? "null"}',",
            Assert.Single(host.Sent("appsflyer_deeplink")));
    }

    [Fact]
    public void Each_platform_keeps_its_first_campaign_and_the_highest_one_is_current()
    {
        using var data = new TempFolder();
        // Both sources answer here and "google" is current, so Firebase outranks AppsFlyer
        // although both campaigns are stored.
        using (var first = Start(new { deepLinkCampaign = "google", conversionData = new { campaign = "af" } }, data))
            Assert.Equal("google", first.Attribution.GetCampaignDirectly());

        using var host = new AnalyticsHost(
            Settings(new { deepLinkCampaign = "other", appLink = "analysis://authority?campaign=face+book&ad=7" }),
            data);
        var link = Devices.Get<LocalFacebook>().AppLink;
        // No frame has run yet, so the link is held before anything can ask for it, and the
        // settling below sees the stored campaign only.
        link.IsHeld = true;
        var heard = new List<string>();
        host.Settled().Attribution.OnCampaignChangedEvent += (_, campaign) => heard.Add(campaign);
        link.IsHeld = false;
        host.Settled();

        // The handler is attached after "google" has settled and still hears it, so a late
        // subscriber learns the current campaign. "other" is not heard because Firebase already
        // has its first campaign; Facebook outranks both, and its plus sign is read as a space.
        Assert.Equal(["google", "face book"], heard);
        Assert.Equal(["{'campaign':'google'}", "{'campaign':'face book'}"], host.Sent("lib_campaign_check"));
        Assert.Equal(["{'campaign':'face book','adset':'null','ad':'7'}"], host.Sent("trafficsource"));
        // The user was marked in the first run, and the stored campaignUser flag keeps the event
        // from being sent again.
        Assert.Empty(host.Sent("lib_campaign_user"));
        Assert.EndsWith(
            ""","facebook":"face book","firebase":"google","adjust":null,"appsFlyer":"af","campaignUser":true}""",
            File.ReadAllText(data["ObjectFiles/A_ANALYSIS_CAMPAIGN.json"]));
    }

    [Fact]
    public void A_debug_package_stores_campaigns_that_are_too_long_to_report()
    {
        var script = new
        {
            deepLinkCampaign = Long,
            conversionData = new { campaign = Long },
            appLink = $"analysis://authority?campaign={Long}",
        };
        using var host = new AnalyticsHost(Settings(script) with { AppId = ServicesHost.DebugPackage.AppId }).Settled();

        Assert.All(
            [AttributionPlatform.AppsFlyer, AttributionPlatform.Firebase, AttributionPlatform.Facebook],
            platform => Assert.Equal(Long, CampaignStorage.GetCampaign(platform)));
        // Storage keeps all 150 characters while the report is cut to 100. Three sources name the
        // same campaign, yet one check event is sent.
        Assert.Equal([$"{{'campaign':'{Long[..100]}'}}"], host.Sent("lib_campaign_check"));
    }

    /// <summary>
    /// In turn: another host, another scheme, no scheme, and text that is no valid address. The
    /// last must not surface as a logged exception either.
    /// </summary>
    [Theory]
    [InlineData("analysis://elsewhere?campaign=a")]
    [InlineData("https://authority?campaign=a")]
    [InlineData("campaign=a")]
    [InlineData("analysis://[?%%")]
    public void Any_other_app_link_is_passed_over(string appLink)
    {
        using var host = Start(new { appLink });

        Assert.Null(host.Attribution.GetCampaignDirectly());
        Assert.Empty(host.Sent("trafficsource"));
        Assert.DoesNotContain(host.Log, line => line.Kind == LogKind.Exception);
    }

    /// <summary>
    /// Percent codes are decoded but a plus sign stays, unlike in an app link. An invalid code is
    /// kept as written, repeated fields are joined with a comma, and fields without a value are
    /// left out. In the last row gclid is not at the front, so it is not taken for a click.
    /// </summary>
    [Theory]
    [InlineData(
        "?utm_medium=a+b%21&utm_source=blog&utm_term=x=y&utm_campaign", "{'utm_source':'blog','utm_medium':'a+b!'}")]
    [InlineData("utm_source=%zz%&&=&utm_source=2", "{'utm_source':'%zz%,2'}")]
    [InlineData("x=1&gclid=late", null)]
    public void A_plain_referrer_is_reported_by_field_and_whole_but_names_no_campaign(string referrer, string? fields)
    {
        using var host = Start(new { installReferrer = referrer });

        Assert.Equal(fields, host.Sent("lib_google_install_referrer").SingleOrDefault());
        Assert.Equal([$"{{'referrer_0':'{referrer}'}}"], host.Sent("analysis_referrer"));
        Assert.False(CampaignStorage.CampaignUser);
    }

    [Fact]
    public void A_long_referrer_is_reported_in_pieces()
    {
        using var host = Start(new { installReferrer = Long });

        // 150 characters make one piece of 100 and one of 50, numbered from zero.
        Assert.Equal(
            [$"{{'referrer_0':'{Long[..100]}','referrer_1':'{Long[100..]}'}}"], host.Sent("analysis_referrer"));
    }

    /// <summary>
    /// The first row has three usable entries beside a null, and "b" is the first with a real
    /// campaign name, since "none" does not count. Without entries, the errors and warnings make
    /// one event. A code of 0, broken JSON or missing data gives none.
    /// </summary>
    [Theory]
    [InlineData(1, """
        {"ad_events":[{"campaign_name":"none","location":null},null,{"campaign_name":"b"},{"campaign_name":"c"}]}
        """, 3, "b")]
    [InlineData(1, """{"ad_events":[],"errors":["x","y"],"warnings":[]}""", 1, null)]
    [InlineData(0, """{"ad_events":[{"campaign_name":"b"}]}""", 0, null)]
    [InlineData(1, "{\"ad_events\":", 0, null)]
    [InlineData(1, null, 0, null)]
    public void The_lookup_of_a_click_is_read_whatever_its_status(int code, string? data, int events, string? campaign)
    {
        // The server answers with status 500 throughout, so the rows that find a campaign show
        // that the body is read regardless.
        using var server = new LocalServer(_ => ServerReply.Text(JsonConvert.SerializeObject(new { code, data }), 500));
        using var host = new AnalyticsHost(
            Settings(new { installReferrer = "gclid=Ab/1&x=2" }) with { ConversionServer = server.Url });

        // The answer travels over a real local connection, so the test waits for its log line; a
        // fixed number of frames could end before it arrives.
        host.AdvanceUntil(() => host.Log.Any(line => line.Message.Contains("StatusCode=InternalServerError")));
        host.Settled();

        var sent = host.Sent("lib_google_deeplink_server");
        Assert.Equal((events, campaign), (sent.Length, host.Attribution.GetCampaignDirectly()));
        // The click itself, cut at the first "&", marks the user as paid in all rows, even where
        // the lookup yields no campaign.
        Assert.Equal(["{'campaign':'gclid=Ab/1'}"], host.Sent("lib_campaign_user"));
        if (events == 1)
            Assert.Equal(["{'errors':'x|y','warnings':''}"], sent);
    }

    [Fact]
    public void A_lookup_answer_larger_than_a_campaign_needs_is_refused_and_logged()
    {
        var answer = JsonConvert.SerializeObject(new { code = 1, data = """{"ad_events":[{"campaign_name":"b"}]}""" });
        // The padding is spaces after complete JSON, so the answer stays readable and only its
        // size, one over the limit, can cause the refusal.
        using var server = new LocalServer(_ => ServerReply.Text(answer.PadRight(ConversionLookup.LargestAnswer + 1)));
        using var host = new AnalyticsHost(
            Settings(new { installReferrer = "gclid=Ab/1&x=2" }) with { ConversionServer = server.Url });

        host.AdvanceUntil(() => host.Log.Any(line => line.Message.StartsWith("The answer is larger than 64 KB", StringComparison.Ordinal)));
        host.Settled();

        Assert.Empty(host.Sent("lib_google_deeplink_server"));
        Assert.Null(host.Attribution.GetCampaignDirectly());
    }

    [Fact]
    public void With_Firebase_down_the_stored_campaign_is_replayed_but_the_store_is_not_asked()
    {
        using var data = new TempFolder();
        Start(new { deepLinkCampaign = "google" }, data).Dispose();
        using var host = new AnalyticsHost(data: data);
        // Set before the first frame, so Firebase is down for the whole run. Its own journal
        // cannot show the replay, hence the look at Facebook's.
        AnalyticsHost.Firebase.Check.Fails = true;

        host.Settled();

        Assert.Equal(["{'campaign':'google'}"], host.Sent("lib_campaign_check", "facebook", "LogAppEvent"));
        Assert.Empty(host.Calls("referrer", "getReferrer"));
    }

    [Fact]
    public void Sources_that_fail_report_nothing_and_leave_room_for_a_later_campaign()
    {
        using var data = new TempFolder();
        var script = new
        {
            installReferrer = "utm_source=blog",
            appLink = "analysis://authority?campaign=link",
            conversionData = new { campaign = "af" },
        };
        using (var host = new AnalyticsHost(Settings(script), data))
        {
            // All three are made to fail before the first frame asks them.
            Devices.Get<LocalInstallReferrer>().Referrer.Fails = true;
            Devices.Get<LocalFacebook>().AppLink.Fails = true;
            Devices.Get<LocalAppsFlyer>().Conversion.Fails = true;

            Assert.Empty(host.Settled().Events);
            Assert.StartsWith("ANDROID_CALLBACK : Error   : ", Assert.Single(host.Errors));
        }

        using var restart = Start(script, data);
        // The same script now succeeds, so the failures were not stored as final answers. Both
        // "af" and "link" arrive, and Facebook's outranks.
        Assert.Equal("link", restart.Attribution.GetCampaignDirectly());
    }

    [Fact]
    public void Tracking_reaches_each_network_in_its_own_form()
    {
        using var host = new AnalyticsHost();
        // No frame has run yet, so this event has to be kept until AppsFlyer has started. The
        // event with the empty token below is dropped for AppsFlyer.
        host.Attribution.TrackEvent("token", "early");
        host.Settled().Attribution.TrackEvent("", "without_token");
        host.Attribution.TrackRevenue("worth", "token", 0.126, "USD");
        host.Attribution.TrackTransaction("bought", null, "id", 2.5, "EUR");
        host.Attribution.TrackAdRevenue(
            new AdRevenue(MediationNetworkType.TradPlus, 0.25, "USD", "net", "unit", "win"));

        Assert.Equal(["early", "worth", "af_purchase"], host.Names("appsflyer", "SendEvent"));
        // AppsFlyer gets event revenue as text with two decimals, so 0.126 becomes 0.13. Ad
        // revenue goes through its own call and stays a number.
        Assert.Equal(["{'af_currency':'USD','af_revenue':'0.13'}"], host.Sent("worth", "appsflyer", "SendEvent"));
        Assert.Equal(
            ["{'af_currency':'EUR','af_revenue':'2.50','af_quantity':'1'}"],
            host.Sent("af_purchase", "appsflyer", "SendEvent"));
        Assert.Equal(
            "{'mediationNetwork':8,'revenue':0.25,'currency':'USD'," +
            "'additionalParameters':{'ad_unit':'unit','placement':'win'}}",
            Assert.Single(host.Sent("net", "appsflyer", "LogAdRevenue")));
        Assert.Equal(
            ["{'fb_currency':'USD','_valueToSum':0.25}"], host.Sent("AdImpression", "facebook", "LogAppEvent"));
        // Facebook gets the purchase as a number, not as the text "2.50" that AppsFlyer receives.
        Assert.Equal(2.5f, (float)Assert.Single(host.Calls("facebook", "LogPurchase"))["args"]!["amount"]!);
    }

    [Fact]
    public void The_developer_key_is_never_shown()
    {
        const string Key = "s3cretS3cretS3cretS3cr";
        using var host = new AnalyticsHost(Settings(new { facebookAppId = "42" }) with { DevKey = Key }).Settled();
        var record = AnalysisSetting.LoadSettings();

        // A valid record and hasDevKey show that the key really was in use; without them its
        // absence below would prove nothing.
        Assert.True(record.IsValid());
        Assert.True((bool)Assert.Single(host.Calls("appsflyer", "InitSdk"))["args"]!["hasDevKey"]!);
        Assert.Equal(["42"], host.Names("referrer", "getInstallReferrer"));
        // Concat turns each item into its text, so this covers the record's own string form as
        // well as the journal and the log.
        Assert.DoesNotContain(Key, string.Concat([record, .. host.Journal, .. host.Log]));
    }

    private static AppSettings Settings(object script) => new() { Attribution = JsonConvert.SerializeObject(script) };

    /// <summary>
    /// Returns with the start-up already run, so a test that must hold or fail a source first
    /// builds the host itself.
    /// </summary>
    private static AnalyticsHost Start(object script, TempFolder? data = null) =>
        new AnalyticsHost(Settings(script), data).Settled();

    private sealed record AdRevenue(
        MediationNetworkType Source,
        double RevenueAmount,
        string RevenueCurrency,
        string RevenueNetworkName,
        string RevenueUnit,
        string Placement) : IAdRevenue;
}
