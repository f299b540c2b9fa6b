/*
 * Pins down small conversions by tables of input and expected output: error texts for analytics,
 * app ids for each target, network ids, timestamps and generated ids. None of the tests needs a
 * fixture or shares state with another, so each can be read and changed alone.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Tests.Startup;

public class LookupTests
{
    /// <summary>
    /// The text is code_message, followed by a slash and the same pair for the mediated network if
    /// that has a code or a message. A code that is not a number is left empty, a blank message
    /// counts as none, and " 7 " is read as 7.
    /// </summary>
    [Theory]
    [InlineData("""{"code":3,"message":"M","mediated_network_code":204,"mediated_network_message":"N"}""",
        "3_M/204_N")]
    [InlineData("""{"code":3,"message":"M","mediated_network_code":"x","mediated_network_message":"N"}""",
        "3_M/_N")]
    [InlineData("""{"code":3,"mediated_network_code":"x","mediated_network_message":"  "}""", "3_")]
    [InlineData("""{"code":3,"mediated_network_code":" 7 "}""", "3_/7_")]
    public void A_native_error_names_the_mediated_network_only_when_that_said_something(string json, string expected)
    {
        var error = new AdErrorClient(json);

        Assert.Equal(expected, error.ToAnalyticsErrorMessage());
        // An error built from another one must give the same text.
        Assert.Equal(expected, new AdErrorClient(error).ToAnalyticsErrorMessage());
    }

    [Fact]
    public void Own_errors_carry_their_name_and_are_cut_for_analytics()
    {
        var wordy = new SimpleErrorClient(-1, new string('x', 200));

        Assert.Equal("40001:<ByTimeout>", new SimpleErrorClient(MediationError.ByTimeout).ToString());
        // The message alone has 200 characters, so a length of 100 shows that the text is cut as a
        // whole.
        Assert.Equal(100, new AdErrorClient(wordy).ToAnalyticsErrorMessage().Length);
    }

    /// <summary>
    /// Plain digits hold for both targets. Otherwise the parts between tildes name a target each,
    /// in any order, and an empty part is passed over. A target without a part gets null, as does
    /// text with spaces around the digits.
    /// </summary>
    [Theory]
    [InlineData("123456", "123456", "123456")]
    [InlineData("a-111~i-222", "111", "222")]
    [InlineData("i-222~~:-999", "999", "222")]
    [InlineData("i-222", null, "222")]
    [InlineData(" 123 ", null, null)]
    [InlineData(" ", null, null)]
    public void An_app_id_holds_for_every_target_or_names_its_own(string text, string? android, string? ios) =>
        Assert.Equal(
            (android, ios), (AppIdParser.GetAppId(Target.Android, text), AppIdParser.GetAppId(Target.IOS, text)));

    /// <summary>
    /// Names are matched by exact case, so "applovin" gives -1. An added "Native" is not simply
    /// dropped: "Pangle Native" has an id of its own, while "Pangle Native Native" is unknown.
    /// </summary>
    [Theory]
    [InlineData(Platform.Applovin, "AppLovin", 50027)]
    [InlineData(Platform.Applovin, "applovin", -1)]
    [InlineData(Platform.Applovin, "Pangle Native", 50043)]
    [InlineData(Platform.Applovin, "Pangle Native Native", -1)]
    [InlineData(Platform.Applovin, "Facebook Native Native", 50001)]
    [InlineData(Platform.Applovin, null, -1)]
    [InlineData(Platform.Admob, "AppLovin", -1)]
    public void Only_MAX_names_its_networks(Platform platform, string? name, int id) =>
        Assert.Equal(id, NetworkMapping.TransformNetworkId(platform, "ignored", name));

    /// <summary>
    /// A millisecond has 10,000 ticks. So 5,000 ticks are a tie that goes down to the even 0,
    /// 15,000 are a tie that goes up to the even 2, and 5,001 are just past the half.
    /// </summary>
    [Theory]
    [InlineData(5_000, 0)]
    [InlineData(5_001, 1)]
    [InlineData(15_000, 2)]
    public void Timestamps_round_to_the_nearest_millisecond_and_ties_to_even(long ticks, long milliseconds)
    {
        var base2027 = DateTime.UnixEpoch.AddMilliseconds(1_800_000_000_000);
        Assert.Equal(1_800_000_000_000 + milliseconds, GameTime.GetTimestamps(base2027.AddTicks(ticks)));
    }

    [Fact]
    public void Ids_start_over_after_the_largest()
    {
        // Starts at the largest value, so the next id must wrap to 1 instead of overflowing into
        // negative numbers.
        var ids = new UniqueIdGenerator(long.MaxValue);
        Assert.Equal([long.MaxValue, 1, 2], new[] { ids.Generate(), ids.Generate(), ids.Generate() });
    }
}
