/*
 * Checks the events sent when an ad's revenue exceeds the dollar thresholds served as
 * "ecpm_event_config". Each test serves its lists, launches, and compares the text that Phone.Pay
 * returns; payments are in millionths, so 600_000 is 0.6. The thresholds that have fired are
 * stored with the installation, so they stay silent after a relaunch.
 */
namespace Purrloom.Analytics.Rules.Tests;

public sealed class EcpmThresholdTests : PhoneTests
{
    private const string Key = "ecpm_event_config";

    [Fact]
    public void Each_threshold_fires_once_for_an_install_and_those_for_all_ads_come_first()
    {
        Phone.Serve(Key, "{'ecpm_threshold': [0.5, 1], 'interstitial_ecpm_threshold': [0.2]}").Launch();

        Assert.Equal("ecpm_exceed_0_5(value=0.6) interstitial_ecpm_exceed_0_2(value=0.6)", Phone.Pay(600_000));
        Assert.Equal(
            "{'interstitialInfo':{'key':'interstitial_ecpm','acedRevenues':[0.2]},"
            + "'rewardedInfo':{'key':'rewarded_ecpm','acedRevenues':[]},'bannerInfo':{'key':'banner_ecpm','acedRevenues':[]},"
            + "'eCpmInfo':{'key':'ecpm','acedRevenues':[0.5]}}",
            Phone.Read("A_Storage_ECpmRecord"));

        // The thresholds are read whatever comes of the fetch.
        Phone.IsOffline = true;
        Phone.Launch();
        // Two dollars also exceed 0.5 and 0.2, but both are on record from the first launch.
        Assert.Equal("ecpm_exceed_1(value=2)", Phone.Pay(2_000_000));
    }

    /// <summary>
    /// One dollar does not fire a threshold of 1, a repeated 0.5 fires once, and a rewarded ad
    /// leaves the banner list alone.
    /// </summary>
    [Theory]
    [InlineData("'ecpm_threshold': [1]", AdFormat.Reward, "")]
    [InlineData("'ecpm_threshold': [0.5, 0.035, 0.5]", AdFormat.Reward, "ecpm_exceed_0_5 ecpm_exceed_0_035")]
    [InlineData("'ecpm_threshold': [0.00001]", AdFormat.Reward, "ecpm_exceed_1E-05")]
    [InlineData("'rewarded_ecpm_threshold': [0], 'banner_ecpm_threshold': [0]", AdFormat.Reward, "rewarded_ecpm_exceed_0")]
    [InlineData("'rewarded_ecpm_threshold': [0], 'banner_ecpm_threshold': [0]", AdFormat.Banner, "banner_ecpm_exceed_0")]
    public void A_dollar_fires_the_thresholds_below_it_in_their_order(string lists, AdFormat format, string events)
    {
        Phone.Serve(Key, $"{{{lists}}}").Launch();

        Assert.Equal(events, Phone.Pay(1_000_000, format).Replace("(value=1)", ""));
    }

    [Fact]
    public void An_inner_build_tests_a_random_revenue_and_a_name_that_it_refuses_stops_nothing()
    {
        Phone.Settings = new AppSettings { AppId = "com.purrloom.hiddencats.inner" };
        Phone.Serve(Key, "{'ecpm_threshold': [0.00001, 0.005, 1]}").Launch();

        // The five dollars paid would exceed 1 too; its silence shows that the random value is
        // compared instead.
        Assert.Matches(@"^ecpm_exceed_0_005\(value=0\.\d+\)$", Phone.Pay(5_000_000));
        Assert.Single(Phone.AdRevenue);
        Assert.Contains(Phone.Host.Errors, error => error.Contains("ecpm_exceed_1E-05"));
    }
}
