/*
 * Lets a failure's code, message and network details be read from one object, whichever form it
 * arrived in. The constructor tests for AdErrorClient before IAdErrorClient, because the second
 * case keeps only code and message; the rest is read as JSON text. The getters and ToString then
 * work on the resulting fields alone.
 */
using System.Globalization;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;

namespace NimbraMediation.Core.Trace;

/// <summary>A failure reported by the native plug-in, with what the mediated network had to say about it.</summary>
internal sealed class AdErrorClient : IAdErrorClient
{
    /// <summary>
    /// Shared, not copied, when built from another AdErrorClient; nothing here writes to it after
    /// construction.
    /// </summary>
    private readonly Fields _fields;

    /// <param name="errorClient">Another error client, or the plug-in's error object as JSON text.</param>
    public AdErrorClient(object errorClient) => _fields = errorClient switch
    {
        null => throw new NullReferenceException("The error client can not be null."),
        AdErrorClient native => native._fields,
        IAdErrorClient error => new Fields { code = error.GetCode(), message = error.GetMessage() },
        _ => FieldJson.Read<Fields>((string)errorClient) ?? throw new FormatException("The error text is empty."),
    };

    public int GetCode() => _fields.code;

    public string? GetMessage() => _fields.message;

    /// <summary>
    /// Null when the network's code is absent or not an integer: "3" gives 3, "no_fill" gives null.
    /// </summary>
    public int? GetMediatedNetworkCode() =>
        int.TryParse(_fields.mediated_network_code, CultureInfo.InvariantCulture, out var code) ? code : null;

    public string? GetMediatedNetworkMessage() => _fields.mediated_network_message;

    public string? GetLoadLatency() => _fields.load_latency;

    public override string ToString() => Describe.Pairs(
        ("code", GetCode()),
        ("message", GetMessage()),
        ("mediated_network_code", GetMediatedNetworkCode()),
        ("mediated_network_message", GetMediatedNetworkMessage()));

    private sealed class Fields
    {
        public int code;
        public string? message;
        public string? mediated_network_code = null;
        public string? mediated_network_message = null;
        public string? load_latency = null;
    }
}
