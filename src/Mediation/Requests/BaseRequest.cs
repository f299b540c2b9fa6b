/*
 * Drives one request from Idle through Progressing to Success or Failure. The constructor gets the
 * client, Start raises the request event and calls the subclass's RequestImpl, and the client's
 * answer comes back through OnSuccess or OnFailed. A cancel or time-out arrives by the merged
 * token in OnCancelled and ends in the same two methods. Each of them sets the state before
 * announcing, and CompleteAfter raises the completion event last. Results pass through
 * MainThreadStep.Run, while Start and Stop check the context themselves.
 */
using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Event;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Nimbra;
using Purrloom.Engine;
using static System.FormattableString;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Request;

/// <summary>The life of a request: its start, its time-out, its cancellation and its one end.</summary>
internal abstract class BaseRequest : IRequest, INativeAdClientBridgeProxy
{
    private const int NetworkTimeout = 30_000;

    /// <summary>MAX runs a whole waterfall of its own behind one unit.</summary>
    private const int MediationPlatformTimeout = 600_000;

    private const string KeyApsUnitId = "aps_unit_id";
    private const string KeyFloorPrice = "jC7Fp";

    private readonly CancelToken _outerToken;
    /// <summary>
    /// Null until Start; it joins the caller's token with this request's own time-out.
    /// </summary>
    private RequestToken? _mergedToken;
    private RequestState _requestState;

    protected BaseRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
    {
        RequestGroup = requestGroup;
        ReqParam = requestGroup.ControllerLogic.ReqParam;
        AdParam = adParam;
        _outerToken = tokenSource;

        // Runs inside the constructor, so subclasses can use AdClient in theirs. It is null for a
        // format without a client.
        AdClient = adParam.PlatformClient.CreateAdClient(ReqParam, adParam);
        (AdClient as BaseAdClient)?.OnInstantUpdate(ReqParam, adParam);
        NativeAdClientBridge = (AdClient as INativeAdClientBridgeProxy)?.NativeAdClientBridge;
        (NativeAdClientBridge as BaseEditorAdClientBridge)?.ConfigParams(ReqParam, adParam);

        if (adParam.Platform == Platform.Applovin)
            AttachAmazonUnits();
    }

    public event Action? OnAdRequestEvent;

    public event Action<IMediationAd>? OnAdBiddingSuccessEvent;

    public event Action<IAdErrorClient>? OnAdBiddingFailureEvent;

    /// <summary>
    /// Raised for the first fill and also for later banner fills, unlike OnAdLoadedEvent, which is
    /// raised only when a fill ends the request.
    /// </summary>
    public event Action<IMediationAd>? OnRawAdLoadedEvent;

    public event Action<IMediationAd>? OnAdLoadedEvent;

    public event Action<IAdErrorClient>? OnAdFailToLoadEvent;

    public event Action? OnCompletedEvent;

    private enum RequestState
    {
        Idle = 0,
        Progressing = 1,
        Success = 2,
        Failure = 3,
    }

    public IRequestGroup RequestGroup { get; }

    public RequestParameter ReqParam { get; }

    public AdParameter AdParam { get; }

    public IAdClient? AdClient { get; }

    public IAdClient? NativeAdClientBridge { get; }

    /// <summary>The id by which the client knows this request's unit.</summary>
    protected string UnitId => AdParam.ReqSdkUnitId;

    /// <summary>
    /// In milliseconds: ten minutes for a mediation platform, half a minute for the others.
    /// </summary>
    private int Timeout => Mediation.IsMediationPlatform(AdParam.Platform) ? MediationPlatformTimeout : NetworkTimeout;

    private bool IsFinished => _requestState is RequestState.Success or RequestState.Failure;

    public void Start()
    {
        NimbraSyncContext.CheckNimbraContext();
        // A request can't be reused; a second load needs a new object.
        if (_requestState != RequestState.Idle)
            throw new InvalidOperationException("Request had already started!");

        _requestState = RequestState.Progressing;
        Trace("onAdRequest");
        OnAdRequestEvent?.Invoke();

        _mergedToken = new RequestToken(_outerToken);
        _mergedToken.Register(OnCancelled);
        // A token that is already cancelled stops the start here, before the client is asked for
        // anything.
        if (_mergedToken.IsCancelled)
            return;

        // Must come before RequestImpl, since the floor is a parameter of the load that follows.
        SetDynamicFloor();
        // The client may answer during this call, and CompleteAfter then has disposed of the
        // token. That is why the time-out is set afterwards and only for an unfinished request.
        RequestImpl();

        // A client that could not be created has already answered.
        if (!IsFinished)
            _mergedToken.CancelAfter(Timeout);
    }

    public void Stop()
    {
        NimbraSyncContext.CheckNimbraContext();
        // Before Start and after the end there is nothing to cancel, so Stop does nothing.
        if (_requestState == RequestState.Progressing)
            _mergedToken?.Cancel();
    }

    /// <summary>Asks the client to load.</summary>
    protected abstract void RequestImpl();

    /// <summary>An ad that a cancelled request can still succeed with.</summary>
    protected virtual IMediationAd? TryGenerateAd() => null;

