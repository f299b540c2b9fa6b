namespace Kalder.Analysis;

public enum PrivacyAgreementType
{
    TermsOfService = 0,
    PrivacyPolicy = 1,
}

/// <summary>The user's decision on the privacy terms, and the pages that state them.</summary>
public interface IPrivacy
{
    /// <summary>False until the user refuses. Every write is stored and reported as a decision.</summary>
    bool PrivacyIsRefused { get; set; }

    /// <summary>The version of the terms on which the user last decided; 0 if they never have.</summary>
    float PrivacyAgreedVersion { get; }

    /// <summary>The version of the terms that this build presents.</summary>
    float PrivacyVersion { get; }

    /// <summary>Readies the panel without showing it, and returns its events.</summary>
    IPrivacyWeb LoadPrivacyWeb();

    IPrivacyWeb OpenPrivacyWeb(PrivacyAgreementType privacyAgreementType);

    /// <summary>Closes the panel. Subscriptions to its events stay.</summary>
    void ReleasePrivacyWeb();
}

/// <summary>What the user does in the legal panel. A decision is stored before any subscriber hears of it.</summary>
public interface IPrivacyWeb
{
    /// <summary>Raised whenever the user leaves the panel, also after agreeing or refusing.</summary>
    event EventHandler? OnCloseEvent;

    event EventHandler? OnAgreeEvent;

    event EventHandler? OnRefuseEvent;
}
