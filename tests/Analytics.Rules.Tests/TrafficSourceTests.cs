/*
 * Checks how the install's campaign is matched against an ordered list of rules and tagged with
 * the name of the first that fits. Attribute scripts what the attribution sources will answer;
 * tests then launch at once, or call Begin and hold a source back to control when its campaign
 * arrives.
 */
using Newtonsoft.Json;
using Purrloom.Device.Local;

namespace Purrloom.Analytics.Rules.Tests;

public sealed class TrafficSourceTests : PhoneTests
{
    private const string Key = "user_traffic_source";

    private const string Rules = """
        [{'event_name': 'social', 'event_condition': 'fb'}, {'event_name': 'video', 'event_condition': 'video'}]
        """;

    /// <summary>
    /// "fb_video_01" fits both rules and takes the first. Case matters, so "FB_video_01" falls
    /// through to "video". A rule without a condition fits any campaign, but not a missing one.
    /// </summary>
    [Theory]
    [InlineData(Rules, "fb_video_01", "social")]
    [InlineData(Rules, "FB_video_01", "video")]
    [InlineData(Rules, "print", "")]
    [InlineData("[{'event_name': 'any'}]", "print", "any")]
    [InlineData("[{'event_name': 'any'}]", null, "")]
    public void The_first_rule_that_occurs_in_the_campaign_tags_the_install_once(string rules, string? campaign, string tag)
    {
        Attribute(campaign);

        Phone.Serve(Key, rules).Launch();
        Assert.Equal(tag, Phone.Derived());

        Phone.Launch();
        Assert.Equal("", Phone.Derived());
    }

    [Theory]
    [InlineData("print", "social")]
    [InlineData("video", "video")]
    public void Without_a_campaign_at_the_start_each_change_is_tried_until_one_matches(string first, string tag)
    {
        Attribute(first, later: "fb");
        Phone.Serve(Key, Rules).Begin();
        Reply[] sources = [Devices.Get<LocalAppsFlyer>().Conversion, Devices.Get<LocalFacebook>().AppLink];
        Array.ForEach(sources, source => source.IsHeld = true);

        // The sources are released one after the other, AppsFlyer first. "print" fits no rule, so
        // Facebook's "fb" is tried next; "video" fits at once, and the later "fb" adds nothing.
        foreach (var source in sources)
        {
            Phone.Host.Step(30);
            source.IsHeld = false;
        }

        Phone.Host.Step(30);
        Assert.Equal(tag, Phone.Derived());
    }

    [Fact]
    public void A_campaign_that_is_known_at_the_start_is_the_only_one_tried_until_the_next_start()
    {
        Attribute("print", later: "fb");
        Phone.Serve(Key, Rules).Begin();
        var link = Devices.Get<LocalFacebook>().AppLink;
        // Held back so that the start knows "print" only. "fb" arrives afterwards and is not tried
        // until the next launch, where it outranks "print".
        link.IsHeld = true;
        Phone.Host.Step(30);

        link.IsHeld = false;
        Phone.Host.Step(30);
        Assert.Equal("", Phone.Derived());

        Phone.Launch();
        Assert.Equal("social", Phone.Derived());
    }

    /// <param name="later">Facebook's campaign, which outranks the other.</param>
    private void Attribute(string? campaign, string? later = null) => Phone.Settings = new AppSettings
    {
        Attribution = JsonConvert.SerializeObject(new
        {
            conversionData = new { campaign },
            appLink = later is null ? null : $"analysis://authority?campaign={later}",
        }),
    };
}
