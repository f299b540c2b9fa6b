/*
 * Relays callbacks about one unit of a shared client to this ad's own events. Show in the base
 * class ends in ShowImpl, which starts the watch and then shows the unit; callbacks land in the On
 * methods, which raise the events. Dispose stops the watch and leaves the native ad alone, while
 * Destroy removes the ad and then resets the watch.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client.Fullscreen;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Ad.Fullscreen;

/// <summary>A fullscreen ad on a shared client. It hears of its unit only once it is shown.</summary>
internal sealed class SingleFullScreenAd : AbsFullScreenAd, IFullScreenCallback
{
    private readonly UnitWatch<IFullScreenCallback> _watch;

    /// <summary>
    /// The base constructor runs first: it rejects a null client and sets the request from which
    /// UnitId is read.
    /// </summary>
    public SingleFullScreenAd(IRequest request, IPluginAd? pluginAd) : base(request, pluginAd) =>
        _watch = new((ISingleFullScreenClient)request.AdClient!, UnitId, this);

    public override event Action<IAdErrorClient>? OnAdFailedToShowEvent;

    public override event Action? OnAdClosedEvent;

    public override event Action<Reward>? OnUserEarnedRewardEvent;

    public override event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public override event Action? OnAdImpressionEvent;

    public override event Action? OnAdClickedEvent;

    public void OnAdFailedToShow(IAdErrorClient client) => OnAdFailedToShowEvent?.Invoke(client);

    public void OnAdPaid(AdValue adValue, ExtraParams? extraParams) => OnAdPaidEvent?.Invoke(adValue, extraParams);

    public void OnAdImpression() => OnAdImpressionEvent?.Invoke();

    public void OnAdClicked() => OnAdClickedEvent?.Invoke();

    public void OnAdClosed() => OnAdClosedEvent?.Invoke();

    public void OnUserEarnedReward(Reward reward) => OnUserEarnedRewardEvent?.Invoke(reward);

    public override void Dispose() => _watch.Stop();

    public override void Destroy()
    {
        base.Destroy();
        _watch.Reset();
    }

    protected override void ShowImpl()
    {
        // The watch has to run before the native show, or an early callback such as a failed show
        // could be missed.
        _watch.Start();
        base.ShowImpl();
    }
}
