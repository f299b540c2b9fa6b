/*
 * Checks when a rule with threshold 100 sends its "tag" event, by driving the engine through a
 * Phone. Each test serves the rule and launches, then pays ads or reports fills. Phone.Pay and
 * Phone.Derived return the events since the last look and clear them, so a tag appears in one
 * answer and not in the next. The history tests read the stored values through EcpmArchive.
 */
using NimbraMediation.Api.Model;

namespace Purrloom.Analytics.Rules.Tests;

public sealed class EcpmTagTests : PhoneTests
{
    private const string Key = "user_ecpm_event_config";
    private const string History = "ObjectFiles/A_Interstitial_Impression.bytes";
    private const string Entry = "14000000" + "02000000" + "0700000000000000" + "0900000000000000";

    /// <summary>
    /// Answer 0 is the launch and answer 2 the second ad. Without a limit, a maximum of 100 is not
    /// enough, but an average of 100 is: 50, 140 and 110 average 50, 95, then 100. A limit of 2
    /// looks at the first two ads, so the 500 after them changes nothing, and -2 looks at the
    /// latest two. No values average 0, so average_under is met at the launch.
    /// </summary>
    [Theory]
    [InlineData("max_overtop", 0, "100 101", 2)]
    [InlineData("max_overtop", 5, "99 100", 2)]
    [InlineData("max_overtop", 2, "1 1 500", null)]
    [InlineData("min_under", 0, "500 100 99", 3)]
    [InlineData("min_under", -1, "100 99", 2)]
    [InlineData("average_overtop", 0, "50 140 110", 3)]
    [InlineData("average_overtop", -2, "0 0 100 100", 4)]
    [InlineData("average_overtop", 2, "0 0 900", null)]
    [InlineData("average_under", 0, "500", 0)]
    [InlineData("Max_Overtop", 0, "500", null)]
    public void A_threshold_of_100_is_met_at_the_right_ad_and_only_once(string method, int timesLimit, string values, int? ad)
    {
        Launch(method, timesLimit: timesLimit);

        List<string> derived = [Phone.Derived(), .. values.Split(' ').Select(value => Phone.Pay(long.Parse(value)))];

        Assert.Equal(derived.Select((_, index) => index == ad ? "tag" : ""), derived);
        Phone.Launch();
        Assert.Equal("", Phone.Derived());
    }

    [Theory]
    [InlineData("reward", 0, AdFormat.Reward, true)]
    [InlineData("reward", 0, AdFormat.Interstitial, false)]
    [InlineData("iandr", 0, AdFormat.Interstitial, true)]
    [InlineData("iandr", 0, AdFormat.Reward, false)]
    [InlineData("iandr", 9, AdFormat.Reward, true)]
    [InlineData("all", 0, AdFormat.Interstitial, false)]
    [InlineData("all", 0, AdFormat.Banner, true)]
    [InlineData("all", 9, AdFormat.Interstitial, true)]
    [InlineData("video", 9, AdFormat.Interstitial, false)]
    public void Without_limits_the_first_of_several_ad_types_decides_alone(
        string adType, int timesLimit, AdFormat format, bool isTagged)
    {
        Launch("max_overtop", adType, timesLimit: timesLimit);

        Assert.Equal(isTagged ? "tag" : "", Phone.Pay(500, format));
    }

    [Theory]
    [InlineData(2, "")]
    [InlineData(4, "tag")]
    [InlineData(1000, "tag")]
    public void The_time_limit_counts_from_the_first_open(int timeLimit, string derived)
    {
        Launch("max_overtop", timeLimit: timeLimit);

        // Three hours after the first open, a limit of 2 has run out and one of 4 has not.
        Phone.Launch(atHour: 3);

        Assert.Equal(derived, Phone.Pay(500));
    }

    [Fact]
    public void Fills_and_impressions_are_kept_apart()
    {
        Launch("max_overtop", mode: "fill");
        Assert.Equal("", Phone.Pay(500));

        // The null must pass without an exception, or the fill of 500 after it is never counted.
        UserEcpmTagHandler.OnAdFill(null);
        UserEcpmTagHandler.OnAdFill(new AdInfo(AdFormat.Interstitial, Platform.Admob, "unit", new AdValue { Value = 500 }));

        Assert.Equal("tag", Phone.Derived());
    }

    [Theory]
    [InlineData("min_under", 0, 99)]
    [InlineData("average_overtop", 3, 100)]
    public void Values_are_recorded_without_rules_and_closing_writes_them(string method, int timesLimit, long value)
    {
        Phone.Launch();
        Phone.Pay(value);

        // Launching closes the session before, which writes the value at once; the new rule then
        // finds it at the start, with no ad paid.
        Launch(method, timesLimit: timesLimit);

        Assert.Equal("tag", Phone.Derived());
    }

    [Fact]
    public void A_history_keeps_its_first_fifty_and_its_latest_fifty_and_is_written_within_five_seconds()
    {
        Phone.Launch();
        for (var value = 0; value < 103; value++)
            Phone.Pay(value);
        Phone.Host.Advance(1);
        Assert.False(File.Exists(Phone.Data[History]));

        Phone.Host.Advance(4);

        var records = EcpmArchive.FromBytes(File.ReadAllBytes(Phone.Data[History])).Records;
        // Of the values 0 to 102, only 50, 51 and 52 are dropped.
        Assert.Equal([.. Enumerable.Range(0, 50), .. Enumerable.Range(53, 50)], records.Select(record => (int)record.Value));
    }

    /// <summary>
    /// An entry opens with its length, low byte first: 20 for a 4-byte type and two 8-byte numbers.
    /// A cut-off length or body, a length of 0 and one beyond the data each end the reading, even
    /// with a whole entry behind them. A length of 22 is accepted, and its two extra bytes are gone
    /// when the archive is written again.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData(Entry + Entry, 2)]
    [InlineData(Entry + "1400", 1)]
    [InlineData(Entry + "140000", 1)]
    [InlineData(Entry + "14000000" + "02000000" + "0700000000000000" + "09000000000000", 1)]
    [InlineData(Entry + "00000000" + Entry, 1)]
    [InlineData(Entry + "FFFFFF7F" + Entry, 1)]
    [InlineData("16000000" + "02000000" + "0700000000000000" + "0900000000000000" + "ABCD" + Entry, 2)]
    public void A_history_is_read_up_to_its_first_damaged_entry(string hex, int count)
    {
        var archive = EcpmArchive.FromBytes(Convert.FromHexString(hex));

        Assert.Equal(Enumerable.Repeat(new EcpmRecord(AdType.Interstitial, 7, 9), count), archive.Records);
        Assert.Equal(string.Concat(Enumerable.Repeat(Entry, count)), Convert.ToHexString(archive.ToBytes()));
    }

    private void Launch(
        string method, string adType = "interstitial", string mode = "impression", int timeLimit = -1, int timesLimit = 0) =>
        Phone.Serve(Key, $$"""
            [{'event_name': 'tag', 'ad_type': '{{adType}}', 'ecpm_threshold': 100, 'calculation_method': '{{method}}',
              'ad_value_acquisition_mode': '{{mode}}', 'time_limit': {{timeLimit}}, 'times_limit': {{timesLimit}}}]
            """).Launch();
}
