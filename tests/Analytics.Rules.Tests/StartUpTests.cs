/*
 * Feeds the rule engines bad configuration and bad record files and checks that they still start,
 * then starts them without a remote configuration and checks that they fail with a logged reason.
 * The first test plants one text under the listed keys and files, launches the phone online and
 * then offline, and counts what one payment and the running engines leave behind. The second uses
 * a bare host, so nothing but the packages it names can provide a service.
 */
using Kalder.Analysis.Module;
using Kalder.Extension.CoreEvent;
using Kalder.Extension.UserValueEvent;

namespace Purrloom.Analytics.Rules.Tests;

public sealed class StartUpTests : PhoneTests
{
    private static readonly string[] Keys =
    [
        "core_event_config", "user_value_event_config", "ecpm_event_config", "user_ecpm_event_config",
        "user_traffic_source", "user_grouping_key", "user_grouping_strategy",
    ];

    private static readonly string[] Files =
    [
        "CoreEventRecord", "CoreEventConditions", "UserValueRecord", "UserValueConditions", "A_Storage_ECpmRecord",
        "ObjectFiles/A_Interstitial_Impression.bytes", "ObjectFiles/A_Ecpm_Events.json", "ObjectFiles/A_User_Strategy.json",
        "ObjectFiles/A_Label_Container.json", "ObjectFiles/A_Strategy_Cared_Events.json",
        "ObjectFiles/A_Strategy_Reported_Events.json",
    ];

    [Theory]
    [InlineData("[{'event_name': ")]
    [InlineData("null")]
    [InlineData("42")]
    [InlineData("{}")]
    [InlineData("[]} {")]
    [InlineData("[null, 7, [], 'text']")]
    [InlineData("[{'event_name': null, 'event_key': null, 'event_group': null, 'activate_event_name': null}]")]
    [InlineData("[{'event_group': [null], 'strategy_static_condition': [null], 'strategy_dynamic_condition': 3}]")]
    [InlineData("[{'event_name': 'x', 'value_threshold': 0, 'value_rate': 1e99, 'multi_shots_rate': 1e30}]")]
    [InlineData("{'ecpm_threshold': ['cheap']}")]
    public void Nonsense_under_every_key_and_in_every_file_stops_nothing(string nonsense)
    {
        foreach (var key in Keys)
            Phone.Serve(key, nonsense);
        // The samples are written with single quotes, so they become double-quoted JSON before
        // they reach the disk.
        foreach (var file in Files)
            Phone.Data.Write(file, nonsense.Replace('\'', '"'));

        // The files are planted once, before both passes, so the offline launch meets whatever the
        // online one left of them.
        foreach (var isOffline in new[] { false, true })
        {
            Phone.IsOffline = isOffline;
            Phone.Launch();
            Phone.Send("win");
            Phone.Pay(1000);

            // One payment must give exactly one report in either pass, so the nonsense neither
            // blocks nor doubles it.
            Assert.Single(Phone.AdRevenue);
            Assert.Equal(3, ServicesHost.Packages.Count(package => package is RuleEngine { CurrentStatus: Status.Initialized }));
        }
    }

    [Fact]
    public void An_engine_whose_start_throws_says_why_and_has_failed()
    {
        using var host = new ServicesHost();
        RuleEngine[] engines = [new UserValueEventReporter(), new CoreEventExtension(), new TagEventExtension()];

        // The analysis module starts beside the engines but brings no IRemoteConfig, hence one
        // error for each of the three engines.
        host.StartPackages([new AnalysisModule(), .. engines]);
        host.Step(5);

        Assert.All(engines, engine => Assert.Equal(Status.InitializeFailed, engine.CurrentStatus));
        Assert.Equal(3, host.Errors.Count(error => error.Contains("No package provides IRemoteConfig")));
    }
}
