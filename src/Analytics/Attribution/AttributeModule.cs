/*
 * Gathers campaign reports from the attribution services and hands tracking calls out as events.
 * Start waits for InitializerUtils, loads the stored campaigns, subscribes to the services,
 * initialises them and then sets the status, which opens _relays. Each report from a service
 * passes through OnCampaignChanged, which adds it to _campaignObjs and announces the winner only
 * when it changes. The Track methods wrap their arguments in event objects and raise them through
 * _relays; services that want them subscribe for themselves.
 */
using System.Collections;
using Async.Dispatcher;
using Kalder.Analysis.Service;
using Kalder.Analysis.Setting;
using Kalder.Core;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;
using Vuvizivavu.Initializer;

namespace Kalder.Analysis;

/// <summary>Chooses the install's campaign among those its services report, and relays tracking to them.</summary>
[PackageInjector]
public sealed class AttributeModule : PackageExtension, IAttribution
{
    private readonly IService[] _services;
    /// <summary>
    /// Holds stored campaigns and later reports together. Entries are added, not replaced, so a
    /// platform may appear twice, once as loaded and once as replayed by its service.
    /// </summary>
    private readonly List<CampaignObj> _campaignObjs = [];
    private readonly StartupQueue _relays = new();
    private EventHandler<string>? _campaignChangedCallback;
    private string? _lastCampaign;

    public AttributeModule()
    {
        Logger = LogUtils.Provide(Id, PlatformLoggers.Setting.LogLevel);
        _services =
        [
            new FirebaseCampaignService(this),
            new FacebookCampaignService(this),
            new FacebookMetaReferrerService(this),
            new AppsFlyerService(this),
        ];
    }

    public event EventHandler<string>? OnCampaignChangedEvent
    {
        add
        {
            // A late subscriber is told the present campaign at once, so it need not also ask for
            // it.
            if (GetCampaignDirectly() is { } campaign)
                value?.Invoke(this, campaign);
            _campaignChangedCallback += value;
        }
        remove => _campaignChangedCallback -= value;
    }

    public event EventHandler<EventToken>? OnTrackEvent;

    public event EventHandler<Transaction>? OnTrackTransaction;

    public event EventHandler<RevenueEvent>? OnTrackRevenueEvent;

    public event EventHandler<IAdRevenue>? OnTrackAdjustAdRevenue;

    public override string Id => "AttributeModule";

    public override string? PackageId => null;

    public override ILogger Logger { get; }

    public void TrackEvent(string? eventToken, string? eventName) =>
        _relays.Run(() => OnTrackEvent?.Invoke(this, new EventToken(eventToken, eventName)));

    public void TrackTransaction(
        string? eventName, string? eventToken, string? transactionId, double revenue, string? currency) =>
        _relays.Run(() =>
            OnTrackTransaction?.Invoke(this, new Transaction(eventName, eventToken, transactionId, revenue, currency)));

    public void TrackRevenue(string? eventName, string? eventToken, double revenue, string? currency) =>
        _relays.Run(() =>
            OnTrackRevenueEvent?.Invoke(this, new RevenueEvent(eventName, eventToken, revenue, currency)));

    public void TrackAdRevenue(IAdRevenue adRevenue) =>
        _relays.Run(() => OnTrackAdjustAdRevenue?.Invoke(this, adRevenue));

    /// <summary>
    /// Completes at once with what is known now; it does not wait for a report.
    /// </summary>
    public Task<string?> GetCampaign() => Task.FromResult(GetCampaignDirectly());

    /// <summary>
    /// The highest platform wins, and among equals the earliest entry: with AppsFlyer (1) and
    /// Firebase (3) both in the list, Firebase's campaign is returned.
    /// </summary>
    public string? GetCampaignDirectly() =>
        _campaignObjs.Count == 0 ? null : _campaignObjs.MaxBy(report => report.Platform).Campaign;

    public async Task<UserSource> GetUserSource(float timeoutInSeconds)
    {
        await FetchUserSource(timeoutInSeconds);
        return CampaignStorage.CampaignUser ? UserSource.Campaign : UserSource.Unknown;
    }

    protected override void Init() => Start().Forget();

    protected override void OnStatusChanged(Status status)
    {
        // Failure opens the queue too, so tracking does not depend on a successful start.
        if (status is Status.Initialized or Status.InitializeFailed)
            _relays.Open();
    }

    private static IEnumerator FetchUserSource(float timeoutInSeconds)
    {
        var waited = 0f;
        // The frame time is added before the comparison, so a timeout of 0 returns without waiting
        // a frame.
        while (!CampaignStorage.CampaignUser && (waited += Clock.UnscaledDelta) < timeoutInSeconds)
            yield return Wait.EndOfFrame;
    }

    private async Task Start()
    {
        await InitializerUtils.WaitForFirstStarted();

        _campaignObjs.Clear();
        // Adds straight to the list, past OnCampaignChanged, so loading raises no event.
        foreach (var platform in Enum.GetValues<AttributionPlatform>())
            CampaignExtensions.Cached(_campaignObjs.Add, platform);

        // Subscribed before Init, since a service may report as soon as it starts.
        foreach (var service in _services.OfType<ICampaignService>())
            service.CampaignEvent += OnCampaignChanged;
        foreach (var service in _services)
            service.Init();
        SetStatus(Status.Initialized);
    }

    private void OnCampaignChanged(CampaignObj report)
    {
        _campaignObjs.Add(report);
        var state = report.CampaignState == CampaignState.Cached ? "缓存" : "返回";
        Logger.Log($"收到来自平台{report.Platform}[{state}]的 Campaign:{report.Campaign}", LogLevel.Info);
        CampaignStorage.RecordCampaignUserFlag(report.Platform, report.Campaign);

        // If Firebase's "a" is current, AppsFlyer's "b" joins the list but announces nothing.
        if (GetCampaignDirectly() is not { } current || current == _lastCampaign)
            return;

        _lastCampaign = current;
        AttributionEvents.Send("lib_campaign_check", AttributionEvents.Cut("campaign", current));
        _campaignChangedCallback?.Invoke(this, current);
    }
}
