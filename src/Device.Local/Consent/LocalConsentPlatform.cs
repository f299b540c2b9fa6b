/*
 * Holds the player's consent between runs: the status and the consent string in the preferences,
 * the purpose consents in those of the ad plug-in. Update works out the status, and the two form
 * methods then decide from it whether to ask. These three go through Serve, which journals the
 * call, works in a later frame and ends with the callback. An answer given on the form is encoded,
 * published and marked as obtained in Ask.
 */
using Purrloom.Device.Ads;
using Purrloom.Device.Consent;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Consent;

/// <summary>
/// The consent platform of a desktop. Consent is "not required" unless the settings say otherwise; then it shows a
/// form, and publishes the choice under the standard TCF keys.
/// </summary>
internal sealed class LocalConsentPlatform(AppSettings settings, Journal journal) : IConsentPlatform, ITcfManager
{
    private const string StatusKey = "consent.status";
    private const int PurposeCount = 11;
    private const int GoogleVendorId = 755;

    private static readonly FormError Offline = new(2, "The network is not reachable.");
    private static readonly FormError NoForm = new(3, "There is no form to show.");

    private bool _isFormOpen;

    public ConsentStatus ConsentStatus
    {
        get => (ConsentStatus)Preferences.GetInt(StatusKey);
        private set => Preferences.SetInt(StatusKey, (int)value);
    }

    /// <summary>
    /// A player who has already answered still gets Required here, which is what lets
    /// ShowPrivacyOptionsForm open the form again for a change of mind.
    /// </summary>
    public PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus => ConsentStatus switch
    {
        ConsentStatus.Unknown => PrivacyOptionsRequirementStatus.Unknown,
        ConsentStatus.NotRequired => PrivacyOptionsRequirementStatus.NotRequired,
        _ => PrivacyOptionsRequirementStatus.Required,
    };

    /// <summary>A user who declined has still answered, and gets ads that are not personalised.</summary>
    public bool CanRequestAds() => ConsentStatus is ConsentStatus.NotRequired or ConsentStatus.Obtained;

    public string GetTcString() => Preferences.GetString(TcfKeys.TcString);

    /// <summary>Starts from the consent that the settings name, as though an earlier run had stored it.</summary>
    public void RecallFromSettings()
    {
        // Only what the settings name is written; a null leaves the value stored by an earlier run
        // in place.
        if (settings.ConsentStatus is { } status)
            ConsentStatus = status;
        if (settings.TcString is { } tcString)
            Preferences.SetString(TcfKeys.TcString, tcString);
    }

    public void RaiseEventsOnMainThread() => Note(nameof(RaiseEventsOnMainThread));

    public void Update(Action<FormError?> onUpdated) => Serve(nameof(Update), onUpdated, () =>
    {
        // Returns before the status is touched, so an offline start keeps the last one, and a
        // player with consent obtained earlier can still be shown ads.
        if (App.IsOffline)
            return Answer(Offline);

        // The setting outranks a stored string. Where consent is required, a string kept from an
        // earlier run counts as the answer, so the player is not asked at every start.
        ConsentStatus = settings.Consent == ConsentSetting.NotRequired ? ConsentStatus.NotRequired
            : GetTcString().Length > 0 ? ConsentStatus.Obtained
            : ConsentStatus.Required;
        return Answer(null);
    });

    /// <summary>
    /// When no form is needed the callback still comes, with a null error, so callers can go on
    /// from it in either case.
    /// </summary>
    public void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) => Serve(
        nameof(LoadAndShowConsentFormIfRequired),
        onDismissed,
        () => ConsentStatus == ConsentStatus.Required ? Ask() : Answer(null));

    public void ShowPrivacyOptionsForm(Action<FormError?> onDismissed) => Serve(
        nameof(ShowPrivacyOptionsForm),
        onDismissed,
        () => PrivacyOptionsRequirementStatus == PrivacyOptionsRequirementStatus.Required ? Ask() : Answer(NoForm));

    public void Reset()
    {
        Note(nameof(Reset));
        Publish("", "");
        // From here CanRequestAds is false until Update, or an answer on the form, sets another
        // status.
        ConsentStatus = ConsentStatus.Unknown;
    }

    private static Task<FormError?> Answer(FormError? error) => Task.FromResult(error);

    /// <summary>
    /// Both values describe one choice but live in different stores, so they are written together
    /// to keep them from disagreeing.
    /// </summary>
    private static void Publish(string tcString, string purposeConsents)
    {
        Preferences.SetString(TcfKeys.TcString, tcString);
        Devices.Get<IAdPluginPreferences>().PutString(TcfKeys.PurposeConsents, purposeConsents);
    }

    private async Task<FormError?> Ask()
    {
        // A second request while the form is up gets an error at once, and no second form is laid
        // over the first.
        if (_isFormOpen)
            return NoForm;

        _isFormOpen = true;
        var agreed = await ConsentForm.Ask();
        _isFormOpen = false;

        Note("Choice", new { agreed });
        // Agreeing gives purposes 1 to 11 and the one vendor, with "11111111111" as the purpose
        // consents. Declining gives two empty lists and eleven zeros, which is still a full answer
        // to publish.
        int[] purposes = agreed ? [.. Enumerable.Range(1, PurposeCount)] : [];
        int[] vendors = agreed ? [GoogleVendorId] : [];
        Publish(TcString.Encode(purposes, vendors), new string(agreed ? '1' : '0', PurposeCount));
        ConsentStatus = ConsentStatus.Obtained;
        return null;
    }

    /// <summary>Does the work in a later frame, and journals both the call and its answer.</summary>
    private void Serve(string call, Action<FormError?> callback, Func<Task<FormError?>> work)
    {
        Note(call);
        // Not awaited, so the caller has control back before its callback can run, even when the
        // answer is known at once.
        Respond().Forget();

        async Task Respond()
        {
            await Frames.Next();
            var error = await work();
            // The status is read after the work, so the line shows what the call led to and not
            // what it started from.
            journal.Write("consent", "Callback", call, new { status = $"{ConsentStatus}", error = error?.Message });
            callback(error);
        }
    }

    private void Note(string call, object? args = null) => journal.Write("consent", call, args: args);
}
