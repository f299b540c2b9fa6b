/*
 * Runs one ad request strategy from start to result. Start launches Run, which awaits Load and
 * then raises OnResultEvent. Load lets the subclass adjust the request, deals the units out to
 * groups, builds the extensions that watch the run, starts the groups and picks the best ad once
 * they have all finished. While they load, StartGroup relays their events to subscribers and
 * extensions, and each loaded ad may cut short the waterfalls still running. Stop cancels a token
 * that the whole run shares.
 */
using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Group.Impl;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics.AdsLog;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Logic;

/// <summary>
/// Deals a placement's units out to request groups, runs the groups side by side and ends with the best ad of them
/// all. Strategies differ in the generators that they list.
/// </summary>
internal abstract class BaseLogic(RequestParameter reqParam) : AbsControllerLogic(reqParam)
{
    /// <summary>
    /// Load fills this before it starts a group, because GiveUpUnitsBelow goes through it whenever
    /// an ad loads, whichever group the ad came from.
    /// </summary>
    private List<IRequestGroup> _requestGroups = [];
    private AdParameter[] _adParameters = [];

    public override event Action<IRequest>? OnSingleRequestEvent;

    public override event Action<IMediationAd>? OnRawSingleLoadedEvent;

    public override event Action<IMediationAd>? OnSingleLoadedEvent;

    public override event Action<SessionResult>? OnResultEvent;

    protected AdsLogEventHandler AdsLogEventHandler { get; } = new(reqParam);

    /// <summary>
    /// Read from the controller each time, because a strategy may replace the controller in
    /// OnBeforeCreateRequestGroups.
    /// </summary>
    protected PlatformMedium[] Units => ReqParam.Controller.Mediums ?? [];

    /// <summary>The units of all groups, in group order.</summary>
    public AdParameter[] GetAdParameterList() => _adParameters;

    /// <summary>
    /// Run proceeds synchronously up to its first pending await, so events can be raised before
    /// Start returns. Subscribe first.
    /// </summary>
    public override void Start()
    {
        NimbraSyncContext.CheckNimbraContext();
        Run().Forget();
    }

    /// <summary>
    /// Only cancels the token. The result still comes from Run, after each group has reported its
    /// own.
    /// </summary>
    public override void Stop()
    {
        NimbraSyncContext.CheckNimbraContext();
        CancelTokenSource.Cancel();
    }

    /// <summary>The generators in the order in which they may claim units.</summary>
    protected abstract IRequestGroupGenerator[] ProvideRequestGroupGenerators();

    protected virtual void OnBeforeCreateRequestGroups()
    {
    }

    /// <summary>
    /// Called only for a group that has at least one request, and before that group starts.
    /// </summary>
    protected virtual void OnAfterCreateRequestGroup(IRequestGroup group)
    {
    }

    private async Task Run()
    {
        // Whatever goes wrong, the loader gets a result and can try again.
        var result = SessionResult.WithFailed(MediationError.ByAllPlatformFailed, ReqParam);
        // There is no catch: an exception from Load still ends up in the task that Start forgets,
        // but only after subscribers have received the failed result prepared above.
        try
        {
            result = await Load();
        }
        finally
        {
            OnResultEvent?.Invoke(result);
        }
    }

