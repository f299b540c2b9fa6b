namespace Purrloom.Device.Consent;

/// <summary>The consent platform with its two forms. Callbacks arrive on the main thread.</summary>
public interface IConsentPlatform : IConsentInformation
{
    bool CanRequestAds();

    /// <summary>Asks the ads SDK behind the platform to raise its events on the main thread.</summary>
    void RaiseEventsOnMainThread();

    /// <summary>Finds out whether this user must be asked for consent.</summary>
    void Update(Action<FormError?> onUpdated);

    void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed);

    void ShowPrivacyOptionsForm(Action<FormError?> onDismissed);

    /// <summary>Forgets everything that is stored about this user's consent.</summary>
    void Reset();
}

public sealed record FormError(int ErrorCode, string Message);
