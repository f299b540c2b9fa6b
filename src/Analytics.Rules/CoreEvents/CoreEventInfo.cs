using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>The counts of one rule, and the firings that wait for its report window.</summary>
internal sealed class CoreEventInfo : RuleState
{
    private const int EventStorageLimit = 50;

    /// <summary>The entries of the group that are short of their thresholds; kept as the counts go, so that a
    /// count need not look at the whole group.</summary>
    private int _unmet;

    /// <summary>How often each event of the group has occurred since the last firing.</summary>
    [field: JsonField]
    public SerializableDictionary<string, int> CoreDict { get; } = new();

    /// <summary>Whether the rule has ever fired.</summary>
    [field: JsonField]
    public bool IsAced { get; private set; }

    // Declared here because the order of the fields is the order of the file.
    public List<EventConditions> CoreEventGroupStorage = [];

    /// <summary>None when the rule is no longer configured.</summary>
    public CoreEventCondition? CoreEventCondition
    {
        get;
        set
        {
            field = value;
            Recount();
        }
    }

    /// <summary>What the record can still take in; a snapshot that does not fit is dropped.</summary>
    public RecordRoom? Room { get; set; }

    /// <summary>Whether its firing is still sending, which only a loop of rules can bring an event that it counts to.</summary>
    public bool IsFiring { get; set; }

    /// <summary>What the state takes of its record.</summary>
    public int Entries => RecordRoom.EntriesOfAState + CoreDict.Dictionary.Count + WaitingEntries;

    /// <summary>What the snapshots take of the record.</summary>
    public int WaitingEntries => SnapshotEntries(CoreEventGroupStorage);

    protected override ILogger Log => CoreEventLogger.Instance;

    /// <summary>Whether the rule counts the event at this hour; when it does not, the reason is logged.</summary>
    public bool Counts(string eventName, double hours) => BoundRule() is { } rule && Counts(rule, eventName, hours);

    /// <summary>Counts the event once more; true when every entry of the group has then reached its threshold.</summary>
    public bool Increment(string eventName)
    {
        CoreDict.Increment(eventName);
        var count = CoreDict.CountOf(eventName);
        _unmet -= CoreEventCondition!.ThresholdsOf(eventName).Count(threshold => threshold == count);
        return _unmet == 0;
    }

    /// <summary>
    /// Fires: keeps a snapshot for each shot when the report window is not open, and counts anew. The rule is recorded as
    /// fired at once, so that a record saved while the shots are being sent does not fire it again.
    /// </summary>
    /// <returns>The shots to send now, with the counts of this firing; none when there are none.</returns>
    public Shots? Fire(double hours)
    {
        var rule = CoreEventCondition!;
        Log.Info($"[{EventName}] Ac");
        EventParameter[] counts = [.. rule.EventGroup.Select(ToEventParameter)];
        var shots = new Shots(MultiShot.Count(rule.multi_shots_rate), counts, rule.adjust_key);
        var isSentNow = rule.InReportRange(hours);
        for (var shot = 0; shot < shots.Count && !isSentNow; shot++)
            KeepSnapshot(rule, hours);

        CoreDict.Dictionary.Clear();
        Recount();
        IsAced = true;
        return isSentNow && shots.Count > 0 ? shots : null;
    }

    /// <summary>Whether firings wait for a report window that is open.</summary>
    public bool IsDue(double hours) => CoreEventGroupStorage.Count > 0 && BoundRule()?.InReportRange(hours) == true;

    /// <summary>Takes the first firing that waits, to be reported; the rule has fired once one has been.</summary>
    public EventParameter[] TakeSnapshot()
    {
        var snapshot = CoreEventGroupStorage[0];
        CoreEventGroupStorage.RemoveAt(0);
        Room?.Give(snapshot.DataList.Count);
        IsAced = true;
        return [.. snapshot.DataList.Select(ToMutiEventParameter)];
    }

    /// <summary>Leaves out the snapshots for which the record has no room, the latest first.</summary>
    /// <returns>How many entries they held.</returns>
    public int DropSnapshotsBeyond(int entries)
    {
        var kept = 0;
        while (kept < CoreEventGroupStorage.Count && CoreEventGroupStorage[kept].DataList.Count <= entries)
            entries -= CoreEventGroupStorage[kept++].DataList.Count;

        var dropped = SnapshotEntries(CoreEventGroupStorage[kept..]);
        CoreEventGroupStorage.RemoveRange(kept, CoreEventGroupStorage.Count - kept);
        return dropped;
    }

    public override string ToString() =>
        $"{{EventKey:{EventKey}, EventName:{EventName}, CoreEventCondition:{CoreEventCondition}}}";

    private static EventParameter ToMutiEventParameter(EventCondition entry) =>
        new(entry.event_name, entry.send_threshold);

    private EventParameter ToEventParameter(EventCondition entry) =>
        new(entry.event_name, CoreDict.CountOf(entry.event_name));

    private static int SnapshotEntries(IEnumerable<EventConditions> snapshots) =>
        snapshots.Sum(snapshot => snapshot.DataList.Count);

    private bool CheckEvent(EventCondition entry) => CoreDict.CountOf(entry.event_name) >= entry.send_threshold;

    private void Recount() => _unmet = CoreEventCondition?.EventGroup.Count(entry => !CheckEvent(entry)) ?? 0;

    private CoreEventCondition? BoundRule()
    {
        if (CoreEventCondition is null)
            Log.Debug($"[{EventName}] CoreEventCondition is null");
        return CoreEventCondition;
    }

    private bool Counts(CoreEventCondition rule, string eventName, double hours)
    {
        if (rule.NamesItself)
            return Refuse("CoreEventCondition's event group contains the event name itself");
        if (!rule.Contains(eventName))
            return false;
        if (rule.single_event && IsAced)
            return Refuse("Is SingleEvent And IsAced");
        if (!rule.InAddEventRange(hours))
            return Refuse($"Not In ValueRange {rule.CountingWindow.Against(hours)}");
        if (rule.time_limit >= 0 && hours >= rule.time_limit)
            return Refuse(Invariant($"TimeLimit [{hours}]"));
        return true;
    }

    private void KeepSnapshot(CoreEventCondition rule, double hours)
    {
        Log.Debug($"[{EventName}] Not In ReportRange {rule.ReportWindow.Against(hours)}");
        if (CoreEventGroupStorage.Count >= EventStorageLimit
            || Room?.Take(rule.EventGroup.Count, "firings that would wait are dropped.") == false)
        {
            return;
        }

        CoreEventGroupStorage.Add(new EventConditions { DataList = [.. rule.EventGroup.Select(WithCount)] });
    }

    private EventCondition WithCount(EventCondition entry) =>
        new() { event_name = entry.event_name, send_threshold = CoreDict.CountOf(entry.event_name) };
}

/// <summary>What a firing sends now: as many events, each with the counts of the firing and reported under the token.</summary>
internal sealed record Shots(int Count, EventParameter[] Counts, string Token);

/// <summary>A snapshot: the counts of a rule's group at one firing.</summary>
internal sealed class EventConditions
{
    [field: JsonField]
    public List<EventCondition> DataList { get; init; } = [];
}
