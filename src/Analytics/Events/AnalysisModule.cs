/*
 * Delivers events and user properties to the enabled services first and to the module's own
 * listeners second. The public methods and DynamicCondition both end in the internal overloads,
 * which check the input, build one info object and put its delivery in a queue. Start loads the
 * reporting periods and the profile, starts the services and then sets the status, and
 * OnStatusChanged opens the queue. Calls made during startup are thus kept until the services have
 * been told to start.
 */
using Kalder.Analysis.ICE;
using Kalder.Analysis.Service;
using Kalder.Analysis.Setting;
using Kalder.Core;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;
using ConditionFilter = Kalder.Analysis.ICondition.ConditionFilter;

namespace Kalder.Analysis.Module;

/// <summary>Carries every event and user property to the analytics services, and tells listeners about each.</summary>
[PackageInjector]
public sealed class AnalysisModule : PackageModuleBenchmark<AnalysisSetting>, IAnalysis
{
    public const string ID = "AnalysisModule";

    private readonly IAnalysisService[] _services;
    /// <summary>
    /// Keyed by event name. Events without an entry are not limited to a period.
    /// </summary>
    private readonly Dictionary<string, ConfigKeyValue> _filterEntries = [];
    private readonly StartupQueue _deliveries = new();

    public AnalysisModule()
    {
        IAnalysisService[] services = [new FirebaseService(this), new FacebookService(this)];
        // Enable is read once, here; a service that is off at this point is not used later either.
        _services = [.. services.Where(service => service.Enable)];
    }

    public event EventHandler<EventInfo>? OnSendEvent;

    public event EventHandler<PropertyInfo>? OnSetUserProperty;

    public override string Id => ID;

    public void SendEvent(string eventName, bool isSensitivity, params EventParameter[] parameters) =>
        SendEvent(null, eventName, isSensitivity, parameters);

    public void SetUserProperty(string key, string? value) => SetUserProperty(null, key, value);

    /// <summary>
    /// Without a filter the module itself serves as the condition, and its events go to all enabled
    /// services.
    /// </summary>
    public ICondition CreateCondition(ConditionFilter? filter) =>
        filter is null ? this : new DynamicCondition(this, filter);

    public UserProfile? GetUserProfile() => ProfileEditor.GetProfile();

    internal void SendEvent(ConditionFilter? filter, string eventName, bool isSensitivity, EventParameter[]? parameters)
    {
        parameters ??= [];
        // Sees only the caller's parameters, as the two common ones are added afterwards. In a
        // debug package a refusal is thrown to the caller.
        EventUtility.CheckEvent(eventName, parameters);
        if (HasExpired(eventName))
            return;

        // Built outside the queue, so network state and timestamp describe the moment of the call
        // even when delivery comes later.
        var info = new EventInfo(eventName, isSensitivity,
        [
            .. parameters,
            new("lib_net_status", PlatformApplication.Application.GetNetwork() ?? HttpUtils.UnknownNetwork),
            new("lib_event_timestamp", TimeUtil.TimeMilliseconds),
        ]);

        _deliveries.Run(() =>
        {
            // The filter runs at delivery and limits the services only; listeners of OnSendEvent
            // hear the event even if it accepts none.
            foreach (var service in ServicesAcceptedBy(filter))
                service.OnSendEvent(this, info);
            OnSendEvent?.Invoke(this, info);
        });
    }

    internal void SetUserProperty(ConditionFilter? filter, string key, string? value) => EngineLog.Guard(() =>
    {
        EventUtility.CheckUserProperty(key, value);
        var info = new PropertyInfo(key, value);

        _deliveries.Run(() =>
        {
            foreach (var service in ServicesAcceptedBy(filter))
                service.OnSetUserProperty(this, info);
            OnSetUserProperty?.Invoke(this, info);
        });
    });

    protected override void Init() => Start().Forget();

    protected override void OnStatusChanged(Status status)
    {
        // Failure opens the queue as well, otherwise waiting events would be held for good.
        if (status is Status.Initialized or Status.InitializeFailed)
            _deliveries.Open();
    }

    private async Task Start()
    {
        _filterEntries.Clear();
        foreach (var entry in PackageSettings.PeriodicReportConfiguration ?? [])
        {
            // When two usable entries name the same event, the later one wins.
            if (entry.IsUsable)
                _filterEntries[entry.Key!] = entry;
        }

        await ProfileEditor.Initialize();

        // The services finish starting on their own, and queue what they are given until then.
        foreach (var service in _services)
            service.Init();
        IncidentalCoreEventClient.StartAnalysis(this);
        // Comes last because it opens the queue, and queued events need services whose Init has
        // been called.
        SetStatus(Status.Initialized);
    }

    /// <summary>
    /// True only for an event that has an entry whose period test fails.
    /// </summary>
    private bool HasExpired(string? eventName) =>
        eventName is not null && _filterEntries.TryGetValue(eventName, out var entry) && !PeriodCondition.Test(entry);

    private IEnumerable<IAnalysisService> ServicesAcceptedBy(ConditionFilter? filter) =>
        filter is null ? _services : _services.Where(service => filter(service.Platform));
}
