using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Engine.Ad.Model;

/// <summary>The extras of one native revenue report.</summary>
internal sealed class ExtraParams(string jsonExtraParams)
{
    private readonly Dictionary<string, object?> _values =
        PlainJson.Read<Dictionary<string, object?>>(jsonExtraParams) ?? [];

    public string? PlacementName() => Text("placement_name");

    public string? NetworkName() => Text("network_name");

    public string? NetworkPlacement() => Text("network_placement");

    /// <summary>The SDK's number for the serving network; -1 unless MAX names a network that the SDK knows.</summary>
    public int NetworkId(Platform mediationPlatform) =>
        NetworkMapping.TransformNetworkId(mediationPlatform, Text("network_id"), NetworkName());

    private string? Text(string key) => PlainJson.TextOf(_values.GetValueOrDefault(key));
}
