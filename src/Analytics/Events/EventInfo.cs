namespace Kalder.Analysis;

/// <summary>An event as the analytics services and listeners receive it.</summary>
public sealed class EventInfo(string eventName, bool isSensitivity, IReadOnlyList<EventParameter> parameters)
    : EventArgs
{
    public string EventName { get; } = eventName;

    /// <summary>A sensitive event is not reported while the user refuses the privacy agreement.</summary>
    public bool IsSensitivity { get; } = isSensitivity;

    public IReadOnlyList<EventParameter> Parameters { get; } = parameters;

    public void Deconstruct(
        out string eventName, out bool isSensitivity, out IReadOnlyList<EventParameter> parameters) =>
        (eventName, isSensitivity, parameters) = (EventName, IsSensitivity, Parameters);

    public override string ToString() => $"{EventName} => {{{string.Join(",", Parameters)}}}";
}

/// <summary>A user property as the analytics services and listeners receive it.</summary>
public sealed class PropertyInfo(string key, string? value) : EventArgs
{
    public string Key { get; } = key;

    public string? Value { get; } = value;

    public void Deconstruct(out string key, out string? value) => (key, value) = (Key, Value);
}
