/*
 * Decides when a Facebook bid may load its creative, by comparing it with the AdMob and MAX ads of
 * the same run. The request event switches interception on; the later events keep count of bids,
 * loaded rivals and rivals still loading. Each relevant change, and each of the two timeouts, ends
 * in TryNotifyWhetherToLoadAdCreative, which judges the whole state afresh and either tells the
 * bids or waits for the next change.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Bidding;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;
using Purrloom.Engine;

namespace NimbraMediation.Core.Logic;

/// <summary>
/// Holds back the creatives of Facebook bids, and lets only a bid that is going to win download one. It waits 3 s for
/// the other bids and 7 s for AdMob and MAX.
/// </summary>
internal sealed class BiddingWinRateOptimization : ILogicExt
{
    private readonly RequestParameter _reqParam;
    private readonly List<BiddingAdDelegate> _successBiddingAds = [];
    private readonly List<IMediationAd> _successComparedAdList = [];
    private readonly List<AdParameter> _requestingComparedAdParameterList;

    /// <summary>The bids that have not failed.</summary>
    private int _biddingCount;

    private TimeSpan _timeSpan;

    public BiddingWinRateOptimization(RequestParameter reqParam, AdParameter[] units)
    {
        _reqParam = reqParam;
        // Starts as the number of Facebook units and drops with each failure. With three units,
        // one failure and two successes leave 2 on both sides, which means that every bid has
        // answered.
        _biddingCount = units.Count(IsBidder);
        _requestingComparedAdParameterList = [.. units.Where(IsCompared)];
        // The clock starts with construction, not with the first request.
        RunOutOfPatience().Forget();
    }

    private enum TimeSpan
    {
        TIME_SPAN_0_3 = 0,
        TIME_SPAN_3_7 = 1,
        TIME_SPAN_7_MAX = 2,
    }

    public void OnSingleAdRequest(IRequest request)
    {
        if (IsBidder(request.AdParam)
            && request is INativeAdClientBridgeProxy { NativeAdClientBridge: IBiddingAdApi bidding })
        {
            bidding.SetInterceptAdCreativeRequest(request.AdParam.ReqSdkUnitId, true);
        }
    }

    public void OnSingleAdBiddingSuccess(IMediationAd ad)
    {
        if (!IsBidder(ad.AdParam))
            return;
        _successBiddingAds.Add(new BiddingAdDelegate(ad));
        TryNotifyWhetherToLoadAdCreative();
    }

    public void OnSingleAdBiddingFailure(IRequest request, IAdErrorClient error)
    {
        if (!IsBidder(request.AdParam))
            return;
        _biddingCount--;
        TryNotifyWhetherToLoadAdCreative();
    }

    public void OnSingleAdLoaded(IMediationAd ad)
    {
        if (!IsCompared(ad.AdParam))
            return;
        _successComparedAdList.Add(ad);
        // The unit must leave the list before the check, or its expected value would still count
        // beside its real one. A unit expected at 5 that loaded at 2 would otherwise hold back a
        // bid of 3.
        _requestingComparedAdParameterList.Remove(ad.AdParam);
        TryNotifyWhetherToLoadAdCreative();
    }

    public void OnSingleAdFailToLoad(IRequest request, IAdErrorClient error)
    {
        // Remove gives false for a unit that was not awaited, such as a Facebook one. Nothing has
        // changed then, so no check is needed.
        if (_requestingComparedAdParameterList.Remove(request.AdParam))
            TryNotifyWhetherToLoadAdCreative();
    }

    private static bool IsBidder(AdParameter unit) => unit.Platform == Platform.Facebook;

    private static bool IsCompared(AdParameter unit) => unit.Platform is Platform.Admob or Platform.Applovin;

    private async Task RunOutOfPatience()
    {
        await Frames.RealDelay(3);
        _timeSpan = TimeSpan.TIME_SPAN_3_7;
        TryNotifyWhetherToLoadAdCreative();

        // Counted from the end of the first delay: 3 s and 4 s make the 7 s limit.
        await Frames.RealDelay(4);
        _timeSpan = TimeSpan.TIME_SPAN_7_MAX;
        TryNotifyWhetherToLoadAdCreative();
    }

    private void TryNotifyWhetherToLoadAdCreative()
    {
        var best = _successBiddingAds.MaxBy(bid => bid.MediationAd.GetValue());
        if (best is null || !best.IsInterceptAdCreativeRequest() || best.IsNotified())
            return;

        // A bid below the best one cannot win any more, so it is turned down without waiting for
        // the remaining bids.
        foreach (var outbid in _successBiddingAds.FindAll(bid => bid != best))
            outbid.TryNotifyNotLoadAdCreative();

        // In the first 3 s a higher bid may still arrive, so the best one is judged only once all
        // bids have answered or that time is up.
        if (_timeSpan == TimeSpan.TIME_SPAN_0_3 && _biddingCount != _successBiddingAds.Count)
            return;

        var value = best.MediationAd.GetValue();
        // A tie goes to the ad that is already loaded: a bid of 2 against a loaded 2 is refused.
        // With no loaded rival the bar is -1, so even a bid of 0 passes. Before 7 s the bid must
        // also exceed what each pending unit is expected to bring: 3 beats pending units at 2 and
        // 2.5, but with one at 3.5 nothing is decided yet. With none pending, it loads at once.
        if (value <= _successComparedAdList.Select(ad => ad.GetValue()).DefaultIfEmpty(-1).Max())
            best.TryNotifyNotLoadAdCreative();
        else if (_timeSpan == TimeSpan.TIME_SPAN_7_MAX)
            best.TryNotifyLoadAdCreative(RequestFacebookCreativeReason.AfterWaiting);
        else if (_requestingComparedAdParameterList.All(unit => value > ExpectedValue(unit)))
            best.TryNotifyLoadAdCreative(RequestFacebookCreativeReason.WinBeforeWaiting);
    }

    /// <summary>
    /// A MAX unit counts for at least the floor price: with an eCPM of 1 and a floor of 2 it is
    /// expected to bring 2, so a bid of 1.5 has to wait.
    /// </summary>
    private double ExpectedValue(AdParameter unit) =>
        unit.Platform == Platform.Applovin ? Math.Max(unit.ECpm, _reqParam.FloorPrice) : unit.ECpm;
}
