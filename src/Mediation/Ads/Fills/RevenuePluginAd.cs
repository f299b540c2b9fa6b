using Newtonsoft.Json;

namespace NimbraMediation.Core.Engine.Ad.Plugin;

/// <summary>A fill of a network that reports its price.</summary>
internal sealed class RevenuePluginAd : PluginAd, IRevenuePluginAd
{
    private static readonly UniqueIdGenerator SimulatedIds = new();

    private readonly Report _report;

    // Test ads are all worth nothing; a random price lets the strategies tell them apart.
    private readonly double _randomValue = Chance.Range(1, 100);

    /// <summary>A copy of another fill, or the fill described by the plug-in's JSON text.</summary>
    public RevenuePluginAd(object? mediationAd) =>
        _report = mediationAd is RevenuePluginAd other
            ? other._report
            : JsonConvert.DeserializeObject<Report>((string?)mediationAd ?? "") ?? new Report();

    /// <summary>A simulated fill of the given price.</summary>
    public RevenuePluginAd(double revenue) =>
        _report = new Report { Id = Invariant($"{SimulatedIds.Generate()}"), Revenue = revenue };

    public override string? Id => _report.Id;

    public double GetRevenue()
    {
        if (!Mediation.Instance.TestMode)
            return _report.Revenue;

        var line = Invariant($"Call method GetRevenue().Real value is {_report.Revenue}");
        if (Mediation.UseSimulatedAd())
        {
            L.D(line);
            return _report.Revenue;
        }

        L.D(Invariant($"{line},random value is {_randomValue}"));
        return _randomValue;
    }

    /// <summary>The SDK's number for the serving network, in decimal.</summary>
    public string GetNetworkId(Platform mediationPlatform) =>
        Invariant($"{NetworkMapping.TransformNetworkId(mediationPlatform, _report.NetworkId, _report.NetworkName)}");

    public string? GetNetworkName() => _report.NetworkName;

    public string? GetNetworkPlacement() => _report.NetworkPlacement;

    public string? GetLoadLatency() => _report.LoadLatency;

    public override string ToString() =>
        Invariant($"id: {Id}, revenue: {_report.Revenue}, network_id: {_report.NetworkId}, ")
        + $"network_name: {_report.NetworkName}, network_placement: {_report.NetworkPlacement}";

    [JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
    private sealed record Report
    {
        [JsonProperty("id")]
        public string? Id { get; init; }

        [JsonProperty("revenue")]
        public double Revenue { get; init; }

        [JsonProperty("network_id")]
        public string? NetworkId { get; init; }

        [JsonProperty("network_name")]
        public string? NetworkName { get; init; }

        [JsonProperty("network_placement")]
        public string? NetworkPlacement { get; init; }

        [JsonProperty("load_latency")]
        public string? LoadLatency { get; init; }
    }
}
