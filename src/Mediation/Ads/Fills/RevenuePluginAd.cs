using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace NimbraMediation.Core.Engine.Ad.Plugin;

/// <summary>A fill of a network that reports its price.</summary>
internal sealed class RevenuePluginAd : PluginAd, IRevenuePluginAd
{
    private static UniqueIdGenerator SimulatedIds => PerProcess.Get(static () => new UniqueIdGenerator());

    private readonly Report _report;

    // Test ads are all worth nothing; a random price lets the strategies tell them apart.
    private readonly double _randomValue = Chance.Range(1, 100);

    /// <summary>A copy of another fill, or the fill described by the plug-in's JSON text.</summary>
    public RevenuePluginAd(object? mediationAd) =>
        _report = (mediationAd as RevenuePluginAd)?._report ?? FieldJson.Read<Report>((string?)mediationAd) ?? new Report();

    /// <summary>A simulated fill of the given price.</summary>
    public RevenuePluginAd(double revenue) =>
        _report = new Report { id = Invariant($"{SimulatedIds.Generate()}"), revenue = revenue };

    public override string? Id => _report.id;

    public double GetRevenue()
    {
        if (!Mediation.Instance.TestMode)
            return _report.revenue;

        var line = Invariant($"Call method GetRevenue().Real value is {_report.revenue}");
        if (Mediation.UseSimulatedAd())
        {
            L.D(line);
            return _report.revenue;
        }

        L.D(Invariant($"{line},random value is {_randomValue}"));
        return _randomValue;
    }

    /// <summary>The SDK's number for the serving network, in decimal.</summary>
    public string GetNetworkId(Platform mediationPlatform) =>
        Invariant($"{NetworkMapping.TransformNetworkId(mediationPlatform, _report.network_id, _report.network_name)}");

    public string? GetNetworkName() => _report.network_name;

    public string? GetNetworkPlacement() => _report.network_placement;

    public string? GetLoadLatency() => _report.load_latency;

    public override string ToString() => Describe.Pairs(
        (nameof(Report.id), _report.id),
        (nameof(Report.revenue), _report.revenue),
        (nameof(Report.network_id), _report.network_id),
        (nameof(Report.network_name), _report.network_name),
        (nameof(Report.network_placement), _report.network_placement));

    /// <summary>Fields are JSON keys.</summary>
    private sealed class Report
    {
        public string? id;
        public double revenue;
        public string? network_id = null;
        public string? network_name = null;
        public string? network_placement = null;
        public string? load_latency = null;
    }
}
