/*
 * Joins the words of a key and binds the result through the component's own BindKey.
 */
using System.Text.RegularExpressions;
using Languages.Library.Components;

namespace Languages.Library.Utils;

/// <summary>Binds keys that are written as separate words, such as "general text retry".</summary>
public static partial class Formatter
{
    [GeneratedRegex(@"[\s_]")]
    private static partial Regex Separator { get; }

    public static void BindOriginKey(this ITextLocaleComponent component, string newKey, params string[]? newArgs) =>
        component.BindKey(ConvertToCamelCase(newKey), newArgs);

    public static void BindOriginKey(this ISpriteLocaleComponent component, string newKey) =>
        component.BindKey(ConvertToCamelCase(newKey));

    /// <summary>
    /// Only first letters change: "level_max UP" becomes "LevelMaxUP". Doubled or outer separators
    /// yield empty words, which are dropped because word[0] would throw on them.
    /// </summary>
    internal static string ConvertToCamelCase(string name) => string.Concat(
        Separator.Split(name).Where(word => word != "").Select(word => char.ToUpperInvariant(word[0]) + word[1..]));
}
