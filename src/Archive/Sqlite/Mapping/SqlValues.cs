/*
 * Chooses the column type for a member's type and converts its values to and from what SQLite
 * keeps. ColumnType, ToStored and FromStored have to agree: a type added to one needs a matching
 * case in the others, or a column could be created that cannot be written or read back.
 */
using System.Globalization;

namespace Vuvizivavu.Archive;

/// <summary>Converts between the values of records and the four kinds of value that SQLite stores.</summary>
internal static class SqlValues
{
    public static string ColumnType(Type type) => WithoutNullable(type) switch
    {
        var t when t == typeof(float) || t == typeof(double) => "real",
        var t when t == typeof(string) || t == typeof(Guid) => "text",
        var t when t == typeof(byte[]) => "blob",
        var t when t == typeof(DateTime) || t == typeof(DateTimeOffset) || t == typeof(TimeSpan) => "integer",
        { IsPrimitive: true } or { IsEnum: true } => "integer",
        _ => throw Unsupported(type),
    };

    /// <summary>
    /// Booleans, characters and whole numbers all become a long, so true is stored as 1. A ulong
    /// above long.MaxValue throws OverflowException instead of wrapping.
    /// </summary>
    public static object? ToStored(object? value) => value switch
    {
        null or string or byte[] or double => value,
        float real => (double)real,
        Guid id => id.ToString(),
        DateTime time => time.Ticks,
        DateTimeOffset time => time.UtcTicks,
        TimeSpan span => span.Ticks,
        Enum => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        _ when value.GetType().IsPrimitive => Convert.ToInt64(value, CultureInfo.InvariantCulture),
        _ => throw Unsupported(value.GetType()),
    };

    /// <summary>
    /// Ticks carry neither kind nor offset: a DateTime comes back as Unspecified, and a
    /// DateTimeOffset as the same instant at offset zero. The last case covers the rest, turning 1
    /// into true for a bool, and throws if a number does not fit the member's type.
    /// </summary>
    public static object? FromStored(object? stored, Type type) => (stored, WithoutNullable(type)) switch
    {
        (null, _) => null,
        (string text, var t) when t == typeof(Guid) => Guid.Parse(text),
        (long ticks, var t) when t == typeof(DateTime) => new DateTime(ticks),
        (long ticks, var t) when t == typeof(DateTimeOffset) => new DateTimeOffset(ticks, TimeSpan.Zero),
        (long ticks, var t) when t == typeof(TimeSpan) => new TimeSpan(ticks),
        (long number, { IsEnum: true } t) => Enum.ToObject(t, number),
        var (value, t) => Convert.ChangeType(value, t, CultureInfo.InvariantCulture),
    };

    private static Type WithoutNullable(Type type) => Nullable.GetUnderlyingType(type) ?? type;

    private static NotSupportedException Unsupported(Type type) => new($"A column cannot hold a {type}.");
}
