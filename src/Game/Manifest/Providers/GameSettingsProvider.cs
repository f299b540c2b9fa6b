using Purrloom.Device;
using Purrloom.Game;

namespace Vuvizivavu.Settings;

/// <summary>The game's own record, which is no library's and so stays out of the store.</summary>
internal static class GameSettingsProvider
{
    public static GameSettings Provide()
    {
#pragma warning disable RS0030 // The manifest is where the settings file reaches the game and its libraries.
        var settings = Devices.Settings;
#pragma warning restore RS0030
        return new()
        {
            ContentServer = settings.ContentServer,
            StorePage = settings.StorePage,
            SupportAddress = settings.SupportAddress,
            AccessCode = settings.AccessCode,
        };
    }
}
