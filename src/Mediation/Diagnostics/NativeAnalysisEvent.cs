using System.Globalization;
using Newtonsoft.Json;

namespace NimbraMediation.Extension.Analytics;

/// <summary>An analytics event that the native plug-in hands over, to be sent under its own name.</summary>
internal sealed class NativeAnalysisEvent(string eventName, NativeAnalysisEvent.Param[]? @params)
{
    public string EventName { get; } = eventName;

    public Param[] Params { get; } = @params ?? [];

    /// <summary>Reads a whole list before any of it is sent, so that one bad entry refuses them all.</summary>
    public static List<NativeAnalysisEvent> ParseList(string? json)
    {
        var events = PlainJson.Read<List<NativeAnalysisEvent>>(json ?? "");
        if (events is null || events.Exists(entry => entry?.EventName is null || entry.Params.Any(p => p?.Key is null)))
            throw new JsonSerializationException("The relayed events are not a list of named events.");

        return events;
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