    private async Task<SessionResult> Load()
    {
        // Has to come before the groups are created: CsV10Logic, for one, adds AdX clones to the
        // controller here, and CreateRequestGroups reads its units from there.
        OnBeforeCreateRequestGroups();
        _requestGroups = CreateRequestGroups();
        _adParameters = [.. _requestGroups.SelectMany(group => group.Requests)];

        if (Utils2.IsCsV10Plus(ReqParam.Controller.Concurrent)
            && _adParameters.Any(unit => unit.Platform == Platform.Applovin))
        {
            ReqParam.FloorPrice = await FindFloorPrice();
        }

        // Must follow the assignment of _adParameters, which the extension reads in its
        // constructor, and precede the groups' start, so that it sees their first events.
        var logicExt = new LogicExt(this);
        AdCacheHolder.GetInstance(ReqParam.AdFormat).NotifyBeforeStartRequestGroups(ReqParam, _adParameters);
        AdsLogEventHandler.NotifyBeforeStartRequestGroups(_requestGroups);

        // The list starts all groups before anything is awaited. The best ad is then chosen only
        // after the slowest group, and a group that never raised its result would keep the run
        // open.
        var results = await Task.WhenAll([.. _requestGroups.Select(group => StartGroup(group, logicExt))]);
        if (AdFinder.FindBestAd<IMediationAd>(results) is { } best)
            return SessionResult.WithSuccess(best);

        // The order decides which error is reported: a run without groups counts as an empty
        // configuration even if it was cancelled too.
        var error = _requestGroups.Count == 0 ? MediationError.ByEmptyAdConfig
            : CancelTokenSource.IsCancelled ? MediationError.ByStopLoadInvalidated
            : MediationError.ByAllPlatformFailed;
        return SessionResult.WithFailed(error, ReqParam);
    }

    private List<IRequestGroup> CreateRequestGroups()
    {
        List<IRequestGroup> groups = [];
        var remaining = Units.Where(unit => Mediation.Instance.IsSupport(unit.Platform, ReqParam.AdFormat)).ToList();
        // An earlier generator has first claim. With units A, B and C, if the first generator
        // takes A and B, the second is offered only C.
        foreach (var generator in ProvideRequestGroupGenerators())
        {
            var matched = generator.FindMatchedPlatformMediums(remaining);
            // Units whose generator gives no group, or an empty one, stay in the list for the
            // generators after it.
            if (generator.CreateRequestGroup(matched) is not { Requests.Count: > 0 } group)
                continue;

            OnAfterCreateRequestGroup(group);
            groups.Add(group);
            // Drops everything that was matched, even if the group made requests for only some of
            // it.
            remaining.RemoveAll(matched.Contains);
        }

        return groups;
    }

    private async Task<double> FindFloorPrice()
    {
        try
        {
            return await DataLayer.GetInstance().FindHighestValueAdFillRecordFromRecent20Async(ReqParam.AdFormat);
        }
        catch (Exception exception)
        {
            // Better ads without a floor than no ads.
            EngineLog.Exception(exception);
            return 0;
        }
    }

    private Task<GroupResult> StartGroup(IRequestGroup group, ILogicExt logicExt)
    {
        // Completes with the group's result. The handlers are attached before Start, as a group
        // may report at once, and SetResult throws on a second call, so a group must raise its
        // result just once.
        var result = new TaskCompletionSource<GroupResult>();
        group.OnSingleRequestEvent += request =>
        {
            OnSingleRequestEvent?.Invoke(request);
            logicExt.OnSingleAdRequest(request);
        };
        group.OnSingleBiddingSuccessEvent += logicExt.OnSingleAdBiddingSuccess;
        group.OnSingleBiddingFailureEvent += logicExt.OnSingleAdBiddingFailure;
        group.OnRawAdLoadedEvent += ad => EngineLog.Guard(() => OnRawSingleLoadedEvent?.Invoke(ad));
        group.OnSingleLoadedEvent += ad =>
        {
            EngineLog.Guard(() => OnSingleLoadedEvent?.Invoke(ad));
            logicExt.OnSingleAdLoaded(ad);
            GiveUpUnitsBelow(ad);
        };
        group.OnSingleFailToLoadEvent += logicExt.OnSingleAdFailToLoad;
        group.OnResultEvent += result.SetResult;
        group.Start();
        return result.Task;
    }

    private void GiveUpUnitsBelow(IMediationAd ad)
    {
        // The ad may come from any group, so a parallel bid can shorten a waterfall. Each
        // waterfall gets its own target position, worked out from the order of all units.
        foreach (var waterfall in _requestGroups.OfType<SerialRequestGroup>().Where(group => !group.IsFinished()))
            waterfall.CancelWithSequence(GroupCore.FindTargetPosition(Units, waterfall, ad));
    }
}
