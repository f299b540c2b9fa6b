using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace NimbraMediation.Extension.Analytics;

/// <summary>An analytics event that the native plug-in hands over, to be sent under its own name.</summary>
internal sealed class NativeAnalysisEvent(string eventName, NativeAnalysisEvent.Param[]? @params)
{
    public string EventName { get; } = eventName;

    public Param[] Params { get; } = @params ?? [];

    /// <summary>
    /// Reads the entries one at a time, so that those before a bad entry are sent before it stops the list.
    /// </summary>
    /// <exception cref="JsonException">The text is not a list of named events, or a parameter does not read.</exception>
    public static IEnumerable<NativeAnalysisEvent> ReadList(string? json)
    {
        var entries = PlainJson.Read<List<JToken?>>(json ?? "")
            ?? throw new JsonSerializationException("The relayed events are not a list.");
        foreach (var entry in entries)
        {
            var relayed = entry is null ? null : PlainJson.Read<NativeAnalysisEvent>(entry);
            if (relayed?.EventName is null || relayed.Params.Any(p => p?.Key is null))
                throw new JsonSerializationException("A relayed event has no name, or a parameter has no key.");

            yield return relayed;
        }
    }

    public void Send()
    {
        if (Mediation.Instance is { TestMode: true, DebugMode: true })
        {
            var parameters = Params.Select(param => param.Value is { } value
                ? Invariant($"{{Key:{param.Key}, Value:{value}, ValueType:{value.GetType().Name}}}}}")
                : $"{{Key:{param.Key}, Value:null, ValueType:{nameof(String)}}}}}");
            L.D($"NativeAnalysisEvent => EventName:{EventName}, Params: {string.Join(',', parameters)}");
        }

        AnalysisModule.SendEvent(EventName, Params.Select(param => (EventParameter)(param.Key, param.Value)));
    }

    public override string ToString() => $"EventName: {EventName}, Params: {string.Join<Param>(',', Params)}";

    /// <param name="key">The parameter's name.</param>
    /// <param name="value">Anything whose text form reads as the type.</param>
    /// <param name="type">0 for a text, 1 for a 64-bit integer, 2 for a double.</param>
    public sealed class Param(string key, object? value, int type)
    {
        public string Key { get; } = key;

        public object? Value { get; } = Convert(PlainJson.TextOf(value), type);

        public int Type { get; } = type;

        public override string ToString() => Describe.Pairs((nameof(Key), Key), (nameof(Value), Value));

        private static object? Convert(string? text, int type) => type switch
        {
            0 => text,
            1 => long.Parse(text ?? "", CultureInfo.InvariantCulture),
            2 => double.Parse(text ?? "", CultureInfo.InvariantCulture),
            _ => throw new ArgumentOutOfRangeException(Invariant($"_type : {type}")),
        };
    }
}
