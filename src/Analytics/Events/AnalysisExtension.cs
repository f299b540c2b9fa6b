namespace Kalder.Analysis;

public static class AnalysisExtension
{
    /// <summary>Sends an event that is not sensitive.</summary>
    public static void SendEvent(this ICondition source, string eventName, params EventParameter[] parameters) =>
        source.SendEvent(eventName, false, parameters);

    /// <summary>Whether the user has decided, either way, on the terms that this build presents.</summary>
    public static bool PrivacyIsProcessed(this IPrivacy privacy) =>
        privacy.PrivacyAgreedVersion >= privacy.PrivacyVersion;
}
