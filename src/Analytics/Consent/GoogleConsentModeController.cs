/*
 * Decides the Firebase consent flags and hands them over in one SetConsent call. UpdateConsentMode
 * first requires the setting to be on, then asks IsEeaUser: users outside that case get every flag
 * granted, the others get what their TCF string allows. GetMode decodes the string, FlagsFor turns
 * it into flags, and DoUpdate applies them. When the feature is off or the string cannot be read,
 * SetConsent is not called.
 */
using Purrloom.Device;
using Purrloom.Device.Consent;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using ConsentMap = System.Collections.Generic.OrderedDictionary<

    Purrloom.Device.Firebase.ConsentType, Purrloom.Device.Firebase.ConsentGrant>;

namespace GoogleConsentMode;

/// <summary>Turns the consent gathered for ads into the four consent flags of Firebase Analytics.</summary>
public static class GoogleConsentModeController
{
    public const string GoogleConsentModeSettingsFile = "GoogleConsentModeSettings";

    private const int GoogleVendorId = 755;

    /// <summary>Each flag is granted only with all of its TCF purposes.</summary>
    private static readonly (int[] Purposes, ConsentType[] Flags)[] Requirements =
    [
        ([1], [ConsentType.AdStorage, ConsentType.AnalyticsStorage]),
        ([1, 7], [ConsentType.AdUserData]),
        ([3, 4], [ConsentType.AdPersonalization]),
    ];

    /// <summary>Works the flags out afresh and applies them. Main thread only.</summary>
    public static async Task UpdateConsentMode()
    {
        NimbraSyncContext.CheckNimbraContext();
        var settings = await PerProcess.Get<SettingsLoad>().Task;
        // The pattern also fails on null, so a missing or unreadable resource counts as switched
        // off.
        var isEnabled = settings is { enableGoogleConsentMode: true };
        Log($"GoogleConsentMode Enable: {isEnabled}");
        if (!isEnabled)
            return;

        if (!IsEeaUser())
        {
            Log("I'm Not EEA User or Unknown");
            DoUpdate(GenerateConsentSettings(ConsentGrant.Granted));
            return;
        }

        Log("I must be an EEA User");
        // With no readable string the flags Firebase already has stay as they are.
        if (GetMode() is { } consent)
            DoUpdate(FlagsFor(consent));
    }

    /// <summary>
    /// Both conditions must hold. Any other status, an unknown one included, makes this false and
    /// leads to granting everything.
    /// </summary>
    private static bool IsEeaUser() => Devices.Get<IConsentInformation>() is
    {
        PrivacyOptionsRequirementStatus: PrivacyOptionsRequirementStatus.Required,
        ConsentStatus: ConsentStatus.Required or ConsentStatus.Obtained,
    };

    private static TcfConsent? GetMode()
    {
        // Decode throws on text that is malformed, cut short or of another version; the error is
        // logged and becomes null.
        try
        {
            var tcString = Devices.Get<ITcfManager>().GetTcString();
            Log("TCString Content: " + tcString);
            return TcfConsent.Decode(tcString);
        }
        catch (Exception error)
        {
            EngineLog.Error(error.ToString());
            return null;
        }
    }

    private static ConsentMap FlagsFor(TcfConsent consent)
    {
        // Starting from denied means a flag that Requirements does not list stays denied.
        var flags = GenerateConsentSettings(ConsentGrant.Denied);
        // Without consent for the vendor the purposes are not looked at, and every flag stays
        // denied.
        if (!consent.HasVendor(GoogleVendorId))
        {
            Log("Not Contain Vendor Id 755(Google)");
            return flags;
        }

        Log("Contain Vendor Id 755(Google)");
        foreach (var (purposes, types) in Requirements)
        {
            // With purposes 1, 3 and 4 but not 7, both storage flags and AdPersonalization are
            // granted, while AdUserData is denied.
            var grant = purposes.All(consent.HasPurpose) ? ConsentGrant.Granted : ConsentGrant.Denied;
            Log($"Purpose {string.Join(" and ", purposes)}: {grant}");
            foreach (var type in types)
                flags[type] = grant;
        }

        return flags;
    }

    private static ConsentMap GenerateConsentSettings(ConsentGrant status) =>
        new(Enum.GetValues<ConsentType>().Select(type => KeyValuePair.Create(type, status)));

    private static void DoUpdate(ConsentMap flags)
    {
        Log("Setting Consent Mode: " + string.Join(", ", flags.Select(flag => $"{flag.Key}: {flag.Value}")));
        Devices.Get<IFirebaseAnalytics>().SetConsent(flags);
    }

    private static void Log(string message) => EngineLog.Info("Google Consent Mode -> " + message);

    /// <summary>
    /// The load begins when an instance is created, and all who await the same instance share its
    /// one task.
    /// </summary>
    private sealed class SettingsLoad
    {
        public Task<GoogleConsentModeSettings?> Task { get; } =
            GoogleConsentModeSettings.Load(GoogleConsentModeSettingsFile);
    }
}
