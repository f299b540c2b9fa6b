namespace Kalder.Analysis;

/// <summary>The analytics services that events go to.</summary>
public enum Platform
{
    Firebase = 1,
    Facebook = 2,
}

/// <summary>Reports to some or all of the analytics services, in the order of the calls.</summary>
public interface ICondition
{
    /// <summary>Answers whether the service of that platform receives the call.</summary>
    delegate bool ConditionFilter(Platform platform);

    /// <exception cref="ArgumentException">In a debug package only: a name or a value breaks the rules.</exception>
    void SendEvent(string eventName, bool isSensitivity, params EventParameter[] parameters);

    void SetUserProperty(string key, string? value);
}
