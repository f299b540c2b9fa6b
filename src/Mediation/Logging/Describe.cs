using static System.FormattableString;

namespace NimbraMediation.Core.Utils;

internal static class Describe
{
    /// <summary>The "name: value, name: value" form in which the SDK's records print themselves.</summary>
    public static string Pairs(params (string Name, object? Value)[] pairs) =>
        string.Join(", ", pairs.Select(pair => Invariant($"{pair.Name}: {pair.Value}")));
}
