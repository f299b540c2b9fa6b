using Purrloom.Game.Tables;

namespace Purrloom.Game.ContentStore;

/// <summary>Reads the client-limit table, in which "20:1.5.0" says that content version 20 needs app 1.5.0.</summary>
internal static class ClientLimitUtil
{
    /// <returns>The highest content version that this app may take; 0 for no limit.</returns>
    /// <exception cref="FormatException">The table is malformed.</exception>
    public static int GetClientLimitLevelVersion(string? limitInfo, string? clientVersion)
    {
        if (string.IsNullOrEmpty(limitInfo) || string.IsNullOrEmpty(clientVersion))
            return 0;

        var requirements = new SortedDictionary<int, string>();
        foreach (var entry in limitInfo.Split(','))
        {
            if (entry.Split(':') is not [var contentVersion, var appVersion, ..])
                throw new FormatException($"The client limit '{entry}' names no app version.");
            requirements[NumberText.Int(contentVersion)] = appVersion;
        }

        foreach (var (contentVersion, appVersion) in requirements)
        {
            if (AsNumber(appVersion) > AsNumber(clientVersion))
                return Math.Max(contentVersion, 1) - 1;
        }

        return 0;
    }

    // Published tables count on this: 1.2.3 is 123, not three parts.
    private static int AsNumber(string appVersion) => NumberText.Int(appVersion.Replace(".", ""));
}
