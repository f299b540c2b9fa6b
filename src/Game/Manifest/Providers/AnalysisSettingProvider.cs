/*
 * Builds the analytics record, which carries the privacy terms, the AppsFlyer key and the
 * conversion server; these come from the device settings, with built-in legal pages as the
 * fallback.
 */
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.Web;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

internal static class AnalysisSettingProvider
{
    public static AnalysisSetting Provide()
    {
#pragma warning disable RS0030 // The manifest is where the settings file reaches the game and its libraries.
        var settings = Devices.Settings;
#pragma warning restore RS0030
        // A null or empty address falls back to the page in LegalPages. PrivacySetting is filled
        // in place, without new, so AnalysisSetting must already have created it.
        return new()
        {
            LogLevel = LogLevels.InfoAndAbove,
            PrivacySetting =
            {
                PrivacyType = PrivacyType.AgreeOrRefused,
                PrivacyVersion = 1,
                TermsOfServiceUrl = settings.TermsUrl is { Length: > 0 } terms ? terms : LegalPages.TermsOfService,
                PrivacyPolicyUrl = settings.PrivacyUrl is { Length: > 0 } page ? page : LegalPages.PrivacyPolicy,
            },
            AppsFlyerSetting = new AppsFlyerSetting { DevKey = settings.DevKey },
            ConversionServer = settings.ConversionServer,
        };
    }
}
