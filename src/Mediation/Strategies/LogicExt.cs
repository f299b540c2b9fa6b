/*
 * Passes the request events of a strategy run on to the extensions that are switched on for it.
 * BaseLogic creates one LogicExt for each run and connects the groups' events to it, so it need
 * not know which extensions exist. With none switched on, the list is empty and each call does
 * nothing.
 */
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Logic;

/// <summary>Watches the requests of one strategy run.</summary>
internal interface ILogicExt
{
    void OnSingleAdRequest(IRequest request);

    void OnSingleAdBiddingSuccess(IMediationAd ad);

    void OnSingleAdBiddingFailure(IRequest request, IAdErrorClient error);

    void OnSingleAdLoaded(IMediationAd ad);

    void OnSingleAdFailToLoad(IRequest request, IAdErrorClient error);
}

/// <summary>All the extensions that apply to a run, as one.</summary>
internal sealed class LogicExt(BaseLogic logic) : ILogicExt
{
    /// <summary>
    /// The switch is read once, at construction, and holds for the whole run. The strategy's
    /// parameter list must be filled by then, and creating the extension also starts its timeouts.
    /// </summary>
    private readonly List<ILogicExt> _logicExtImpls = FunctionSwitch.IsBiddingWinRateOptimizationOn(logic)
        ? [new BiddingWinRateOptimization(logic.ReqParam, logic.GetAdParameterList())]
        : [];

    public void OnSingleAdRequest(IRequest request) => _logicExtImpls.ForEach(ext => ext.OnSingleAdRequest(request));

    public void OnSingleAdBiddingSuccess(IMediationAd ad) =>
        _logicExtImpls.ForEach(ext => ext.OnSingleAdBiddingSuccess(ad));

    public void OnSingleAdBiddingFailure(IRequest request, IAdErrorClient error) =>
        _logicExtImpls.ForEach(ext => ext.OnSingleAdBiddingFailure(request, error));

    public void OnSingleAdLoaded(IMediationAd ad) => _logicExtImpls.ForEach(ext => ext.OnSingleAdLoaded(ad));

    public void OnSingleAdFailToLoad(IRequest request, IAdErrorClient error) =>
        _logicExtImpls.ForEach(ext => ext.OnSingleAdFailToLoad(request, error));
}
