using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Analytics.Rules;

/// <summary>Reads core-event and user-value rules: a missing or null key keeps its default, a wrong one fails all.</summary>
internal static class RuleJson
{
    private static readonly JsonSerializer Reader = new() { NullValueHandling = NullValueHandling.Ignore };

    /// <summary>False, with the reason logged, for a text that is not a <typeparamref name="T"/> or "null".</summary>
    public static bool TryRead<T>(string json, ILogger logger, out T? rules) where T : class
    {
        try
        {
            var tree = FieldJson.Parse(json);
            if (tree is JContainer container && container.Descendants().FirstOrDefault(IsHoleInList) is { } hole)
                throw new JsonSerializationException($"There is nothing at '{hole.Path}'.");

            rules = tree.ToObject<T>(Reader);
            return true;
        }
        catch (Exception error)
        {
            logger.Error(error);
            rules = null;
            return false;
        }
    }

    private static bool IsHoleInList(JToken token) =>
        token is { Type: JTokenType.Null or JTokenType.Undefined, Parent: JArray };
}
