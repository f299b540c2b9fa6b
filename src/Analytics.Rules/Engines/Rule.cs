using Kalder.Extension.CoreEvent.Model;

namespace Purrloom.Analytics.Rules;

/// <summary>What core-event and user-value rules have in common. The public fields of each are its JSON keys.</summary>
internal abstract class Rule
{
    // Made at first use, once the reader has filled the fields: each event that is counted asks about the group.
    private ILookup<string, int>? _thresholds;

    /// <summary>Identifies the rule's state, which thus survives a change of the event's name.</summary>
    public abstract string EventKey { get; }

    public abstract string EventName { get; }

    public abstract IReadOnlyList<EventCondition> EventGroup { get; }

    /// <summary>Every name that the rule gives, which its state may come to keep.</summary>
    public virtual IEnumerable<string> Names => [EventKey, EventName, .. EventGroup.Select(entry => entry.event_name)];

    /// <summary>Such a rule would feed on its own events, and is refused.</summary>
    public bool NamesItself => Contains(EventName);

    /// <summary>The different events of the group.</summary>
    public IEnumerable<string> Counted => Thresholds.Select(entry => entry.Key);

    private ILookup<string, int> Thresholds =>
        _thresholds ??= EventGroup.ToLookup(entry => entry.event_name, entry => entry.send_threshold);

    public bool Contains(string eventName) => Thresholds.Contains(eventName);

    /// <summary>The thresholds of the group's entries for that event, in group order; none if it counts no such event.</summary>
    public IEnumerable<int> ThresholdsOf(string eventName) => Thresholds[eventName];
}
