/*
 * Builds the container's record anew on each call: the domain and mediation server come from the
 * device settings, while the log level and start-up arguments are fixed here.
 */
using Purrloom.Device;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>The container's own record.</summary>
internal static class GameServiceSettingsProvider
{
    public static GameServiceSettings Provide()
    {
#pragma warning disable RS0030 // The manifest is where the settings file reaches the game and its libraries.
        var settings = Devices.Settings;
#pragma warning restore RS0030
        return new()
        {
            Domain = settings.Domain,
            MediationServer = settings.MediationServer,
            LogLevel = LogLevels.InfoAndAbove,
            StartupArguments = "-fps 60",
        };
    }
}
