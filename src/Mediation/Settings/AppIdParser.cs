using NimbraMediation.Core.Model;
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Core.Utils;

/// <summary>
/// Reads and writes the app id of the settings: digits that hold for every target, or a list such as
/// "a-111~i-222~:-999", with one item for each target and ":" for the others.
/// </summary>
internal static class AppIdParser
{
    private const char DefaultPrefix = ':';

    public static string? GetAppId(Target target, string? originId)
    {
        if (originId.IsNullOrWhiteSpace())
            return null;
        if (originId.All(char.IsAsciiDigit))
            return originId;

        var items = originId.Split('~');
        var prefix = PrefixOf(target);
        var item = Array.Find(items, item => item.StartsWith(prefix))
            ?? Array.Find(items, item => item.StartsWith(DefaultPrefix));
        return item?[2..];
    }

    public static string MergeAppIds(IEnumerable<TargetAppId> targetAppIds) => string.Join('~', targetAppIds
        .Where(entry => !entry.AppId.IsNullOrWhiteSpace())
        .Select(entry => $"{PrefixOf(entry.Target)}-{entry.AppId}"));

    private static char PrefixOf(Target target) => target switch
    {
        Target.Android => 'a',
        Target.IOS => 'i',
        _ => throw new ArgumentOutOfRangeException(nameof(target), target, null),
    };
}
