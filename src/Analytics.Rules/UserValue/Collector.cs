using Kalder.Core;
using Kalder.Extension.UserValueEvent.Model;
using Purrloom.Analytics.Rules;

namespace Kalder.Extension.UserValueEvent;

/// <summary>The user-value rules and their state, with the two files that keep them.</summary>
/// <param name="listName">The remote key of the rules, for the log.</param>
internal sealed class Collector(string recordPath, string conditionsPath, string listName)
{
    private JsonStorage<UserValueRecord> RecordStorage { get; } = new(recordPath);

    private JsonStorage<UserValueConditions> ConditionsStorage { get; } = new(conditionsPath);

    private UserValueRecord Record => RecordStorage.Data.Value;

    private List<UserValueCondition> Conditions => ConditionsStorage.Data.Value.DataList;

    public void DeleteConditions() => Conditions.Clear();

    public void AddConditions(IEnumerable<UserValueCondition> rules) =>
        Conditions.AddRange(RuleLimits.Accept(rules.Where(rule => !rule.NamesItself), listName));

    public void CommitConditions() => ConditionsStorage.Save();

    public void Bind()
    {
        // Stored rules may come from before the bounds, and so may the record, which is saved after binding anyway.
        if (RuleLimits.Trim(Conditions, listName))
            CommitConditions();
        Record.Init(Conditions);
    }

    public void Collect(double revenue, int networkId) => Record.AddValue(revenue, networkId);

    /// <inheritdoc cref="UserValueRecord.CheckActive"/>
    public bool CheckActive(string eventName) => Record.CheckActive(eventName);

    /// <inheritdoc cref="UserValueRecord.CheckReportTime"/>
    public bool CheckReportTime() => Record.CheckReportTime();

    public void RecordEvent(string eventName)
    {
        if (!Record.Contains(eventName))
            return;

        Record.RecordEvent(eventName);
        CommitRecord();
    }

    public void CommitRecord() => SaveBatch.Save(RecordStorage.Save);
}
