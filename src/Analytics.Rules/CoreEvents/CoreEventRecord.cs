using Purrloom.Analytics.Rules;
using Purrloom.Engine;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>The state of every core-event rule that this install has ever had.</summary>
internal sealed class CoreEventRecord : RuleRecord
{
    [field: JsonField]
    public List<CoreEventInfo> CoreEventInfos { get; } = [];

    public double CurrentSpentHours => HoursSinceStart;

    /// <summary>The events that some current rule counts.</summary>
    private HashSet<string> CoreEventSet { get; } = [];

    public void Init(IEnumerable<CoreEventCondition> conditions)
    {
        foreach (var (rule, state) in Pair(conditions, CoreEventInfos))
        {
            state.CoreEventCondition = rule;
            CoreEventSet.UnionWith(rule.EventGroup.Select(entry => entry.event_name));
        }
    }

    public bool Contains(string eventName) => CoreEventSet.Contains(eventName);

    public void RecordEvent(string eventName) =>
        CoreEventInfos.ForEach(state => state.RecordEvent(eventName, CurrentSpentHours, Analysis, Attribution));

    /// <summary>Whether any rule had waiting snapshots to report.</summary>
    public bool CheckReportTime() =>
        AskAll(CoreEventInfos, state => state.CheckReportTime(Analysis, CurrentSpentHours));

    public bool IsAced(string eventName) =>
        CoreEventInfos.Exists(state => state.EventName == eventName && state.IsAced);

    public void LogInfos() => CoreEventInfos.ForEach(state => EngineLog.Info(state.ToString()));
}
