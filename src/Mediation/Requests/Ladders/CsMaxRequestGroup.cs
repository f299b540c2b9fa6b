/*
 * Makes at most two requests, the second only if the default unit filled and a higher unit's floor
 * exceeds that ad's value. StartRequestGroup dispatches whichever ad Climb returns. On the way
 * Climb records its outcome through Mark, which writes it to the ad's ExtraData and to the log.
 */
using Async.Dispatcher;
using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Engine.Request.Group.Impl;

/// <summary>The simplest MAX ladder: load the default unit, then try once for a unit with a higher floor.</summary>
internal sealed class CsMaxRequestGroup(
    IControllerLogic controllerLogic, IReadOnlyList<AdParameter> requests, CancelToken tokenSource)
    : BaseRequestGroup(controllerLogic, requests, tokenSource)
{
    protected override async Task StartRequestGroup()
    {
        var ladder = new Ladder(Requests, ReqParam.AdsGlobalConfig);
        if (await Load(ladder.Default) is { } ad)
            DispatchLoadResult(await Climb(ladder, ad));
        else
            DispatchFailedResult(MediationError.ByPlatformLoadFailed);
    }

    private static IMediationAd Mark(IMediationAd ad, MaxAdImpressionType4CsMax outcome)
    {
        ad.ExtraData.MaxAdImpressionType4CsMax = outcome;
        FunctionLogUtil.LogMaxCs(outcome.ToString(), ad.ToSimpleString());
        return ad;
    }

    private async Task<IMediationAd> Climb(Ladder ladder, IMediationAd ad)
    {
        if (IsCanceled())
            return Mark(ad, MaxAdImpressionType4CsMax.NotUpwardBecauseTime);
        if (ladder.NextAbove(ad) is not { } unit)
            return Mark(ad, MaxAdImpressionType4CsMax.NotUpwardBecauseValue);

        // This mark stays on the first ad if the second load fills or is cancelled; only a plain
        // failure replaces it.
        Mark(ad, MaxAdImpressionType4CsMax.Upwarding);
        // UpwardSuccess means that the higher unit filled, not that it won: if the first ad is
        // worth 3 and the higher one 2, Better still returns the first.
        if (await Load(unit) is { } higher)
            return Ladder.Better(ad, Mark(higher, MaxAdImpressionType4CsMax.UpwardSuccess));
        return IsCanceled() ? ad : Mark(ad, MaxAdImpressionType4CsMax.UpwardFailure);
    }
}
