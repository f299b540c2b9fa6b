using System.Collections;
using System.Collections.Concurrent;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Purrloom.Engine;

/// <summary>
/// Stores a field that is not public. As <c>[field: JsonField]</c> on an automatic property it stores the backing
/// field, under the compiler's name for it.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JsonFieldAttribute : Attribute;

/// <summary>For a record whose stored fields are another form of what it works with.</summary>
public interface IJsonCallbacks
{
    void OnBeforeWrite();

    void OnAfterRead();
}

/// <summary>
/// JSON for plain records. The keys are the names of the public and <see cref="JsonFieldAttribute"/> fields, base
/// class first, in declared order, case-sensitive; <see cref="NonSerializedAttribute"/> leaves one out. Fields may be
/// numbers, flags, texts, enumerations (as numbers), records, and arrays or lists of these; others are passed over.
/// Reading is lenient: a key that is missing, null or of the wrong kind leaves its field as it was constructed.
/// </summary>
public static class FieldJson
{
    [ProcessWide("Found by reflection, and a type does not change")]
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldsByType = new();

    /// <summary>Compact unless <paramref name="indented"/>; the empty text for none.</summary>
    public static string Write(object? record, bool indented = false)
    {
        if (record is null)
            return "";

        using var text = new StringWriter(CultureInfo.InvariantCulture);
        using var json = new JsonTextWriter(text) { Formatting = indented ? Formatting.Indented : Formatting.None };
        WriteValue(json, record);
        return text.ToString();
    }

    /// <summary>None for the empty text.</summary>
    /// <exception cref="JsonException">The text is not one JSON object.</exception>
    public static T? Read<T>(string? json) => Read(json, typeof(T)) is T record ? record : default;

    /// <inheritdoc cref="Read{T}"/>
    public static object? Read(string? json, Type type) =>
        string.IsNullOrEmpty(json) ? null : ReadRecord(ParseObject(json), Create(type));

    /// <summary>Parses one JSON value, leaving texts that look like dates as they are.</summary>
    /// <exception cref="JsonException">The text is not one JSON value.</exception>
    public static JToken Parse(string json)
    {
        using var reader = new JsonTextReader(new StringReader(json.TrimStart('\uFEFF')));
        reader.DateParseHandling = DateParseHandling.None;
        var value = JToken.ReadFrom(reader);
        return reader.Read() ? throw new JsonReaderException("There is more text after the JSON value.") : value;
    }

    /// <summary>The fields of <paramref name="type"/> that are stored, in their stored order.</summary>
    public static IReadOnlyList<FieldInfo> StoredFields(Type type) => FieldsByType.GetOrAdd(type, static type =>
    [
        .. type.BaseType is { } parent ? StoredFields(parent) : [],
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => field.IsPublic || field.IsDefined(typeof(JsonFieldAttribute)))
            .Where(field => !field.IsDefined(typeof(NonSerializedAttribute)) && CanStore(field.FieldType))
            .OrderBy(field => field.MetadataToken),
    ]);

    private static JObject ParseObject(string json) =>
        Parse(json) as JObject ?? throw new JsonReaderException("The JSON text is not an object.");

    private static bool IsScalar(Type type) => type.IsPrimitive || type.IsEnum || type == typeof(string);

    private static Type? ItemType(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)
            ? type.GenericTypeArguments[0]
            : type.GetElementType();

    private static bool CanStore(Type type) => ItemType(type) is { } item
        ? CanStore(item)
        : IsScalar(Nullable.GetUnderlyingType(type) ?? type) || (!type.IsAbstract && type.Assembly != typeof(object).Assembly
            && !typeof(Delegate).IsAssignableFrom(type) && type.Namespace != typeof(List<>).Namespace);

    private static void WriteValue(JsonWriter json, object? value)
    {
        if (value is null || IsScalar(value.GetType()))
        {
            json.WriteValue(value);
        }
        else if (value is IList items)
        {
            json.WriteStartArray();
            foreach (var item in items)
                WriteValue(json, item);
            json.WriteEndArray();
        }
        else
        {
            (value as IJsonCallbacks)?.OnBeforeWrite();
            json.WriteStartObject();
            foreach (var field in StoredFields(value.GetType()))
            {
                json.WritePropertyName(field.Name);
                WriteValue(json, field.GetValue(value));
            }

            json.WriteEndObject();
        }
    }

    private static object? ReadValue(JToken? json, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (IsScalar(type))
            return json is JValue { Value: { } scalar } ? ReadScalar(scalar, type) : null;
        if (ItemType(type) is { } itemType)
            return json is JArray items ? ReadItems(items, type, itemType) : null;
        return json is JObject fields ? ReadRecord(fields, Create(type)) : null;
    }

    private static object? ReadScalar(object value, Type type)
    {
        try
        {
            if (value is bool flag && type == typeof(string))
                return flag ? "true" : "false";
            if (value is double number && (type == typeof(int) || type == typeof(long)))
                value = Math.Truncate(number);
            return type.IsEnum
                ? Enum.ToObject(type, Convert.ToInt64(value, CultureInfo.InvariantCulture))
                : Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (Exception failure) when (failure is FormatException or OverflowException or InvalidCastException)
        {
            return null;
        }
    }

    private static IList ReadItems(JArray json, Type type, Type itemType)
    {
        var items = Array.CreateInstance(itemType, json.Count);
        for (var i = 0; i < json.Count; i++)
        {
            // An unreadable item keeps its place but is never null, which no caller would expect in a list.
            var item = ReadValue(json[i], itemType) ?? (itemType == typeof(string) ? "" : Create(itemType));
            items.SetValue(item, i);
        }

        return type.IsArray ? items : (IList)Activator.CreateInstance(type, [items])!;
    }

    private static object ReadRecord(JObject json, object record)
    {
        foreach (var field in StoredFields(record.GetType()))
        {
            if (ReadValue(json[field.Name], field.FieldType) is { } value)
                field.SetValue(record, value);
        }

        (record as IJsonCallbacks)?.OnAfterRead();
        return record;
    }

    private static object Create(Type type)
    {
        const BindingFlags Any = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        return type.IsArray
            ? Array.CreateInstance(type.GetElementType()!, 0)
            : type.GetConstructor(Any, Type.EmptyTypes)?.Invoke(null) ?? RuntimeHelpers.GetUninitializedObject(type);
    }
}
