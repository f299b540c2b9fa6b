using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Analytics.Rules;

/// <summary>What is remembered of one rule. It is never removed, and finds its rule again by key.</summary>
internal abstract class RuleState
{
    [JsonField]
    private string eventKey = "";

    public string EventKey
    {
        get => eventKey.Length > 0 ? eventKey : eventKey = EventName;
        init => eventKey = value;
    }

    /// <summary>The rule's event name when this state was made.</summary>
    [field: JsonField]
    public string EventName { get; init; } = "";

    protected abstract ILogger Log { get; }

    /// <summary>Logs why the rule passes something over; always false.</summary>
    protected bool Refuse(string reason)
    {
        Log.Debug($"[{EventName}] {reason}");
        return false;
    }
}
