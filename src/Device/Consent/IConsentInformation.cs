namespace Purrloom.Device.Consent;

/// <summary>What the consent platform knows of this user.</summary>
public interface IConsentInformation
{
    ConsentStatus ConsentStatus { get; }

    PrivacyOptionsRequirementStatus PrivacyOptionsRequirementStatus { get; }
}

public enum ConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}

/// <summary>Whether the app must offer a way back to the consent choices.</summary>
public enum PrivacyOptionsRequirementStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
}
