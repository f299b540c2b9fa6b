using System.Globalization;
using Newtonsoft.Json;

namespace NimbraMediation.Core.Engine.Ad.Model;

/// <summary>Reads the loosely typed JSON objects that the native plug-in attaches to its callbacks.</summary>
internal static class NativeJson
{
    // A text that looks like a date stays the text that it was.
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static T? Parse<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>The text form of an entry; null when it is absent or null.</summary>
    public static string? Text(this Dictionary<string, object?> entries, string key) =>
        entries.GetValueOrDefault(key) is { } value ? Convert.ToString(value, CultureInfo.InvariantCulture) : null;
}
