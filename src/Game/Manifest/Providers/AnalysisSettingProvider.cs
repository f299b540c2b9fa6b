using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.Web;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

internal static class AnalysisSettingProvider
{
    public static AnalysisSetting Provide() => new()
    {
        LogLevel = LogLevels.InfoAndAbove,
        PrivacySetting =
        {
            PrivacyType = PrivacyType.AgreeOrRefused,
            PrivacyVersion = 1,
            TermsOfServiceUrl = Devices.Settings.TermsUrl is { Length: > 0 } terms ? terms : LegalPages.TermsOfService,
            PrivacyPolicyUrl = Devices.Settings.PrivacyUrl is { Length: > 0 } page ? page : LegalPages.PrivacyPolicy,
        },
        AppsFlyerSetting = new AppsFlyerSetting { DevKey = Devices.Settings.DevKey },
        ConversionServer = Devices.Settings.ConversionServer,
    };
}
