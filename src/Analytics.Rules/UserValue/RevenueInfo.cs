using Kalder.Analysis;
using Kalder.Extension.CoreEvent.Model;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Extension.UserValueEvent.Model;

/// <summary>The revenue that one rule has gathered, and the values that it is not yet allowed to send.</summary>
internal sealed class RevenueInfo : RuleState
{
    private const int RevenueStorageLimit = 256;

    /// <summary>Whatever an ad paid in, the rules take it for dollars.</summary>
    private const string Currency = "USD";

    /// <summary>Whether the rule has ever fired.</summary>
    [field: JsonField]
    public bool IsAced { get; private set; }

    /// <summary>Gathered since the last firing.</summary>
    [field: JsonField]
    public double TotalRevenue { get; private set; }

    [field: JsonField]
    public bool IsActivated { get; private set; }

    [field: JsonField]
    public List<double> RevenueStorage { get; private set; } = [];

    /// <summary>None when the rule is no longer configured.</summary>
    public UserValueCondition? UserValueCondition { get; set; }

    /// <summary>Tells whether the prerequisite events have occurred often enough.</summary>
    public Func<IEnumerable<EventCondition>, bool>? CheckEventGroupThresholdDelegate { get; set; }

    /// <summary>What the record can still take in; a value that does not fit is dropped.</summary>
    public RecordRoom? Room { get; set; }

    /// <summary>What the state takes of its record.</summary>
    public int Entries => RecordRoom.EntriesOfAState + RevenueStorage.Count;

    protected override ILogger Log => UserValueEventLogger.Instance;

    public void AddValue(double revenue, double hours, IAnalysis analysis, int networkId, IAttribution attribution)
    {
        if (BoundRule() is not { } rule || !Counts(rule, networkId, hours))
            return;

        TotalRevenue += rule.value_rate * revenue;
        if (TotalRevenue < rule.value_threshold)
            return;

        Log.Info($"[{EventName}] Ac");
        TakeShots(rule, hours, analysis, attribution);
        Log.Debug("UacTest:价值发送成功");
        TotalRevenue = 0;
        IsAced = true;
    }

    /// <summary>Whether this event, which is some rule's activation event, has activated this rule.</summary>
    public bool CheckActive(string eventName, IAnalysis analysis, IAttribution attribution, double hours)
    {
        if (IsActivated || BoundRule() is not { } rule)
            return false;

        if (string.IsNullOrWhiteSpace(rule.activate_event_name))
            Log.Info($"ActivateEventName is null, [{EventName}] IsActivated ");
        else if (rule.activate_event_name == eventName)
            Log.Info($"[{EventName}] IsActivated By [{eventName}]");
        else
            return false;

        IsActivated = true;
        TrySendStorage(analysis, attribution, hours);
        return true;
    }

    public bool CheckReportTime(IAnalysis analysis, IAttribution attribution, double hours) =>
        TrySendStorage(analysis, attribution, hours);

    public override string ToString() => Invariant($"{{EventName:{EventName}, TotalRevenue:{TotalRevenue}}}");

    /// <summary>
    /// Leaves out the values for which the record has no room, the latest first.
    /// </summary>
    /// <returns>How many there were.</returns>
    public int DropValuesBeyond(int entries)
    {
        var dropped = Math.Max(RevenueStorage.Count - entries, 0);
        RevenueStorage.RemoveRange(RevenueStorage.Count - dropped, dropped);
        return dropped;
    }

    /// <summary>Sends each shot that may be sent, and stores the others, as long as there is room.</summary>
    private void TakeShots(UserValueCondition rule, double hours, IAnalysis analysis, IAttribution attribution)
    {
        bool? mayShoot = null;
        for (var shots = MultiShot.Count(rule.multi_shots_rate); shots > 0; shots--)
        {
            // What a shot sends may activate this rule or count towards its prerequisites; what it stores changes
            // nothing, so that the answer holds until one is sent.
            mayShoot ??= MaySendShot(rule, hours);

            // One that the bounds on derived events hold back waits with those not yet allowed.
            if (mayShoot == true && SendEvent(rule, analysis, attribution, TotalRevenue))
                mayShoot = null;
            else if (!StorageRevenue(TotalRevenue))
                return;
        }
    }

    private bool SendEvent(UserValueCondition rule, IAnalysis analysis, IAttribution attribution, double value)
    {
        if (!DerivedEvents.MaySend(this))
            return false;

        EventParameter[] parameters =
        [
            .. rule.EventGroup.Select(entry => new EventParameter(entry.event_name, entry.send_threshold)),
            new("currency", Currency),
            new("value", value),
        ];
        if (!analysis.SendDerived(this, rule.event_name, parameters))
            return false;

        attribution.TrackRevenue(rule.event_name, rule.adjust_key, value, Currency);
        return true;
    }

    /// <summary>Sends what is stored, if it may; what the bounds on derived events hold back waits for the next try.</summary>
    private bool TrySendStorage(IAnalysis analysis, IAttribution attribution, double hours)
    {
        if (RevenueStorage.Count == 0 || BoundRule() is not { } rule)
            return false;
        if (!rule.InReportRange(hours) || AwaitsActivation(rule) || !CheckEventGroupThreshold(rule))
            return false;

        // Taken out first: a value that is sent may activate rules, this one too, which then try what they have stored.
        var values = RevenueStorage;
        RevenueStorage = [];
        var sent = 0;
        while (sent < values.Count && SendEvent(rule, analysis, attribution, values[sent]))
            sent++;

        Room?.Give(sent);
        RevenueStorage = [.. values[sent..], .. RevenueStorage];
        return sent > 0;
    }

    private UserValueCondition? BoundRule()
    {
        if (UserValueCondition is null)
            Log.Debug($"[{EventName}] UserValueCondition is null");
        return UserValueCondition;
    }

    private bool Counts(UserValueCondition rule, int networkId, double hours)
    {
        if (rule.NamesItself)
            return Refuse("UserValueCondition's event group contains it's event name ");
        if (rule.single_event && IsAced)
            return Refuse("Is SingleEvent And IsAced");
        if (!rule.Targets(networkId))
        {
            Log.Debug($"[{EventName}]Is Not In Target Platforms");
            return false;
        }

        if (!rule.InAddValueRange(hours))
            return Refuse($"Not In ValueRange {rule.ValueWindow.Against(hours)}");
        if (rule.value_threshold < 0)
            return Refuse(Invariant($"ValueThreshold < 0 [{rule.value_threshold}]"));
        return true;
    }

    private bool MaySendShot(UserValueCondition rule, double hours)
    {
        if (!rule.InReportRange(hours))
            return Refuse($"Not In ReportRange {rule.ReportWindow.Against(hours)}");
        return AwaitsActivation(rule) ? Refuse("Not Activated ") : CheckEventGroupThreshold(rule);
    }

    private bool AwaitsActivation(UserValueCondition rule) => !IsActivated && rule.activate_event_name.Length > 0;

    private bool CheckEventGroupThreshold(UserValueCondition rule)
    {
        if (CheckEventGroupThresholdDelegate?.Invoke(rule.EventGroup) == true)
            return true;

        Log.Info($"未达到 event_group 阈值 {string.Join(",", rule.EventGroup)}，不发送事件");
        return false;
    }

    /// <summary>False when the value is dropped, as every further one would be.</summary>
    private bool StorageRevenue(double value)
    {
        if (RevenueStorage.Count >= RevenueStorageLimit || Room?.Take(1, "values that would wait are dropped.") == false)
            return false;

        RevenueStorage.Add(value);
        return true;
    }
}
