/*
 * Starts the application's services in a test host and checks what gets registered, in which order
 * and in which phase. PurrloomApp is driven by hand through its phases, OnProgramLoaded, then
 * OnBeforeSplash, then OnBeforeFirstScene, and the host's log and journal show the effects. A
 * separate test checks the built-in exchange rate table.
 */
using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.Settings;

namespace Purrloom.Game.Tests.Manifest;

public sealed class ManifestTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_three_phases_start_the_container_and_only_a_debug_package_logs(bool debugPackage)
    {
        // The debug settings and the default ones differ in whether debug logging reaches the
        // host's log, which is asserted below.
        var settings = debugPackage ? ServicesHost.DebugPackage : new Device.AppSettings();
        using var host = new ServicesHost(settings with { Domain = "cats.invalid" });
        var app = new PurrloomApp();

        app.OnProgramLoaded();
        app.OnBeforeSplash();
        app.OnBeforeFirstScene();
        GameServiceLogger.Default.Log("purr", LogLevel.Debug);

        Assert.Equal("LoggerModule", GameContext.Resolve<IPackageAPI>()?.Id);
        Assert.True(GameContext.IsInitialized);
        Assert.Equal("cats.invalid", GameContext.Domain());
        // Three phases run, but the container may be started just once.
        Assert.Single(host.Journal, line => (string?)line["call"] == "startCompat");
        Assert.Equal(debugPackage, host.Log.Any(line => line.Message == "D/Tandrel#[Game-Services]: purr"));
        Assert.DoesNotContain(host.Log, line => line.Kind == LogKind.Exception);
    }

    [Fact]
    public void Seven_records_and_twelve_packages_are_registered_in_order_and_every_package_starts()
    {
        using var host = new ServicesHost();
        var app = new PurrloomApp();

        app.OnProgramLoaded();

        Assert.Equal(
            "RemoteConfigSetting VibrationSettings ExperimentSettings LoggerSettings AnalysisSetting AudioMasterSetting "
            + "GameServiceSettings",
            string.Join(' ', host.Log.Select(line => line.Message.Split("注册Settings配置：")).SelectMany(parts => parts.Skip(1))));
        var packages = ServicesHost.Packages.Cast<AbstractPackage>().ToList();
        Assert.Equal(
            "LoggerModule VibrationModule RemoteConfigModule AudioModule AnalysisModule AttributeModule CrashModule "
            + "PrivacyModule ExperimentModule UserValueEventReporter CoreEventExtension TagEventExtension",
            string.Join(' ', packages.Select(package => package.Id)));
        // After the first phase this package alone has left the Idle status; the others wait for
        // the splash phase.
        Assert.Equal("AttributeModule", Assert.Single(packages, package => package.CurrentStatus != Status.Idle).Id);

        app.OnBeforeSplash();
        host.Advance(2);

        Assert.All(packages, package => Assert.Equal(Status.Initialized, package.CurrentStatus));
        Assert.All(packages, package => Assert.True(package.GetType().IsDefined(typeof(PackageInjectorAttribute), false)));
        // The actual set must contain at least these four names; further packages that are awaited
        // do not fail the test.
        Assert.Superset(
            new HashSet<string> { "AudioModule", "AnalysisModule", "ExperimentModule", "TagEventExtension" },
            packages.Where(package => package is IAwaitInit).Select(package => package.Id).ToHashSet());
    }

    [Fact]
    public void The_default_exchange_rates_are_a_sorted_table_of_distinct_currencies()
    {
        // ToDictionary throws when a currency occurs twice, and that is how the test checks that
        // they are distinct.
        var rates = JArray.Parse(ExchangeRates.Json)
            .ToDictionary(entry => (string)entry["currency"]!, entry => (double)entry["rate"]!);

        Assert.Equal((163, 1.0, 147.55), (rates.Count, rates["USD"], rates["JPY"]));
        // The table is sorted by rate and not by currency code, so a new entry belongs where its
        // rate puts it.
        Assert.Equal(rates.Values.Order(), rates.Values);
    }
}
