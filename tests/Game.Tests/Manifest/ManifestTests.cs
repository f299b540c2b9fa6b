using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Settings;

namespace Purrloom.Game.Tests;

public sealed class ManifestTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_three_phases_start_the_container_and_only_a_debug_package_logs(bool debugPackage)
    {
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
        Assert.Single(host.Journal, line => (string?)line["call"] == "startCompat");
        Assert.Equal(debugPackage, host.Log.Any(line => line.Message == "D/Tandrel#[Game-Services]: purr"));
        Assert.DoesNotContain(host.Log, line => line.Kind == LogKind.Exception);
    }

    [Fact]
    public void The_default_exchange_rates_are_a_sorted_table_of_distinct_currencies()
    {
        var rates = JArray.Parse(ExchangeRates.Json)
            .ToDictionary(entry => (string)entry["currency"]!, entry => (double)entry["rate"]!);

        Assert.Equal((163, 1.0, 147.55), (rates.Count, rates["USD"], rates["JPY"]));
        Assert.Equal(rates.Values.Order(), rates.Values);
    }
}
