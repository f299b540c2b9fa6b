using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>How the ad stand-in answers. Whatever a script leaves out fills quickly and pays nothing.</summary>
public sealed class AdScript
{
    private static readonly JsonSerializer Strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    private readonly UnitScript _default;
    private readonly Dictionary<string, UnitScript[]> _units;
    private readonly Dictionary<int, NetworkScript> _networks;

    /// <exception cref="JsonException">The text is not a script.</exception>
    public AdScript(string json = "{}")
    {
        var file = FieldJson.Parse(json).ToObject<ScriptFile>(Strict) ?? new ScriptFile();
        _default = ReadUnit(file.Default, new JObject());
        _networks = file.Networks;
        _units = file.Units.ToDictionary(
            unit => unit.Key,
            unit => (unit.Value as JArray ?? [unit.Value]).Select(load => ReadUnit(file.Default, load)).ToArray());
        Commands = file.Commands;
    }

    /// <summary>The text commands that the plug-in sends once it has started, as a debugging tool would.</summary>
    internal IReadOnlyList<string> Commands { get; }

    /// <summary>The script in the file; the empty script when there is none or it cannot be used.</summary>
    internal static AdScript Load(string? path)
    {
        try
        {
            return string.IsNullOrEmpty(path) ? new AdScript() : new AdScript(LocalFile.ReadText(path));
        }
        catch (Exception failure) when (failure is JsonException or IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The ad script {path} is ignored: {failure.Message}");
            return new AdScript();
        }
    }

    internal NetworkScript ForNetwork(int platformId) => _networks.GetValueOrDefault(platformId) ?? new NetworkScript();

    /// <summary>A unit may list one entry for each of its loads; the last one holds from then on.</summary>
    internal UnitScript ForLoad(string unitId, int earlierLoads) =>
        _units.GetValueOrDefault(unitId) is [_, ..] loads ? loads[Math.Min(earlierLoads, loads.Length - 1)] : _default;

    private static UnitScript ReadUnit(JObject? defaults, JToken entry)
    {
        var merged = new JObject(defaults ?? []);
        merged.Merge(entry as JObject ?? throw new JsonSerializationException($"'{entry}' does not describe a load."));
        return merged.ToObject<UnitScript>(Strict)!;
    }

    private sealed class ScriptFile
    {
        public JObject? Default { get; init; }

        public Dictionary<string, JToken> Units { get; } = [];

        public Dictionary<int, NetworkScript> Networks { get; } = [];

        public List<string> Commands { get; } = [];
    }
}

/// <summary>One load of one unit, and the show that may follow. Times are in seconds.</summary>
internal sealed record UnitScript
{
    public float Delay { get; init; } = 0.2f;

    public bool Fill { get; init; } = true;

    public int ErrorCode { get; init; } = 204;

    public string Error { get; init; } = "No fill";

    /// <summary>The own code of the network behind a mediating one, as text, when the load fails.</summary>
    public string? MediatedErrorCode { get; init; }

    /// <summary>The own message of the network behind a mediating one, when the load fails.</summary>
    public string? MediatedError { get; init; }

    /// <summary>Only Facebook's units bid.</summary>
    public bool Bid { get; init; } = true;

    public float BidDelay { get; init; } = 0.1f;

    /// <summary>What the fill says it is worth, in dollars for a thousand impressions.</summary>
    public double Ecpm { get; init; }

    /// <summary>What an impression pays, in millionths of the currency; without it there is no paid callback.</summary>
    public long? Paid { get; init; }

    public string Currency { get; init; } = "USD";

    /// <summary>The network that served the ad through a mediating one.</summary>
    public string? Network { get; init; }

    public bool FailShow { get; init; }

    public bool MissingClose { get; init; }
}

internal sealed record NetworkScript
{
    public NetworkStart Start { get; init; }

    public float Delay { get; init; }

    public bool RefuseClients { get; init; }
}

internal enum NetworkStart
{
    Succeed,
    Fail,
    Throw,
}
