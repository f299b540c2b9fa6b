/*
 * Holds the core-event rules as remote config gives them, and the list in which they are stored. A
 * rule's raw fields are read through properties that pair them into two hour windows, one for
 * counting events and one for reporting firings. CoreEventExtension fills the list, and its record
 * is set up from it.
 */
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>One rule: when every event of the group has occurred often enough, send an event of its own.</summary>
internal sealed class CoreEventCondition : Rule
{
    public string event_key = "";
    public string event_name = "";
    public double event_begin;
    public double event_end = -1;
    public double time_limit_begin;
    public double time_limit = -1;
    public float multi_shots_rate = 1;
    public string adjust_key = "";
    public bool single_event;
    public EventCondition[] event_group = [];

    /// <summary>
    /// A rule without a key of its own goes by the event it sends: an empty event_key with
    /// event_name "win" gives "win".
    /// </summary>
    public override string EventKey => event_key.Length > 0 ? event_key : event_name;

    public override string EventName => event_name;

    public override IReadOnlyList<EventCondition> EventGroup => event_group;

    public HourWindow CountingWindow => new(event_begin, event_end);

    public HourWindow ReportWindow => new(time_limit_begin, time_limit);

    public bool InAddEventRange(double hours) => CountingWindow.Contains(hours);

    public bool InReportRange(double hours) => ReportWindow.Contains(hours);

    public override string ToString() =>
        Invariant($"{{event_key:{event_key}, event_name:{event_name}, multi_shots_rate:{multi_shots_rate}, ")
        + Invariant($"time_limit:{time_limit}, single_event:{single_event}, ")
        + $"event_group:{{{string.Join(", ", EventGroup)}}} }}";
}

/// <summary>The rules that were last accepted from remote config.</summary>
internal sealed class CoreEventConditions
{
    /// <summary>
    /// The attribute goes on the backing field, as the property has no setter. New rules therefore
    /// replace the old by clearing and refilling this same list.
    /// </summary>
    [field: JsonField]
    public List<CoreEventCondition> DataList { get; } = [];
}
