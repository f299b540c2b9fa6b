namespace Kalder.Extension.CoreEvent.Model;

/// <summary>The counts of one rule, and the firings that wait for its report window.</summary>
internal sealed class CoreEventInfo : RuleState
{
    private const int EventStorageLimit = 50;

    private bool _isFiring;

    /// <summary>How often each event of the group has occurred since the last firing.</summary>
    [field: JsonField]
    public SerializableDictionary<string, int> CoreDict { get; } = new();

    /// <summary>Whether the rule has ever fired.</summary>
    [field: JsonField]
    public bool IsAced { get; private set; }

    // Declared here because the order of the fields is the order of the file.
    public List<EventConditions> CoreEventGroupStorage = [];

    /// <summary>None when the rule is no longer configured.</summary>
    public CoreEventCondition? CoreEventCondition { get; set; }

    protected override ILogger Log => CoreEventLogger.Instance;

    public void RecordEvent(string eventName, double hours, IAnalysis analysis, IAttribution attribution)
    {
        // What a rule sends comes back before the send returns, and rules may count each other's events.
        if (_isFiring || BoundRule() is not { } rule || !Counts(rule, eventName, hours))
            return;

        CoreDict.Increment(eventName);
        if (rule.EventGroup.All(CheckEvent))
            Fire(rule, hours, analysis, attribution);
    }

    /// <summary>Reports the waiting snapshots, to analytics only, if the report window is open.</summary>
    public bool CheckReportTime(IAnalysis analysis, double hours)
    {
        if (CoreEventGroupStorage.Count == 0 || BoundRule()?.InReportRange(hours) != true)
            return false;

        var snapshots = CoreEventGroupStorage;
        CoreEventGroupStorage = [];
        foreach (var snapshot in snapshots)
            analysis.SendDerived(EventName, [.. snapshot.DataList.Select(ToMutiEventParameter)]);

        IsAced = true;
        return true;
    }

    public override string ToString() =>
        $"{{EventKey:{EventKey}, EventName:{EventName}, CoreEventCondition:{CoreEventCondition}}}";

    private static EventParameter ToMutiEventParameter(EventCondition entry) =>
        new(entry.event_name, entry.send_threshold);

    private EventParameter ToEventParameter(EventCondition entry) =>
        new(entry.event_name, CoreDict.CountOf(entry.event_name));

    private bool CheckEvent(EventCondition entry) => CoreDict.CountOf(entry.event_name) >= entry.send_threshold;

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
        try
        {
            for (var shots = MultiShot.Count(rule.multi_shots_rate); shots > 0; shots--)
                SendEvent(rule, hours, analysis, attribution);
        }
        finally
        {
            CoreDict.Dictionary.Clear();
            IsAced = true;
            _isFiring = false;
        }
    }

    private void SendEvent(CoreEventCondition rule, double hours, IAnalysis analysis, IAttribution attribution)
    {
        if (rule.InReportRange(hours))
        {
            if (analysis.SendDerived(EventName, [.. rule.EventGroup.Select(ToEventParameter)]))
                attribution.TrackEvent(rule.adjust_key, EventName);
            return;
        }

        Log.Debug($"[{EventName}] Not In ReportRange {rule.ReportWindow.Against(hours)}");
        if (CoreEventGroupStorage.Count < EventStorageLimit)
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
