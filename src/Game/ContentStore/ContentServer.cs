namespace Purrloom.Game.ContentStore;

/// <summary>Where configuration and level archives are published.</summary>
internal static class ContentServer
{
    /// <summary>The release channel.</summary>
    private const string bundles = "Release";

    /// <summary>False when the game plays from its package alone.</summary>
    public static bool IsSet => !string.IsNullOrEmpty(GameSettings.Current.ContentServer);

    public static string Address(string folder) =>
        $"{GameSettings.Current.ContentServer?.TrimEnd('/')}/Android/{bundles}/{folder}";
}
