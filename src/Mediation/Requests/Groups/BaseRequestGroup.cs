/*
 * Holds what the group schedules have in common: a single start, cancellation, the relay of
 * request events and a single result. Start answers an empty or cancelled group itself and
 * otherwise launches Run, which awaits the subclass's StartRequestGroup. The schedule obtains ads
 * through ToRequest or Load and ends by calling DispatchLoadResult or DispatchFailedResult. Both
 * go through Dispatch, which marks the group finished and then tells the subscribers. Handlers for
 * the result must be attached before Start, because the result can arrive during that call.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Request.Group;

/// <summary>Relays the events of a group's requests and delivers its result. The schedule is the subclass's.</summary>
internal abstract class BaseRequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource) : IRequestGroup
{
    private readonly CancelToken _mergedToken = new(tokenSource);
    private bool _started;
    private bool _isFinish;

    public event Action<IRequest>? OnSingleRequestEvent;

    public event Action<IMediationAd>? OnSingleBiddingSuccessEvent;

    public event Action<IRequest, IAdErrorClient>? OnSingleBiddingFailureEvent;

    public event Action<IMediationAd>? OnRawAdLoadedEvent;

    public event Action<IMediationAd>? OnSingleLoadedEvent;

    public event Action<IRequest, IAdErrorClient>? OnSingleFailToLoadEvent;

    public event Action<GroupResult>? OnResultEvent;

    public IControllerLogic ControllerLogic { get; } = controllerLogic;

    public IReadOnlyList<AdParameter> Requests { get; private set; } = requests;

    protected RequestParameter ReqParam => ControllerLogic.ReqParam;

    /// <summary>The error of a group in which no unit loaded.</summary>
    protected MediationError NothingLoaded =>
        IsCanceled() ? MediationError.ByStopLoadInvalidated : MediationError.ByAllPlatformFailed;

    public void Start()
    {
        NimbraSyncContext.CheckNimbraContext();
        if (_started)
            throw new InvalidOperationException("Group request already Started!");

        _started = true;
        // The empty list is tested first, so a group that is both empty and cancelled reports
        // ByEmptyGroup.
        if (Requests.Count == 0)
            DispatchFailedResult(MediationError.ByEmptyGroup);
        else if (IsCanceled())
            DispatchFailedResult(MediationError.ByCancelRequested);
        else
            Run().Forget();
    }

    public void Stop()
    {
        NimbraSyncContext.CheckNimbraContext();
        // Cancels the group's own token, not the tokenSource that it was built from. Nothing is
        // dispatched here: the schedule sees the cancellation once its awaited request ends.
        _mergedToken.Cancel();
        _mergedToken.Dispose();
    }

    public bool IsFinished() => _isFinish;

    /// <summary>Runs the group's schedule and dispatches its result.</summary>
    protected abstract Task StartRequestGroup();

    protected bool IsCanceled() => _mergedToken.IsCancelled;

    protected void OverriderRequests(IReadOnlyList<AdParameter> requests) => Requests = requests;

    /// <summary>The unit's request, not yet started, with its events relayed as the group's.</summary>
    protected IRequest ToRequest(AdParameter adParam)
    {
        var request = RequestTransformer.ToRequest(this, adParam, _mergedToken);
        request.OnAdRequestEvent += () => OnSingleRequestEvent?.Invoke(request);
        request.OnAdBiddingSuccessEvent += ad => OnSingleBiddingSuccessEvent?.Invoke(ad);
        request.OnAdBiddingFailureEvent += error => OnSingleBiddingFailureEvent?.Invoke(request, error);
        // Dispatch clears only OnResultEvent, so a banner's later fills still pass through this
        // relay after the group has finished.
        request.OnRawAdLoadedEvent += ad => OnRawAdLoadedEvent?.Invoke(ad);
        request.OnAdLoadedEvent += ad => OnSingleLoadedEvent?.Invoke(ad);
        request.OnAdFailToLoadEvent += error => OnSingleFailToLoadEvent?.Invoke(request, error);
        return request;
    }

    /// <summary>Requests the unit and ends with its ad, or with null.</summary>
    protected Task<IMediationAd?> Load(AdParameter adParam) => Load(ToRequest(adParam));

    protected static Task<IMediationAd?> Load(IRequest request)
    {
        // The handlers are attached before Start because a request may fail within that call, as
        // EmptyRequest does. The ad is kept from the raw event and read at completion, so the raw
        // event has to come first; without one the task yields null. SetResult throws on a second
        // call, which makes a single completion per request a precondition.
        var completion = new TaskCompletionSource<IMediationAd?>();
        IMediationAd? loaded = null;
        request.OnRawAdLoadedEvent += ad => loaded = ad;
        request.OnCompletedEvent += () => completion.SetResult(loaded);
        request.Start();
        return completion.Task;
    }

    protected void DispatchLoadResult(IMediationAd ad) => Dispatch(GroupResult.WithSuccess(ad));

    protected void DispatchFailedResult(MediationError error) => Dispatch(GroupResult.WithFailed(error));

    private async Task Run()
    {
        // A schedule that returns without dispatching also gets its result from the finally block.
        // An exception is not swallowed here but goes on into the task that Start forgets.
        try
        {
            await StartRequestGroup();
        }
        finally
        {
            // A schedule that threw must not leave its strategy waiting.
            if (!_isFinish)
                DispatchFailedResult(NothingLoaded);
        }
    }

    private void Dispatch(GroupResult result)
    {
        // The handlers are detached before they are invoked, so a second dispatch reaches nobody.
        // _isFinish is set first as well: a handler already sees IsFinished as true, and one that
        // throws does not make Run dispatch again.
        var subscribers = OnResultEvent;
        OnResultEvent = null;
        _isFinish = true;
        _mergedToken.Dispose();
        subscribers?.Invoke(result);
    }
}
