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

    private bool _isFiring;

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

    /// <summary>What the state takes of its record.</summary>
    public int Entries => RecordRoom.EntriesOfAState + CoreDict.Dictionary.Count + WaitingEntries;

    /// <summary>What the snapshots take of the record.</summary>
    public int WaitingEntries => SnapshotEntries(CoreEventGroupStorage);

    protected override ILogger Log => CoreEventLogger.Instance;

    public void RecordEvent(string eventName, double hours, IAnalysis analysis, IAttribution attribution)
    {
        // What a rule sends comes back before the send returns, and rules may count each other's events.
        if (_isFiring || BoundRule() is not { } rule || !Counts(rule, eventName, hours))
            return;

        Increment(rule, eventName);
        if (_unmet == 0)
            Fire(rule, hours, analysis, attribution);
    }

    /// <summary>
    /// Reports the waiting snapshots, to analytics only, if the report window is open. Those that the bounds on derived
    /// events hold back wait for the next check; the rule has fired once one of them is sent.
    /// </summary>
    public bool CheckReportTime(IAnalysis analysis, double hours)
    {
        if (CoreEventGroupStorage.Count == 0 || BoundRule()?.InReportRange(hours) != true)
            return false;

        var snapshots = CoreEventGroupStorage;
        CoreEventGroupStorage = [];
        var sent = 0;
        while (sent < snapshots.Count && Report(snapshots[sent], analysis))
            sent++;

        Room?.Give(SnapshotEntries(snapshots[..sent]));
        CoreEventGroupStorage = [.. snapshots[sent..], .. CoreEventGroupStorage];
        if (sent == 0)
            return false;

        IsAced = true;
        return true;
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

    private bool Report(EventConditions snapshot, IAnalysis analysis) =>
        analysis.SendDerived(this, EventName, [.. snapshot.DataList.Select(ToMutiEventParameter)]);

    private static int SnapshotEntries(IEnumerable<EventConditions> snapshots) =>
        snapshots.Sum(snapshot => snapshot.DataList.Count);

    private bool CheckEvent(EventCondition entry) => CoreDict.CountOf(entry.event_name) >= entry.send_threshold;

    private void Recount() => _unmet = CoreEventCondition?.EventGroup.Count(entry => !CheckEvent(entry)) ?? 0;

    /// <summary>Counts the event once more; an entry of the group is met when its count reaches the threshold.</summary>
    private void Increment(CoreEventCondition rule, string eventName)
    {
        CoreDict.Increment(eventName);
        var count = CoreDict.CountOf(eventName);
        _unmet -= rule.ThresholdsOf(eventName).Count(threshold => threshold == count);
    }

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

    private void Fire(CoreEventCondition rule, double hours, IAnalysis analysis, IAttribution attribution)
    {
        Log.Info($"[{EventName}] Ac");
        _isFiring = true;
        var hasFired = true;
        try
        {
            hasFired = TakeShots(rule, hours, analysis, attribution);
        }
        finally
        {
            if (hasFired)
            {
                CoreDict.Dictionary.Clear();
                Recount();
                IsAced = true;
            }

            _isFiring = false;
        }
    }

    /// <summary>
    /// Shots that the bounds on derived events hold back are sent in the frames that follow, with the counts of this
    /// firing. False when there was no room to hold any of them. Then the rule has not fired: it keeps its counts, and
    /// fires at the next event that it counts.
    /// </summary>
    private bool TakeShots(CoreEventCondition rule, double hours, IAnalysis analysis, IAttribution attribution)
    {
        var shots = MultiShot.Count(rule.multi_shots_rate);
        if (!rule.InReportRange(hours))
        {
            for (; shots > 0; shots--)
                KeepSnapshot(rule, hours);
            return true;
        }

        EventParameter[] counts = [.. rule.EventGroup.Select(ToEventParameter)];
        var (eventName, token) = (EventName, rule.adjust_key);
        var taken = 0;

        // Once one is dropped, so would the rest be: what is held only grows within a frame.
        while (shots - taken > 0 && DerivedEvents.SendOrHold(this, eventName, () => SendEvent(eventName, token, counts, analysis, attribution)))
            taken++;
        return taken > 0 || shots == 0;
    }

    private void SendEvent(string eventName, string token, EventParameter[] counts, IAnalysis analysis, IAttribution attribution)
    {
        if (analysis.SendDerived(this, eventName, counts))
            attribution.TrackEvent(token, eventName);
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

/// <summary>A snapshot: the counts of a rule's group at one firing.</summary>
internal sealed class EventConditions
{
    [field: JsonField]
    public List<EventCondition> DataList { get; init; } = [];
}
