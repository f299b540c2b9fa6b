/*
 * Checks how the user profile is created, stored as JSON in the data folder and updated across
 * starts. Tests run an analytics host, let it settle, then look at the profile object, the stored
 * file or the calls that reached Firebase. Hosts given the same `_data` folder act as successive
 * starts of one installation, so the order of the `Start` calls is part of each scenario.
 */
using Kalder.Analysis.ICE;

namespace Purrloom.Analytics.Tests;

public sealed class ProfileTests : IDisposable
{
    private const string ProfileFile = "ObjectFiles/analysis_user_profile.json";

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Fact]
    public void The_first_start_stores_a_profile_that_a_second_on_the_same_day_leaves_alone()
    {
        var first = Start("1.0");
        var stored = _data.ReadJson(ProfileFile);
        // Sets the write time far back, so a rewrite by the second start would show even if it
        // stored identical content.
        File.SetLastWriteTimeUtc(_data[ProfileFile], DateTime.UnixEpoch);

        Assert.Equal(first, Start("1.0"));
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(_data[ProfileFile]));
        Assert.Equal(
            "activeDays=1 lastActiveDays=20619 firstInstallVersion=1.0 firstInstallVersionCode=10000 " +
            "lastInstallVersionCode=0 lastInstallVersionName=Unknown currentVersion=1.0 currentVersionCode=10000",
            string.Join(' ', stored.Properties().Where(p => !p.Name.EndsWith("Time"))
                .Select(p => $"{p.Name}={p.Value}")));
    }

    [Fact]
    public void A_later_day_counts_once_however_long_the_gap()
    {
        // The extra half day keeps the age at ten whole days, clear of a day boundary.
        var tenDaysAgo = Start("1.0").Profile.firstOpenTime - (long)TimeSpan.FromDays(10.5).TotalMilliseconds;
        // Day 20610 is nine days before the 20619 asserted above, yet `activeDays` goes only from
        // 4 to 5.
        _data.Write(ProfileFile, $$"""{"activeDays":4,"lastActiveDays":20610,"firstOpenTime":{{tenDaysAgo}}}""");

        using var host = new AnalyticsHost(data: _data).Settled();

        Assert.Equal(
            ["5", $"{tenDaysAgo}", "10"],
            host.Calls("firebase", "SetUserProperty").Select(line => (string?)line["args"]!["value"]));
    }

    [Fact]
    public void An_update_remembers_the_version_before_it_and_ends_being_new()
    {
        Assert.True(Start("1.0").IsNew);

        var (profile, isNew) = Start("1.1");

        Assert.False(isNew);
        Assert.Equal(("1.0", 10000), (profile.lastInstallVersionName, profile.lastInstallVersionCode));
        Assert.Equal(("1.1", 10100), (profile.currentVersion, profile.currentVersionCode));
        // Back on the first version the user counts as new again, unlike after a changed build
        // code.
        Assert.True(Start("1.0").IsNew);
    }

    [Fact]
    public void Another_build_of_the_same_version_makes_the_user_old_for_good()
    {
        using var host = new AnalyticsHost().Settled();
        var profile = host.Analysis.GetUserProfile()!;

        // Run this first: the negative answer for the altered copy also sticks to the unaltered
        // profile asked next.
        Assert.False((profile with { firstInstallVersionCode = 1 }).IsNewUser());
        Assert.False(profile.IsNewUser());
    }

    [Fact]
    public void Events_flow_even_when_the_profile_cannot_be_written()
    {
        // A non-empty folder at the file's path can be neither opened for writing nor replaced by
        // a rename.
        Directory.CreateDirectory(_data[ProfileFile + "/in the way"]);
        using var host = new AnalyticsHost(data: _data);

        host.Analysis.SendEvent("still_sent");

        Assert.Contains("still_sent", host.Settled().Events);
    }

    private (UserProfile Profile, bool IsNew) Start(string version)
    {
        using var host = new AnalyticsHost(new AppSettings { AppVersion = version }, _data).Settled();
        var profile = host.Analysis.GetUserProfile()!;
        return (profile, profile.IsNewUser());
    }
}
