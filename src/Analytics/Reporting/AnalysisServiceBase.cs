/*
 * Carries events and user properties to one analytics SDK, whose start and send calls a derived
 * class supplies. OnInitializing starts the SDK without waiting for it, and until it succeeds the
 * public methods put what they receive into two queues. Success reaches SetStatus, which posts
 * OnInitSucceed to empty the queues. Queued and direct items alike go through Deliver, which
 * applies the privacy rule to events, logs, and calls the derived class.
 */
using Kalder.Analysis.Module;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

/// <summary>Queues until its SDK has started, and withholds sensitive events from a user who refuses.</summary>
internal abstract class AnalysisServiceBase(AnalysisModule module)
    : PackageService<AnalysisModule>(module), IAnalysisService
{
    private const string Queued = "has been added to the waiting queue and will be sent after initialization";

    private readonly Queue<EventInfo> _eventWaitQueue = new();
    private readonly Queue<PropertyInfo> _propertyWaitQueue = new();

    public event Action<Platform, string>? CampaignEvent
    {
        // Handlers are not kept, so subscribing has no effect, and a derived class has no event to
        // raise.
        add { }
        remove { }
    }

    public abstract string AnalysisName { get; }

    public abstract Platform Platform { get; }

    protected abstract ILogger Logger { get; }

    public void OnSendEvent(object? sender, EventInfo eventInfo)
    {
        if (InitSucceed)
        {
            Deliver(eventInfo);
            return;
        }

        Log($"EVENT_NO_SEND : {eventInfo.EventName} => The event {Queued}", LogLevel.Warn);
        _eventWaitQueue.Enqueue(eventInfo);
    }

    public void OnSetUserProperty(object? sender, PropertyInfo propertyInfo)
    {
        if (InitSucceed)
        {
            Deliver(propertyInfo);
            return;
        }

        Log($"USER_PROPERTY_NO_SET : {propertyInfo.Key} => The user property {Queued}", LogLevel.Warn);
        _propertyWaitQueue.Enqueue(propertyInfo);
    }

    protected abstract Task<InitResult> StartSdk();

    /// <summary>
    /// Deliver calls this after its privacy check, so an implementation need not test for refusal
    /// again.
    /// </summary>
    protected abstract void OnSendEvent(string eventName, bool isSensitivity, IReadOnlyList<EventParameter> parameters);

    protected abstract void OnSetUserProperty(string key, string? value);

    protected override void OnInitializing(AnalysisModule module) => Start().Forget();

    protected override void SetStatus(Status status)
    {
        // The earlier state is kept for comparison, so that setting Initialized a second time does
        // not post another drain.
        var wasInitialized = InitSucceed;
        base.SetStatus(status);
        if (InitSucceed && !wasInitialized)
            NimbraSyncContext.Post(OnInitSucceed);
    }

    protected virtual void OnInitSucceed()
    {
        // Properties first, so that the events which waited with them are reported with them set.
        while (_propertyWaitQueue.TryDequeue(out var property))
            EngineLog.Guard(() => Deliver(property));
        // Each item has left the queue before it is delivered, and each has its own Guard, so one
        // that throws is not retried and does not hold back those behind it.
        while (_eventWaitQueue.TryDequeue(out var eventInfo))
            EngineLog.Guard(() => Deliver(eventInfo));
    }

    protected virtual void LogEvent(EventInfo eventInfo)
    {
        // Tested here so that the event's text is not built when Info is off.
        if (Logger.LogLevel.HasFlag(LogLevel.Info))
            Log($"EVENT_SEND : {eventInfo}", LogLevel.Info);
    }

    protected override void Log(object? msg, LogLevel logLevel) => Logger.Log($"|[Analytics]:{msg}", logLevel);

    private async Task Start() =>
        SetStatus(await StartSdk() == InitResult.Success ? Status.Initialized : Status.InitializeFailed);

    private void Deliver(EventInfo eventInfo)
    {
        var (eventName, isSensitivity, parameters) = eventInfo;
        // Refusal is read at delivery, not on arrival: a sensitive event that was queued before
        // the user refused is still withheld when the queue drains.
        if (isSensitivity && PrivacyModule.IsPrivacyRefused)
        {
            Log($"EVENT_NO_SEND : {eventName} => User disagrees with privacy", LogLevel.Warn);
            return;
        }

        LogEvent(eventInfo);
        OnSendEvent(eventName, isSensitivity, parameters);
    }

    private void Deliver(PropertyInfo property)
    {
        Log($"USER_PROPERTY_SET : {property.Key} => {property.Value}", LogLevel.Info);
        OnSetUserProperty(property.Key, property.Value);
    }
}
