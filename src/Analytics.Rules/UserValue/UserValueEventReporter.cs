/*
 * Runs the user-value rules from start to steady state. Start queues the events sent while rules
 * load, binds the rules to the saved record, then subscribes to ad revenue, sent events and the
 * minute timer. From then on revenue adds up in AdCollector, sent events activate rules or count
 * as prerequisites, and each minute stored values are tried again. The handlers save the record
 * only when something in it changed.
 */
using Kalder.Analysis;
using Kalder.Core;
using Kalder.Extension.UserValueEvent.Model;
using Kalder.Extension.UserValueEvent.Setting;
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Extension.UserValueEvent;

/// <summary>Turns the player's ad revenue into reports to attribution, value events and eCPM threshold events.</summary>
[PackageInjector]
public sealed partial class UserValueEventReporter : RuleEngine
{
    private readonly UserValueEventSetting _setting = UserValueEventSetting.LoadSettings();

    /// <summary>The events that were sent before the rules were known.</summary>
    private readonly List<EventInfo> _eventInfos = [];

    /// <summary>
    /// Field initializers run before this body, so the storage paths and the remote key can be read
    /// from the settings here.
    /// </summary>
    public UserValueEventReporter()
    {
        // Asking for it during registration is what starts attribution ahead of every other package.
        Attribution = A.Resolve<IAttribution>();
        AdCollector = new Collector(
            _setting.UserValueRecordStoragePath, _setting.UserValueConditionsStoragePath, _setting.RemoteConfigKey);
        ECpmCollector = new ECpmCollector(_setting.ECpmRecordStoragePath);
    }

    public override string Id => nameof(UserValueEventReporter);

    public override ILogger Logger => UserValueEventLogger.Instance;

    private IAttribution? Attribution { get; }

    private Collector AdCollector { get; }

    private ECpmCollector ECpmCollector { get; }

    private protected override async Task Start()
    {
        var analysis = Pipeline.Require<IAnalysis>();
        // Subscribed before the first await, so that events sent during the fetch are not lost as
        // prerequisites.
        analysis.OnSendEvent += RecordEventToQueue;
        try
        {
            await LoadRules(Pipeline.Require<IRemoteConfig>());
            BindRecord(AdCollector);
        }
        finally
        {
            // Runs even if loading throws; otherwise the queue would go on growing with nobody to
            // read it.
            analysis.OnSendEvent -= RecordEventToQueue;
        }

        RegisterAdRevenue();
        // Activation is checked before the same event is counted. If a rule is activated by an
        // event that is also its prerequisite with threshold 1, the count is still 0 at
        // activation, so stored values wait for a later check.
        analysis.OnSendEvent += OnCheckActiveEvent;
        analysis.OnSendEvent += OnRecordEvent;

        // These count as prerequisites, but activate nothing.
        _eventInfos.ForEach(info => OnRecordEvent(analysis, info));
        _eventInfos.Clear();
        MinuteTimer.Instance.EveryMinuteEvent += OnCheckReportTimeEvent;
    }

    /// <summary>
    /// Call it once per collector: binding appends to the record's list of bound states. The result
    /// of the report check is not needed, since the record is saved either way.
    /// </summary>
    private static void BindRecord(Collector collector)
    {
        collector.Bind();
        collector.CheckReportTime();
        collector.CommitRecord();
    }

    private async Task LoadRules(IRemoteConfig config)
    {
        // Without a successful fetch the rules stored by an earlier run stay in force; the eCPM
        // thresholds have no such condition and are read from config in both cases.
        if (await config.GetFetchResultAsync(RemoteSource.Firebase) == FetchResult.Success)
        {
            var rules = config.Text(_setting.RemoteConfigKey);
            UpdateConditions(AdCollector, rules);
            Logger.Debug("UacTest:Json" + rules);
        }

        var thresholds = config.Text(_setting.ECpmRemoteConfigKey);
        Logger.Debug("UacTest:Json" + thresholds);
        UpdateEcpmConditions(thresholds);
    }

    /// <summary>Unlike the core events, an empty or unreadable text removes the stored rules.</summary>
    private void UpdateConditions(Collector collector, string json)
    {
        var rules = ParseJson(json);
        collector.DeleteConditions();
        collector.AddConditions(rules);
        collector.CommitConditions();
    }

    /// <summary>
    /// An empty or unreadable text skips the binding, unlike the user-value rules, which it clears.
    /// </summary>
    private void UpdateEcpmConditions(string json)
    {
        if (ParseECpmConditionJson(json) is { } thresholds)
            ECpmCollector.Bind(thresholds);
    }

    /// <summary>
    /// Never null: text that parses to null gives an empty list, just as a failed parse does.
    /// </summary>
    private List<UserValueCondition> ParseJson(string json) =>
        json.Length > 0 && RuleJson.TryReadList<UserValueCondition>(json, _setting.RemoteConfigKey, Logger, out var rules)
            ? rules ?? []
            : [];

    private ECpmCondition? ParseECpmConditionJson(string json) => Parse<ECpmCondition>(json);

    private T? Parse<T>(string json) where T : class =>
        json.Length > 0 && RuleJson.TryRead<T>(json, Logger, out var parsed) ? parsed : null;

    private void RecordEventToQueue(object? sender, EventInfo info) => _eventInfos.Add(info);

    private void OnRecordEvent(object? sender, EventInfo info) =>
        SaveBatch.Handle(() => AdCollector.RecordEvent(info.EventName));

    private void OnCheckActiveEvent(object? sender, EventInfo info) => SaveBatch.Handle(() =>
    {
        if (AdCollector.CheckActive(info.EventName))
            AdCollector.CommitRecord();
    });

    /// <summary>
    /// Values may become sendable merely because time passed, as when a rule's report window opens,
    /// so no event is needed to trigger this.
    /// </summary>
    private void OnCheckReportTimeEvent(object? sender, EventArgs args) => SaveBatch.Handle(() =>
    {
        if (AdCollector.CheckReportTime())
            AdCollector.CommitRecord();
    });
}
