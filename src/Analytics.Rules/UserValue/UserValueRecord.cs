using Kalder.Extension.CoreEvent.Model;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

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

    /// <summary>The states that have a rule, in list order: only they take revenue or activation.</summary>
    private List<RevenueInfo> BoundInfos { get; } = [];

    /// <summary>Binds the rules that fit, and tells whether the record had to leave out what it kept beyond its bound.</summary>
    public bool Init(IEnumerable<UserValueCondition> conditions)
    {
        var counts = EventGroupSendThresholdTimesDict.Dictionary;
        var room = new RecordRoom(nameof(UserValueRecord), RevenueInfos.Sum(state => state.Entries) + counts.Count);
        var isTrimmed = TrimToBound(room);

        // A prerequisite is counted from its first occurrence on, so it takes its room when its rule is bound.
        HashSet<string> reserved = [.. counts.Keys];
        ActivateEventNameSet.Clear();
        var pairs = Pair(conditions, RevenueInfos, (rule, state) =>
        {
            var newNames = rule.Counted.Where(name => !reserved.Contains(name)).ToList();
            var entries = newNames.Count + (state is null ? RecordRoom.EntriesOfAState : 0);
            if (!room.Take(entries, "rules for which there is none count and send nothing."))
                return false;

            reserved.UnionWith(newNames);
            return true;
        });
        foreach (var (rule, state) in pairs)
        {
            state.UserValueCondition = rule;
            EventGroupNameSet.UnionWith(rule.Counted);
            if (!string.IsNullOrWhiteSpace(rule.activate_event_name))
                ActivateEventNameSet.Add(rule.activate_event_name);
        }

        BoundInfos.AddRange(RevenueInfos.Intersect(pairs.Select(pair => pair.State)));
        RevenueInfos.ForEach(state => (state.CheckEventGroupThresholdDelegate, state.Room) = (CheckEventGroupLimit, room));
        DerivedEvents.SetRuleCount(typeof(UserValueRecord), BoundInfos.Count);
        return isTrimmed;
    }

    public void AddValue(double revenue, int networkId) =>
        BoundInfos.ForEach(state => state.AddValue(revenue, EventTime, Analysis, networkId, Attribution));

    /// <summary>Whether the event has activated any rule.</summary>
    public bool CheckActive(string eventName) =>
        ActivateEventNameSet.Contains(eventName)
        && AskAll(BoundInfos, state => state.CheckActive(eventName, Analysis, Attribution, EventTime));

    /// <summary>Whether any rule could send the values it had stored.</summary>
    public bool CheckReportTime() =>
        AskAll(RevenueInfos, state => state.CheckReportTime(Analysis, Attribution, EventTime));

    /// <summary>Whether the event is a prerequisite of some current rule.</summary>
    public bool Contains(string eventName) => EventGroupNameSet.Contains(eventName);

    public void RecordEvent(string eventName) => EventGroupSendThresholdTimesDict.Increment(eventName);

    public bool IsAced(string eventName) => RevenueInfos.Exists(state => state.EventName == eventName && state.IsAced);

    private bool CheckEventGroupLimit(IEnumerable<EventCondition> group) =>
        group.All(entry => EventGroupSendThresholdTimesDict.CountOf(entry.event_name) >= entry.send_threshold);

    /// <summary>
    /// A record from before the bound may hold more; the rules' states and counts stay, but of the values that wait only
    /// as many as fit, the earliest first.
    /// </summary>
    private bool TrimToBound(RecordRoom room)
    {
        if (room.Used <= RuleLimits.MostRecordEntries)
            return false;

        var free = RuleLimits.MostRecordEntries - EventGroupSendThresholdTimesDict.Dictionary.Count
            - (RevenueInfos.Count * RecordRoom.EntriesOfAState);
        var dropped = 0;
        foreach (var state in RevenueInfos)
        {
            dropped += state.DropValuesBeyond(Math.Max(free, 0));
            free -= state.RevenueStorage.Count;
        }

        room.Give(dropped);
        if (dropped > 0)
        {
            RuleLimits.WarnOnce(Invariant($"{nameof(UserValueRecord)} held more than {RuleLimits.MostRecordEntries} entries: ")
                + Invariant($"{dropped} of the values that waited are dropped."));
        }
        return dropped > 0;
    }
}
