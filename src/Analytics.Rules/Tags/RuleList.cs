using Newtonsoft.Json;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;

namespace Kalder.Extension.Tag;

/// <summary>A rule text, which is a JSON array, wrapped in the object that the engine's reader needs.</summary>
internal abstract class RuleList<TSelf, TRule> where TSelf : RuleList<TSelf, TRule>
{
    public List<TRule>? array;

    /// <summary>
    /// None for a text that is empty, or is not an array. Of a longer list only the first
    /// <see cref="RuleLimits.MostRules"/> items are taken on, as the other engines take their rules.
    /// </summary>
    /// <param name="listName">The remote key of the text, for the log.</param>
    /// <param name="onFailure">Hears why a text is not even JSON.</param>
    public static List<TRule>? Read(string text, string listName, Action<Exception>? onFailure = null)
    {
        if (text.Length == 0)
            return null;

        try
        {
            return FieldJson.Read<TSelf>($"{{\n  \"array\": {text}}}\n")?.array is { } items
                ? RuleLimits.First(items, listName)
                : null;
        }
        catch (JsonException error)
        {
            onFailure?.Invoke(error);
            return null;
        }
    }
}
