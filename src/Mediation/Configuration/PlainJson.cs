using Newtonsoft.Json;

namespace NimbraMediation.Core.Utils;

/// <summary>Reads JSON whose values are not typed in advance, leaving texts that look like dates alone.</summary>
internal static class PlainJson
{
    private static readonly JsonSerializerSettings Settings = new() { DateParseHandling = DateParseHandling.None };

    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Settings);

    public static string? TextOf(object? value) => value is null ? null : Invariant($"{value}");
}
