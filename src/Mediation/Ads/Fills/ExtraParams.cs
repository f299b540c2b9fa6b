namespace NimbraMediation.Core.Engine.Ad.Model;

/// <summary>The extras of one native revenue report.</summary>
internal sealed class ExtraParams(string jsonExtraParams)
{
    private readonly Dictionary<string, object?> _values =
        NativeJson.Parse<Dictionary<string, object?>>(jsonExtraParams) ?? [];

    public string? PlacementName() => _values.Text("placement_name");

    public string? NetworkName() => _values.Text("network_name");

    public string? NetworkPlacement() => _values.Text("network_placement");

    /// <summary>The SDK's number for the serving network; -1 unless MAX names a network that the SDK knows.</summary>
    public int NetworkId(Platform mediationPlatform) =>
        NetworkMapping.TransformNetworkId(mediationPlatform, _values.Text("network_id"), NetworkName());
}
