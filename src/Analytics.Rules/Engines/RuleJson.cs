using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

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
            ThrowOnHole(tree);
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

    /// <summary>
    /// As <see cref="TryRead{T}"/> for a list, of which only the first <see cref="RuleLimits.MostRules"/> rules are read:
    /// the rest is only checked to be JSON, so that a list far longer than any that the engines are meant for costs
    /// little more than one of that length.
    /// </summary>
    public static bool TryReadList<TRule>(string json, string listName, ILogger logger, out List<TRule>? rules)
        where TRule : class
    {
        try
        {
            rules = ReadList<TRule>(json, listName);
            return true;
        }
        catch (Exception error)
        {
            logger.Error(error);
            rules = null;
            return false;
        }
    }

    private static List<TRule>? ReadList<TRule>(string json, string listName) where TRule : class
    {
        using var reader = new JsonTextReader(new StringReader(json.TrimStart('\uFEFF')))
        {
            DateParseHandling = DateParseHandling.None,
        };
        if (!ReadToken(reader) || reader.TokenType is not (JsonToken.StartArray or JsonToken.Null))
            throw new JsonSerializationException("The rules are not a JSON list.");

        List<TRule>? rules = null;
        if (reader.TokenType == JsonToken.StartArray)
            rules = ReadItems<TRule>(reader, listName);
        return reader.Read() ? throw new JsonReaderException("There is more text after the JSON value.") : rules;
    }

    private static List<TRule> ReadItems<TRule>(JsonTextReader reader, string listName) where TRule : class
    {
        List<TRule> rules = [];
        var beyond = 0;
        while (ReadToken(reader) && reader.TokenType != JsonToken.EndArray)
        {
            if (rules.Count == RuleLimits.MostRules)
            {
                reader.Skip();
                beyond++;
                continue;
            }

            var item = JToken.ReadFrom(reader);
            if (item.Type is JTokenType.Null or JTokenType.Undefined)
                throw new JsonSerializationException(Invariant($"There is nothing at '[{rules.Count}]'."));
            ThrowOnHole(item);
            rules.Add(item.ToObject<TRule>(Reader) ?? throw new JsonSerializationException("A rule is not an object."));
        }

        if (reader.TokenType != JsonToken.EndArray)
            throw new JsonReaderException("The list of rules has no end.");
        if (beyond > 0)
            RuleLimits.WarnBeyond(listName, "rules", beyond);
        return rules;
    }

    /// <summary>Reads past comments, which the reader of whole texts ignores too.</summary>
    private static bool ReadToken(JsonTextReader reader)
    {
        while (reader.Read())
        {
            if (reader.TokenType != JsonToken.Comment)
                return true;
        }

        return false;
    }

    private static void ThrowOnHole(JToken tree)
    {
        if (tree is JContainer container && container.Descendants().FirstOrDefault(IsHoleInList) is { } hole)
            throw new JsonSerializationException($"There is nothing at '{hole.Path}'.");
    }

    private static bool IsHoleInList(JToken token) =>
        token is { Type: JTokenType.Null or JTokenType.Undefined, Parent: JArray };
}
