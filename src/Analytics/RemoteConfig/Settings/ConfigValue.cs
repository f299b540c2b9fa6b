/*
 * Holds one local configuration entry, with a field for each supported type and a ValueType that
 * decides which of them Value returns.
 */
using static System.FormattableString;

namespace Kalder.RemoteConfig.Setting;

public enum ValueType
{
    String = 0,
    Long = 1,
    Double = 2,
    Bool = 3,
}

/// <summary>A value that ships with the app. Only the field that <see cref="ValueType"/> names counts.</summary>
public readonly record struct ConfigValue
{
    public string Key { get; init; }

    public string? LocalValueString { get; init; }

    public long LocalValueLong { get; init; }

    public double LocalValueDouble { get; init; }

    public bool LocalValueBool { get; init; }

    public ValueType ValueType { get; init; }

    /// <summary>
    /// With ValueType Long and LocalValueLong 5, this is a boxed long 5 whatever the other fields
    /// hold. An undefined ValueType throws, here and in ToString.
    /// </summary>
    public object? Value => ValueType switch
    {
        ValueType.String => LocalValueString,
        ValueType.Long => LocalValueLong,
        ValueType.Double => LocalValueDouble,
        ValueType.Bool => LocalValueBool,
        _ => throw new ArgumentOutOfRangeException(nameof(ValueType), ValueType, null),
    };

    /// <summary>
    /// Invariant keeps 0.5 from being written as 0,5 under some cultures.
    /// </summary>
    public override string ToString() => Invariant($"{Key} = {Value}");
}
