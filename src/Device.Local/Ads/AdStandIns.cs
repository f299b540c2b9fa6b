/*
 * Registers the local ad and consent objects with Devices, giving one plug-in and one consent
 * object to several interfaces so that callers of each share the same state.
 */
using Purrloom.Device.Ads;
using Purrloom.Device.Consent;
using Purrloom.Device.Local.Consent;

namespace Purrloom.Device.Local.Ads;

internal static class AdStandIns
{
    /// <summary>Provides the ad plug-in, its preferences and the consent platform.</summary>
    public static void Install(AppSettings settings, Journal journal)
    {
        var plugin = new LocalAdPlugin(settings, journal);
        Devices.Provide(plugin);
        Devices.Provide<IAndroidBridge>(plugin);
        Devices.Provide<IAdPluginPreferences>(new LocalAdPreferences(journal));

        var consent = new LocalConsentPlatform(settings, journal);
        // Comes before the registrations, so nobody can get the platform from Devices ahead of
        // this step.
        consent.RecallFromSettings();
        Devices.Provide<IConsentPlatform>(consent);
        Devices.Provide<IConsentInformation>(consent);
        Devices.Provide<ITcfManager>(consent);
    }
}
