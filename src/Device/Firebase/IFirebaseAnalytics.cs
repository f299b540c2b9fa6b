/*
 * Contract for sending analytics events, user properties and consent choices, where an event
 * carries its parameters as a list of typed name and value pairs.
 */
namespace Purrloom.Device.Firebase;

public interface IFirebaseAnalytics
{
    void LogEvent(string name, IReadOnlyList<FirebaseParameter> parameters);

    void SetUserProperty(string name, string? value);

    void SetConsent(IReadOnlyDictionary<ConsentType, ConsentGrant> consent);
}

/// <summary>An event parameter: an integer, a floating-point number or a text.</summary>
public sealed class FirebaseParameter
{
    /// <summary>
    /// An int argument binds here too, because C# prefers long over double for it, so Value then
    /// holds a boxed long.
    /// </summary>
    public FirebaseParameter(string name, long value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, double value) => (Name, Value) = (name, value);

    public FirebaseParameter(string name, string value) => (Name, Value) = (name, value);

    public string Name { get; }

    public object Value { get; }
}

public enum ConsentType
{
    AdStorage,
    AnalyticsStorage,
    AdUserData,
    AdPersonalization,
}

public enum ConsentGrant
{
    Granted,
    Denied,
}