    protected void OnSuccess(IMediationAd ad) => MainThreadStep.Run(() =>
    {
        // An interstitial that timed out at 30 s and fills at 31 s is dropped. A banner in the
        // same position moves to Success and raises just the raw event, without a second
        // completion.
        var late = IsFinished;
        if (late && ReqParam.AdFormat != AdFormat.Banner)
            return;

        // Set before any handler runs, so a cancel or failure raised from within a handler finds
        // the request finished.
        _requestState = RequestState.Success;
        Trace("onAdLoaded", ad.GetValue());
        if (late)
        {
            OnRawAdLoadedEvent?.Invoke(ad);
            return;
        }

        // The three steps share one guard: a handler that throws skips the steps after it, but not
        // the completion.
        CompleteAfter(() =>
        {
            OnRawAdLoadedEvent?.Invoke(ad);
            OnAdLoadedEvent?.Invoke(ad);
            AdLifecycle.In.OnAdLoaded(ad);
        });
    });

    /// <summary>
    /// An override must call the base, or the request never reaches its end.
    /// </summary>
    protected virtual void OnFailed(IAdErrorClient error) => MainThreadStep.Run(() =>
    {
        if (IsFinished)
            return;

        _requestState = RequestState.Failure;
        Trace("onAdFailedToLoad", error: error);
        CompleteAfter(() => OnAdFailToLoadEvent?.Invoke(error));
    });

    /// <summary>Takes the bid and load results of a client that serves this request alone.</summary>
    protected void Follow<TClient>(TClient client, Func<IPluginAd?, IMediationAd> toAd)
        where TClient : IAdBiddingEvent, IAdLoadEvent
    {
        // The handlers are not removed here, so a shared client would deliver other requests'
        // results too. Bid and fill each get an ad object of their own.
        client.OnAdBiddingSuccessEvent += bid => OnBiddingSuccess(toAd(bid));
        client.OnAdBiddingFailureEvent += OnBiddingFailure;
        client.OnAdLoadedEvent += fill => OnSuccess(toAd(fill));
        client.OnAdFailedToLoadEvent += OnFailed;
    }

    /// <summary>
    /// A bid result leaves the state alone; the request still waits for its load.
    /// </summary>
    private void OnBiddingSuccess(IMediationAd ad) => MainThreadStep.Run(() =>
    {
        Trace("OnAdBiddingSuccess", ad.GetValue());
        OnAdBiddingSuccessEvent?.Invoke(ad);
    });

    private void OnBiddingFailure(IAdErrorClient error) => MainThreadStep.Run(() =>
    {
        Trace("OnAdBiddingFailure", error: error);
        OnAdBiddingFailureEvent?.Invoke(error);
    });

    private void OnCancelled()
    {
        if (IsFinished)
            return;

        // This is the request's last chance to end, so an unusable fill counts as none.
        IMediationAd? ad = null;
        EngineLog.Guard(() => ad = TryGenerateAd());

        // A usable ad wins over the cancel. Otherwise the token tells whether time ran out or
        // someone asked to stop, and that picks the error.
        if (ad is not null)
            OnSuccess(ad);
        else if (_mergedToken is { IsTimeout: true })
            OnFailed(new SimpleErrorClient(MediationError.ByTimeout));
        else
            OnFailed(new SimpleErrorClient(MediationError.ByCancelRequested));
    }

    private void CompleteAfter(Action announce)
    {
        // The announcement reaches the game's own handlers. If one throws, the group must still get its answer.
        EngineLog.Guard(announce);
        _mergedToken?.Dispose();

        // Cleared before the call, so a handler is told of the end only once, even if it leads
        // back here.
        var completed = OnCompletedEvent;
        OnCompletedEvent = null;
        completed?.Invoke();
    }

    private void AttachAmazonUnits()
    {
        foreach (var entry in ReqParam.AdsGlobalConfig.ApsUnitId)
        {
            // The configuration is matched by SdkUnitId, but the client is addressed by UnitId,
            // which is the ReqSdkUnitId.
            if (entry.PlacementId == AdParam.SdkUnitId)
                AdClient?.SetExtraParameter(UnitId, KeyApsUnitId, entry.ApsUnitId);
        }
    }

    /// <summary>With an ad already in the cache, MAX can be told to refuse fills below the recent price.</summary>
    private void SetDynamicFloor()
    {
        // All five conditions must hold; without a cached ad or a positive floor price the load
        // goes out with no floor set here.
        if (Utils2.IsCsV10Plus(ReqParam.Controller.Concurrent)
            && AdParam.Platform == Platform.Applovin
            && Mediation.IsFullScreenAdFormat(ReqParam.AdFormat)
            && AdCacheHolder.GetInstance(ReqParam.AdFormat).CachedCount() > 0
            && ReqParam.FloorPrice > 0)
        {
            // Formatted with the invariant culture, so 1.25 is not sent as "1,25" on some devices.
            AdClient?.SetExtraParameter(UnitId, KeyFloorPrice, Invariant($"{ReqParam.FloorPrice}"));
        }
    }

    private void Trace(string behaviour, double value = 0, IAdErrorClient? error = null) =>
        L.Do("In", behaviour, ReqParam, AdParam, value, null, error);
}
