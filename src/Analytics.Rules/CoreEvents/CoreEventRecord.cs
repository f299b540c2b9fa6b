using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>The state of every core-event rule that this install has ever had.</summary>
internal sealed class CoreEventRecord : RuleRecord
{
    [field: JsonField]
    public List<CoreEventInfo> CoreEventInfos { get; } = [];

    public double CurrentSpentHours => HoursSinceStart;

    /// <summary>
    /// The events that some current rule counts, each with the states that count it, in list order; so that an event
    /// costs only the rules that it concerns.
    /// </summary>
    private Dictionary<string, List<CoreEventInfo>> CoreEventSet { get; } = [];

    private CoreEventCascade Cascade => field ??= new(Analysis, Attribution, eventName => CoreEventSet[eventName]);

    /// <summary>Whether what the rules set off goes on in the frames to come.</summary>
    public bool IsInFlight => Cascade.IsInFlight;

    /// <summary>Binds the rules that fit, and tells whether the record had to leave out what it kept beyond its bound.</summary>
    public bool Init(IEnumerable<CoreEventCondition> conditions)
    {
        var room = new RecordRoom(nameof(CoreEventRecord), CoreEventInfos.Sum(state => state.Entries));
        var isTrimmed = TrimToBound(room);
        var pairs = Pair(conditions, CoreEventInfos, (rule, state) =>
            room.Take(Reservation(rule, state), "rules for which there is none count and send nothing."));
        foreach (var (rule, state) in pairs)
            state.CoreEventCondition = rule;

        var bound = CoreEventInfos.Intersect(pairs.Select(pair => pair.State)).ToList();
        foreach (var state in bound)
        {
            foreach (var eventName in state.CoreEventCondition!.Counted)
                (CoreEventSet.TryGetValue(eventName, out var states) ? states : CoreEventSet[eventName] = []).Add(state);
        }

        CoreEventInfos.ForEach(state => state.Room = room);
        DerivedEvents.SetRuleCount(CoreEventCascade.Sender, bound.Count);
        return isTrimmed;
    }

    public bool Contains(string eventName) => CoreEventSet.ContainsKey(eventName);

    /// <summary>Counts an event that <see cref="Contains"/>, with all that it sets off, now or after what is in flight.</summary>
    public void RecordEvent(string eventName) => Cascade.Count(eventName, CurrentSpentHours);

    /// <summary>Reports the firings that wait for a window that is open, now or after what is in flight.</summary>
    /// <returns>Whether that changed the record, or may in the frames to come.</returns>
    public bool CheckReportTime() => Cascade.Report(CoreEventInfos, CurrentSpentHours);

    /// <summary>Goes on with what the rules have set off, as far as this frame allows.</summary>
    public void Resume() => Cascade.Resume();

    public bool IsAced(string eventName) =>
        CoreEventInfos.Exists(state => state.EventName == eventName && state.IsAced);

    public void LogInfos() => CoreEventInfos.ForEach(state => EngineLog.Info(state.ToString()));

    /// <summary>A new state, or the events of the group that an old one does not count yet.</summary>
    private static int Reservation(CoreEventCondition rule, CoreEventInfo? state) => state is null
        ? RecordRoom.EntriesOfAState + rule.Counted.Count()
        : rule.Counted.Count(eventName => !state.CoreDict.Dictionary.ContainsKey(eventName));

    /// <summary>
    /// A record from before the bound may hold more; the rules' states stay, but of the snapshots only as many as fit,
    /// the earliest first.
    /// </summary>
    private bool TrimToBound(RecordRoom room)
    {
        if (room.Used <= RuleLimits.MostRecordEntries)
            return false;

        var free = RuleLimits.MostRecordEntries - CoreEventInfos.Sum(state => state.Entries - state.WaitingEntries);
        var dropped = 0;
        foreach (var state in CoreEventInfos)
        {
            dropped += state.DropSnapshotsBeyond(Math.Max(free, 0));
            free -= state.WaitingEntries;
        }

        room.Give(dropped);
        if (dropped > 0)
        {
            RuleLimits.WarnOnce(Invariant($"{nameof(CoreEventRecord)} held more than {RuleLimits.MostRecordEntries} entries: ")
                + Invariant($"{dropped} of the entries of firings that waited are dropped."));
        }
        return dropped > 0;
    }
}
