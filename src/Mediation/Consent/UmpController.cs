using NimbraMediation.Core.Utils;
using Purrloom.Device;
using Purrloom.Device.Consent;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Extension.Ump;

/// <summary>The consent gate: decides, through the consent platform, whether ads may be requested.</summary>
internal static class UmpController
{
    public static IConsentPlatform Ump => Devices.Get<IConsentPlatform>();

    public static ConsentStatus ConsentStatus => Ump.ConsentStatus;

    public static bool CanRequestAds =>
        Ump.CanRequestAds() && ConsentStatus is ConsentStatus.Obtained or ConsentStatus.NotRequired;

    public static bool PrivacyOptionsRequired =>
        Ump.PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required;

    /// <summary>
    /// Settles consent, showing the form when it is needed and waiting for the network when it is down. While one
    /// gathering is pending, another is dropped along with its callback.
    /// </summary>
    public static void GatherConsent(bool firstOpen, Action<FormError?> onComplete)
    {
        NimbraSyncContext.CheckNimbraContext();
        L.D("Gathering consent.");
        PerProcess.Get<ConsentGathering>().Begin(firstOpen, onComplete);
    }

    public static void ShowPrivacyOptionsForm(Action<FormError?>? onComplete)
    {
        L.D("Showing privacy options form.");
        Ump.ShowPrivacyOptionsForm(error =>
        {
            PerProcess.Get<ConsentModeUpdater>().Update().Forget();
            onComplete?.Invoke(error);
        });
    }

    public static void ResetConsentInformation() => Ump.Reset();
}
