/*
 * Runs a ladder load in up to three phases that share the record of requested and loaded units.
 * The subclass picks the first unit, and the default is the fallback if that one does not fill.
 * SearchUpward then climbs from the ad, and SearchDownward may look for a second rewarded ad; each
 * returns the best ad so far. All requests go through LoadOnce, which turns a repeated unit into
 * null, so the phases need not check for overlap.
 */
using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Database;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;
using Purrloom.Engine;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>
/// A MAX ladder that may start anywhere, climbs while that pays, and for rewarded ads steps down again to collect a
/// second ad. No unit is requested twice.
/// </summary>
internal abstract class BaseCsMaxV5PlusRequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource, int maxUpwardTimes)
    : BaseRequestGroup(controllerLogic, requests, tokenSource)
{
    private readonly Ladder _ladder = new(requests, controllerLogic.ReqParam.AdsGlobalConfig);
    private readonly List<AdParameter> _requestedAdParams = [];
    private readonly List<IMediationAd> _loadedAd = [];

    /// <summary>Rewarded fills that added nothing to the cache, because their unit's ad was already there.</summary>
    private readonly List<IMediationAd> _ignoredLoadedAd = [];

    protected event Action? OnUpwardSuccessEvent;

    protected AdParameter DefaultAdParameter => _ladder.Default;

    private bool IsReward => ReqParam.AdFormat == AdFormat.Reward;

    private bool HasEnoughAds => _loadedAd.Count >= 2;

    protected abstract Task<AdParameter> FindFirstRequestAdParameterImpl();

    protected sealed override async Task StartRequestGroup()
    {
        var first = await FindFirstRequestAdParameterImpl();
        // If the first unit was the default and it failed, the second call returns null without a
        // request and the group fails.
        var ad = await LoadOnce(first) ?? await LoadOnce(DefaultAdParameter);
        if (ad is null)
            DispatchFailedResult(MediationError.ByPlatformLoadFailed);
        else
            DispatchLoadResult(IsCanceled() ? ad : await SearchDownward(await SearchUpward(ad)));
    }

    /// <summary>The unit of the best recent fill that is still on the ladder, else the default.</summary>
    protected async Task<AdParameter> FindOptimizedAdParameter()
    {
        try
        {
            var fills = await DatabaseHandler.GetInstance()
                .QueryLatestNFillRecordWithPlatformDescAsync(ReqParam.AdFormat, IsReward ? 5 : 3, Platform.Applovin);
            // A fill whose unit has left the list maps to null and is skipped: fills for a removed
            // unit and then for B start the load at B.
            return fills.Select(fill => Requests.LastOrDefault(unit => unit.SdkUnitId == fill.UnitId))
                .FirstOrDefault(unit => unit is not null) ?? DefaultAdParameter;
        }
        catch (Exception exception)
        {
            EngineLog.Exception(exception);
            return DefaultAdParameter;
        }
    }

    private async Task<IMediationAd> SearchUpward(IMediationAd best)
    {
        for (var steps = 0; steps < maxUpwardTimes && !IsCanceled() && _ladder.NextAbove(best) is { } unit; steps++)
        {
            var better = Ladder.Better(best, await LoadOnce(unit));
            // Better keeps the first ad on null or on a tie, so a step that fails or pays no more
            // ends the climb.
            if (better == best)
                break;

            best = better;
            OnUpwardSuccessEvent?.Invoke();
        }

        return best;
    }

    private async Task<IMediationAd> SearchDownward(IMediationAd best)
    {
        if (!IsReward || HasEnoughAds)
            return best;

        // The unit with the smallest AdStep counts as the highest one requested, and the walk
        // begins just after it in Requests.
        var highest = Extensions.MinBy(_requestedAdParams, unit => unit.AdStep);
        foreach (var (index, unit) in Requests.SkipWhile(unit => unit != highest).Skip(1).Index())
        {
            // Set before LoadOnce, because Label reads it to choose the "3_" form.
            unit.DownwardTimes = index + 1;
            if (await LoadOnce(unit) is not { } ad)
                continue;

            best = Ladder.Better(best, ad);
            // Reached only after a fill. With nothing ignored, a fill at step 1 goes on (1 - 0 =
            // 1) and one at step 2 stops (2 - 0 = 2). Each ignored fill allows one step more.
            if (HasEnoughAds || unit.DownwardTimes - _ignoredLoadedAd.Count > 1)
                break;
        }

        return HasEnoughAds ? best : Ladder.Better(best, await LoadOnce(DefaultAdParameter));
    }

    private async Task<IMediationAd?> LoadOnce(AdParameter unit)
    {
        if (_requestedAdParams.Contains(unit))
            return null;

        // Recorded before the load and whatever its outcome. Label relies on the unit being in the
        // list already.
        _requestedAdParams.Add(unit);
        unit.RequestType = Label(unit);
        FunctionLogUtil.LogCsMaxV5Plus(this, $"request {unit.RequestType}: {unit.ToSimpleString()}");

        var ad = await Load(unit);
        if (ad is not null)
            (IsReward && !AdCacheHolder.Contains(ad) ? _ignoredLoadedAd : _loadedAd).Add(ad);
        return ad;
    }

    /// <summary>Tells analytics which path led to the latest request, and how far along that path it is.</summary>
    private string Label(AdParameter unit)
    {
        var earlier = _requestedAdParams.Count - 1;
        if (unit.DownwardTimes > 0)
            return $"3_{unit.DownwardTimes}";
        // The position of the default tells the path. Default first gives "0_0", then "0_1" for
        // the climb. Another unit first gives "1_0"; if it fails, the default gets "2_0" and the
        // next unit "2_1".
        return _requestedAdParams.IndexOf(DefaultAdParameter) switch
        {
            0 => $"0_{earlier}",
            1 => $"2_{earlier - 1}",
            _ => $"1_{earlier}",
        };
    }
}
