/*
 * Checks how a consent string and the device's consent status become Google's four consent flags.
 * Encode builds a core segment bit by bit, a Platform hands it out through both consent
 * interfaces, and Update runs the controller against it in a fresh host, then shortens the
 * journalled arguments to one letter per flag, G or D. A null from Update means that nothing was
 * journalled and an error was logged instead. The test of the resource file goes round these
 * helpers and uses a content folder of its own.
 */
using System.Buffers.Text;
using GoogleConsentMode;
using Purrloom.Device.Consent;
using Options = Purrloom.Device.Consent.PrivacyOptionsRequirementStatus;

namespace Purrloom.Analytics.Tests;

public sealed class ConsentTests
{
    /// <summary>The flags are ad storage, analytics storage, ad user data and ad personalisation.</summary>
    [Theory]
    [InlineData("1347", 755, 755, "GGGG")]
    [InlineData("134", 700, 800, "GGDG")]
    [InlineData("347", 755, 760, "DDDG")]
    [InlineData("137", 1, 755, "GGGD")]
    [InlineData("1347", 1, 754, "DDDD")]
    [InlineData("1347", 756, 756, "DDDD")]
    public void The_flags_follow_the_purposes_if_Google_is_among_the_vendors(
        string purposes, int first, int last, string flags)
    {
        // Both vendor encodings must give the same flags, and a second segment after the dot must
        // not disturb them. Without purpose 1 ("347") only personalisation is left, without 7
        // ("134") ad user data falls, and without 4 ("137") personalisation falls.
        Assert.Equal(flags, Update(new Platform(Encode(purposes, first, last, asRanges: true))));
        Assert.Equal(flags, Update(new Platform(Encode(purposes, first, last, asRanges: false) + ".IAAA")));
    }

    /// <summary>
    /// The string grants no purpose at all, so any G here can come only from the status or the
    /// options requirement.
    /// </summary>
    [Theory]
    [InlineData(ConsentStatus.NotRequired, Options.Required, "GGGG")]
    [InlineData(ConsentStatus.Unknown, Options.Unknown, "GGGG")]
    [InlineData(ConsentStatus.Obtained, Options.NotRequired, "GGGG")]
    [InlineData(ConsentStatus.Required, Options.Required, "DDDD")]
    public void Whoever_need_not_be_asked_grants_everything(ConsentStatus status, Options options, string flags) =>
        Assert.Equal(flags, Update(new Platform(Encode("", 1, 1, asRanges: true), status, options)));

    [Fact]
    public void A_string_that_cannot_be_decoded_changes_no_flag()
    {
        var whole = Encode("1347", 755, 755, asRanges: false);

        // For vendor 755 the segment is 985 bits, or 166 characters. Thirty characters end at bit
        // 180, before the vendor fields, and dropping four leaves 972 bits, short of the last
        // vendor's bit. A leading B makes the version 1 instead of 2.
        Assert.All(
            [null!, "", ".", "C", "猫", whole[..30], whole[..^4], "B" + whole[1..], whole.Replace('A', '*')],
            text => Assert.Null(Update(new Platform(text))));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"enableGoogleConsentMode": false}""")]
    [InlineData("[]")]
    public void The_bridge_is_off_unless_its_resource_says_otherwise(string? resource)
    {
        using var content = new TempFolder();
        if (resource is not null)
            content.Write("resources/GoogleConsentModeSettings.json", resource);
        using var host = new ServicesHost(configure: options => options with { ContentFolder = content.Path });

        host.Await(GoogleConsentModeController.UpdateConsentMode());

        Assert.Empty(host.Journal);
        Assert.Equal("Google Consent Mode -> GoogleConsentMode Enable: False", Assert.Single(host.Log).Message);
    }

    private static string? Update(Platform platform)
    {
        using var host = new ServicesHost();
        Devices.Provide<IConsentInformation>(platform);
        Devices.Provide<ITcfManager>(platform);

        host.Await(GoogleConsentModeController.UpdateConsentMode());

        var flags = host.Journal.SingleOrDefault()?["args"];
        // Holds for every caller: flags and errors exclude each other, so a string cannot be
        // dropped in silence.
        Assert.Equal(flags is null, host.Errors.Count > 0);
        return flags is null ? null : string.Concat(flags.Values().Select(flag => flag.ToString()[0]));
    }

    /// <summary>A core segment whose other fields are all ones, so that reading at a wrong offset shows.</summary>
    private static string Encode(string purposes, int firstVendor, int lastVendor, bool asRanges)
    {
        var range = firstVendor == lastVendor ? $"0{firstVendor:b16}" : $"1{firstVendor:b16}{lastVendor:b16}";
        // Without the bound of 10, the purposes "1347" would also set id 13, since the text
        // contains "13".
        var bits = "000010".PadRight(152, '1') + Field(24, id => id < 10 && purposes.Contains($"{id}"));
        // The range form lists two entries, vendor 3 and then the wanted range, so a reader has to
        // get past the first.
        bits = bits.PadRight(213, '1') + $"{lastVendor:b16}"
            + (asRanges ? $"1{2:b12}0{3:b16}{range}" : "0" + Field(lastVendor, id => id >= firstVendor));
        return Base64Url.EncodeToString(
            [.. bits.Chunk(8).Select(b => Convert.ToByte(new string(b).PadRight(8, '0'), 2))]);

        static string Field(int count, Func<int, bool> has) =>
            string.Concat(Enumerable.Range(1, count).Select(id => has(id) ? '1' : '0'));
    }

    private sealed record Platform(
        string TcString,
        ConsentStatus ConsentStatus = ConsentStatus.Obtained,
        Options PrivacyOptionsRequirementStatus = Options.Required) : IConsentInformation, ITcfManager
    {
        public string GetTcString() => TcString;
    }
}
