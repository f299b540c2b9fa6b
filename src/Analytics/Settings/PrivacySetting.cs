using Purrloom.Device.Web;
using static System.FormattableString;

namespace Kalder.Analysis.Setting;

/// <summary>Whether the privacy policy's page lets the user refuse.</summary>
public enum PrivacyType
{
    DefaultAgree = 0,
    AgreeOrRefused = 1,
}

public sealed class PrivacySetting
{
    public PrivacyType PrivacyType { get; set; }

    /// <summary>The version of the terms that this build presents.</summary>
    public float PrivacyVersion { get; set; } = 1;

    public string TermsOfServiceUrl { get; set; } = LegalPages.TermsOfService;

    public string PrivacyPolicyUrl { get; set; } = LegalPages.PrivacyPolicy;

    public override string ToString() =>
        Invariant($"PrivacyType: {PrivacyType}\nPrivacyVersion: {PrivacyVersion}\n") +
        $" TermsOfServiceUrl: {TermsOfServiceUrl}\n PrivacyPolicyUrl: {PrivacyPolicyUrl}";
}
