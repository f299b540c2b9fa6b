/*
 * Collects the values of one consent event through chained setters and turns them into analytics
 * parameters. Each setter stores its value under a fixed key by way of Set, and BuildParams drops
 * the nulls and checks the types at the end.
 */
using NimbraMediation.Core.Utils;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Ump;

/// <summary>Builds the parameters of a consent event, in the order in which they are first set.</summary>
internal sealed class AnalysisParamsBuilder
{
    /// <summary>
    /// Setting a key again replaces its value but keeps its first position.
    /// </summary>
    private readonly OrderedDictionary<string, object?> _params = [];

    public static AnalysisParamsBuilder Create() => new();

    public AnalysisParamsBuilder ConsentStatus(long value) => Set("consent_status", value);

    public AnalysisParamsBuilder Update(string? value) => Set("update", value);

    public AnalysisParamsBuilder TimeConsuming(long value) => Set("time_consuming", value);

    public AnalysisParamsBuilder RetryCount(long value) => Set("retry_count", value);

    public AnalysisParamsBuilder Error(string? value) => Set("error", value.ToAnalysisEventValue());

    public AnalysisParamsBuilder LastConsent(long value) => Set("last_consent", value);

    /// <summary>
    /// Goes in as text because BuildParams throws on a bool: it accepts long, double and string
    /// only.
    /// </summary>
    public AnalysisParamsBuilder AttStatus(bool allowed) => Set("att_status", allowed ? "true" : "false");

    public AnalysisParamsBuilder TcfPurposeStatus(string? value) => Set("purpose_status", value);

    /// <summary>Keys without a value are left out.</summary>
    public EventParameter[] BuildParams() =>
    [
        .. _params.Where(pair => pair.Value is not null).Select(pair => pair.Value is long or double or string
            ? (EventParameter)(pair.Key, pair.Value)
            : throw new ArgumentException($"错误类型的 value: k={pair.Key}, v={pair.Value}")),
    ];

    /// <summary>
    /// A null is stored here and left out later, so a caller can pass an optional value without
    /// testing it first.
    /// </summary>
    private AnalysisParamsBuilder Set(string key, object? value)
    {
        _params[key] = value;
        return this;
    }
}
