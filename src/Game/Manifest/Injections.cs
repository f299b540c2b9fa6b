using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>Fills the settings store. Records that are not listed keep their class defaults.</summary>
internal static class Injections
{
    public static void Inject()
    {
        // Remote config

        SettingStore.RegisterSettings(VibrationSettingsProvider.Provide());

        // Experiments

        SettingStore.RegisterSettings(LoggerSettingsProvider.Provide());

        // Analytics

        SettingStore.RegisterSettings(AudioMasterSettingProvider.Provide());

        // Last: the container's logger was made by the first registration above, and keeps the default level.
        SettingStore.RegisterSettings(GameServiceSettingsProvider.Provide());
    }
}
