using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace NimbraMediation.Core.Utils;

/// <summary>Reads JSON whose values are not typed in advance, leaving texts that look like dates alone.</summary>
internal static class PlainJson
{
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    private static readonly JsonSerializer Serializer = JsonSerializer.Create(Settings);

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    /// <summary>Reads a part of a document that was read already.</summary>
    public static T? Read<T>(JToken json) => json.ToObject<T>(Serializer);

    public static string? TextOf(object? value) => value is null ? null : Invariant($"{value}");
}
