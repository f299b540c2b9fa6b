using Kalder.Extension.CoreEvent.Model;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>One rule: whenever the player's ad revenue has added up to the threshold, report it as an event.</summary>
internal sealed class UserValueCondition : Rule
{
    /// <summary>Revenue from a network that is not known counts for every rule.</summary>
    private const int UnknownNetwork = -1;

    public string event_key = "";
    public double value_threshold = -1;
    public float multi_shots_rate = 1;
    public string event_name = "";
    public int time_limit = -1;
    public string adjust_key = "";
    public bool single_event;
    public string activate_event_name = "";
    public int value_begin;
    public int value_end = -1;
    public int time_limit_begin;
    public float value_rate = 1;

    /// <summary>None means every network, which an empty list does not; the file keeps the two apart.</summary>
    public int[]? target_platforms;

    /// <summary>Events that must have occurred before the rule may send.</summary>
    public EventCondition[] event_group = [];

    public override string EventKey => event_key.Length > 0 ? event_key : event_name;

    public override string EventName => event_name;

    public override IReadOnlyList<EventCondition> EventGroup => event_group;

    public override IEnumerable<string> Names => [.. base.Names, activate_event_name];

    public HourWindow ValueWindow => new(value_begin, value_end);

    public HourWindow ReportWindow => new(time_limit_begin, time_limit);

    public bool InAddValueRange(double hours) => ValueWindow.Contains(hours);

    public bool InReportRange(double hours) => ReportWindow.Contains(hours);

    public bool Targets(int networkId) =>
        target_platforms is null || networkId == UnknownNetwork || target_platforms.Contains(networkId);

    public override string ToString() =>
        Invariant($"value_threshold: {value_threshold}, multi_shots_rate: {multi_shots_rate}, ")
        + Invariant($"event_name: {event_name}, time_limit: {time_limit}, single_event:{single_event}, ")
        + $"activate_event_name: {activate_event_name}, event_group:{{{string.Join(", ", EventGroup)}}}";
}

/// <summary>The rules that were last accepted from remote config.</summary>
internal sealed class UserValueConditions
{
    [field: JsonField]
    public List<UserValueCondition> DataList { get; } = [];
}
