using Kalder.Extension.CoreEvent.Model;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;

namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>The state of every user-value rule that this install has ever had.</summary>
internal sealed class UserValueRecord : RuleRecord
{
    [field: JsonField]
    public List<RevenueInfo> RevenueInfos { get; } = [];

    /// <summary>How often each prerequisite event has occurred; never reset.</summary>
    [field: JsonField]
    public SerializableDictionary<string, int> EventGroupSendThresholdTimesDict { get; } = new();

    /// <summary>Hours since the record was made.</summary>
    public double EventTime => HoursSinceStart;

    private HashSet<string> ActivateEventNameSet { get; } = [];

    private HashSet<string> EventGroupNameSet { get; } = [];

    public void Init(IEnumerable<UserValueCondition> conditions)
    {
        ActivateEventNameSet.Clear();
        foreach (var (rule, state) in Pair(conditions, RevenueInfos))
        {
            state.UserValueCondition = rule;
            EventGroupNameSet.UnionWith(rule.EventGroup.Select(entry => entry.event_name));
            if (!string.IsNullOrWhiteSpace(rule.activate_event_name))
                ActivateEventNameSet.Add(rule.activate_event_name);
        }

        RevenueInfos.ForEach(state => state.CheckEventGroupThresholdDelegate = CheckEventGroupLimit);
    }

    public void AddValue(double revenue, int networkId) =>
        RevenueInfos.ForEach(state => state.AddValue(revenue, EventTime, Analysis, networkId, Attribution));

    /// <summary>Whether the event has activated any rule.</summary>
    public bool CheckActive(string eventName) =>
        ActivateEventNameSet.Contains(eventName)
        && AskAll(RevenueInfos, state => state.CheckActive(eventName, Analysis, Attribution, EventTime));

    /// <summary>Whether any rule could send the values it had stored.</summary>
    public bool CheckReportTime() =>
        AskAll(RevenueInfos, state => state.CheckReportTime(Analysis, Attribution, EventTime));

    /// <summary>Whether the event is a prerequisite of some current rule.</summary>
    public bool Contains(string eventName) => EventGroupNameSet.Contains(eventName);

    public void RecordEvent(string eventName) => EventGroupSendThresholdTimesDict.Increment(eventName);

    public bool IsAced(string eventName) => RevenueInfos.Exists(state => state.EventName == eventName && state.IsAced);

    private bool CheckEventGroupLimit(IEnumerable<EventCondition> group) =>
        group.All(entry => EventGroupSendThresholdTimesDict.CountOf(entry.event_name) >= entry.send_threshold);
}
