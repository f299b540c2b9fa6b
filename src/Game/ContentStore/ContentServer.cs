using Purrloom.Device;

namespace Purrloom.Game.ContentStore;

/// <summary>Where configuration and level archives are published.</summary>
internal static class ContentServer
{
    /// <summary>The release channel.</summary>
    private const string bundles = "Release";

    /// <summary>False when the game plays from its package alone.</summary>
    public static bool IsSet => !string.IsNullOrEmpty(Devices.Settings.ContentServer);

    public static string Address(string folder) =>
        $"{Devices.Settings.ContentServer?.TrimEnd('/')}/Android/{bundles}/{folder}";
}
