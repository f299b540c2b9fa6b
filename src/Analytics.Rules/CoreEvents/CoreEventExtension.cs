using Kalder.Analysis;
using Kalder.Core;
using Kalder.Extension.CoreEvent.Model;
using Kalder.Extension.CoreEvent.Setting;
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;

namespace Kalder.Extension.CoreEvent;

/// <summary>Counts analytics events against remote rules, and sends a rule's own event when it has seen enough.</summary>
[PackageInjector]
public sealed class CoreEventExtension : RuleEngine
{
    private readonly CoreEventSetting _setting = CoreEventSetting.LoadSettings();

    /// <summary>The events that were sent before the rules were known.</summary>
    private readonly List<EventInfo> _eventInfos = [];

    public override string Id => nameof(CoreEventExtension);

    public override ILogger Logger => CoreEventLogger.Instance;

    private JsonStorage<CoreEventRecord> CoreEventRecordStorage => field ??= new(_setting.CoreEventRecordStoragePath);

    private JsonStorage<CoreEventConditions> CoreEventConditionsStorage =>
        field ??= new(_setting.CoreEventConditionsStoragePath);

    private CoreEventRecord Record => CoreEventRecordStorage.Data.Value;

    private List<CoreEventCondition> Conditions => CoreEventConditionsStorage.Data.Value.DataList;

    private protected override async Task Start()
    {
        var analysis = Pipeline.Require<IAnalysis>();
        analysis.OnSendEvent += RecordEventToQueue;
        try
        {
            var config = Pipeline.Require<IRemoteConfig>();
            if (await config.GetFetchResultAsync(RemoteSource.Firebase) == FetchResult.Success)
                UpdateConditions(config.Text(_setting.RemoteConfigKey));

            // Until then the pipeline queues what a rule sends, so that it would come back only after the firing,
            // and two rules that count each other would never come to rest.
            await analysis.InitTask;
            BindRecord();
        }
        finally
        {
            analysis.OnSendEvent -= RecordEventToQueue;
        }

        analysis.OnSendEvent += RecordEvent;
        _eventInfos.ForEach(info => RecordEvent(analysis, info));
        _eventInfos.Clear();
        MinuteTimer.Instance.EveryMinuteEvent += OnCheckEventReportTimeEvent;
        CascadeFrames.Instance.Resume = ResumeCascade;
    }

    /// <summary>An empty or unreadable text keeps the stored rules.</summary>
    private void UpdateConditions(string json)
    {
        var key = _setting.RemoteConfigKey;
        if (json.Length == 0 || !RuleJson.TryReadList<CoreEventCondition>(json, key, Logger, out var rules))
            return;

        Conditions.Clear();
        if (rules is null)
        {
            Logger.Error($"{key} is null, so no rule applies until the next start.");
            return;
        }

        Conditions.AddRange(RuleLimits.Accept(rules.Where(rule => !rule.NamesItself), key));
        CoreEventConditionsStorage.Save();
    }

    private void BindRecord()
    {
        // Stored rules may come from before the bounds, and so may the record.
        if (RuleLimits.Trim(Conditions, _setting.RemoteConfigKey))
            CoreEventConditionsStorage.Save();
        var isTrimmed = Record.Init(Conditions);

        // Otherwise the hours would start anew at each launch, until some event happens to be counted.
        if (isTrimmed || !CoreEventRecordStorage.Exists())
            CoreEventRecordStorage.Save();
    }

    private void RecordEventToQueue(object? sender, EventInfo info) => _eventInfos.Add(info);

    private void RecordEvent(object? sender, EventInfo info)
    {
        if (!Record.Contains(info.EventName))
            return;

        SaveBatch.Handle(() =>
        {
            Record.RecordEvent(info.EventName);
            SaveRecord();
        });
    }

    private void OnCheckEventReportTimeEvent(object? sender, EventArgs args) => SaveBatch.Handle(() =>
    {
        if (Record.CheckReportTime())
            SaveRecord();
    });

    // Most frames have nothing in flight, and pass by without a handler's frame around them.
    private void ResumeCascade()
    {
        if (!Record.IsInFlight)
            return;

        SaveBatch.Handle(() =>
        {
            Record.Resume();
            SaveRecord();
        });
    }

    private void SaveRecord() => SaveBatch.Save(CoreEventRecordStorage.Save);
}
