using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>Fills the settings store. Records that are not listed keep their class defaults.</summary>
internal static class Injections
{
    public static void Inject()
    {
        SettingStore.RegisterSettings(RemoteConfigSettingProvider.Provide());
        SettingStore.RegisterSettings(VibrationSettingsProvider.Provide());
        SettingStore.RegisterSettings(ExperimentSettingsProvider.Provide());
        SettingStore.RegisterSettings(LoggerSettingsProvider.Provide());
        SettingStore.RegisterSettings(AnalysisSettingProvider.Provide());
        SettingStore.RegisterSettings(AudioMasterSettingProvider.Provide());

        // Last: the container's logger was made by the first registration above, and keeps the default level.
        SettingStore.RegisterSettings(GameServiceSettingsProvider.Provide());
    }
}
