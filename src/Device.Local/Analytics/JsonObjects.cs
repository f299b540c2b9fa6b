using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

internal static class JsonObjects
{
    /// <summary>Null for any text that is not one JSON object.</summary>
    public static JObject? TryParse(string? json)
    {
        try
        {
            return string.IsNullOrWhiteSpace(json) ? null : FieldJson.Parse(json) as JObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
