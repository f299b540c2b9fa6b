using Purrloom.Device;
using Purrloom.Game;

namespace Vuvizivavu.Settings;

/// <summary>The game's own record, which is no library's and so stays out of the store.</summary>
internal static class GameSettingsProvider
{
    public static GameSettings Provide() => new()
    {
        ContentServer = Devices.Settings.ContentServer,
        StorePage = Devices.Settings.StorePage,
        SupportAddress = Devices.Settings.SupportAddress,
        AccessCode = Devices.Settings.AccessCode,
    };
}
