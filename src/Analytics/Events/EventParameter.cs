/*
 * Narrows parameter values to long, double or string, so that the services have few types to
 * handle. Values enter through the constructors or the tuple conversion, and leave for Firebase
 * through the second conversion, which picks the matching FirebaseParameter constructor.
 */
using System.Globalization;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Analysis;

/// <summary>One parameter of an event. A pair such as <c>("level", 3)</c> converts to one.</summary>
public readonly struct EventParameter
{
    public EventParameter(string key, long value) => (Key, Value) = (key, value);

    public EventParameter(string key, double value) => (Key, Value) = (key, value);

    public EventParameter(string key, string? value) => (Key, Value) = (key, value);

    public string Key { get; }

    /// <summary>A <see cref="long"/>, a <see cref="double"/> or a <see cref="string"/>.</summary>
    public object? Value { get; }

    /// <summary>
    /// Smaller numbers are widened: the int 3 becomes the long 3. Other types become
    /// culture-independent text, so true is stored as "True".
    /// </summary>
    public static implicit operator EventParameter((string Key, object? Value) pair) => pair.Value switch
    {
        null => new(pair.Key, "null"),
        int number => new(pair.Key, number),
        long number => new(pair.Key, number),
        float number => new(pair.Key, number),
        double number => new(pair.Key, number),
        var other => new(pair.Key, Convert.ToString(other, CultureInfo.InvariantCulture)),
    };

    public static implicit operator FirebaseParameter(EventParameter parameter)
    {
        switch (parameter.Value)
        {
            case long number:
                return new(parameter.Key, number);
            case double number:
                return new(parameter.Key, number);
            // The string constructor can store null, which Firebase receives as the text "null"; a
            // tuple's null was already turned into that text.
            case string or null:
                return new(parameter.Key, (string?)parameter.Value ?? "null");
            default:
                EngineLog.Warning($"Firebase.Analytics.Parameter 遇到了预期外的参数 => {parameter.Key}:{parameter.Value}");
                return new(parameter.Key, "Unsupported");
        }
    }

    public override string ToString() => Describe(Key, Value);

    /// <summary>
    /// ("level", 3) gives "level(Int64): 3", and a null value shows None as its type.
    /// </summary>
    internal static string Describe(string key, object? value) =>
        Invariant($"{key}({value?.GetType().Name ?? "None"}): {value}");
}
