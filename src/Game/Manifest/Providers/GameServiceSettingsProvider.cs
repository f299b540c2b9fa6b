using Purrloom.Device;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>The container's own record.</summary>
internal static class GameServiceSettingsProvider
{
    public static GameServiceSettings Provide() => new()
    {
        Domain = Devices.Settings.Domain,
        MediationServer = Devices.Settings.MediationServer,
        LogLevel = LogLevels.InfoAndAbove,
        StartupArguments = "-fps 60",
    };
}
