using Kalder.Extension.CoreEvent.Model;

namespace Purrloom.Analytics.Rules;

/// <summary>What core-event and user-value rules have in common. The public fields of each are its JSON keys.</summary>
internal abstract class Rule
{
    /// <summary>Identifies the rule's state, which thus survives a change of the event's name.</summary>
    public abstract string EventKey { get; }

    public abstract string EventName { get; }

    public abstract IReadOnlyList<EventCondition> EventGroup { get; }

    /// <summary>Such a rule would feed on its own events, and is refused.</summary>
    public bool NamesItself => Contains(EventName);

    public bool Contains(string eventName) => EventGroup.Any(entry => entry.event_name == eventName);
}
