using Kalder.Extension.UserValueEvent.Model;

namespace Kalder.Extension.UserValueEvent;

/// <summary>The user-value rules and their state, with the two files that keep them.</summary>
internal sealed class Collector(string recordPath, string conditionsPath)
{
    private JsonStorage<UserValueRecord> RecordStorage { get; } = new(recordPath);

    private JsonStorage<UserValueConditions> ConditionsStorage { get; } = new(conditionsPath);

    private UserValueRecord Record => RecordStorage.Data.Value;

    private List<UserValueCondition> Conditions => ConditionsStorage.Data.Value.DataList;

    public void DeleteConditions() => Conditions.Clear();

    public void AddConditions(IEnumerable<UserValueCondition> rules) =>
        Conditions.AddRange(rules.Where(rule => !rule.NamesItself));

    public void CommitConditions() => ConditionsStorage.Save();

    public void Bind() => Record.Init(Conditions);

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

    public void CommitRecord() => Cascade.Save(RecordStorage.Save);
}
