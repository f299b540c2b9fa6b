/*
 * Passes the callbacks of one fullscreen request on as events, so that whoever holds the client
 * can follow the ad by subscribing. Each override raises its matching event and drops the unit id,
 * since the client serves a single request. The two load events lose their subscribers after
 * either load result, whereas the bidding, show, impression, payment, click, reward and close
 * events keep theirs.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client.Fullscreen;

/// <summary>The client of one fullscreen request. It answers one load and is destroyed after one ad.</summary>
internal sealed class TimesFullScreenClient(AdFormat adFormat, Platform platform)
    : BaseFullscreenClient(adFormat, platform), IFullScreenClient
{
    public event Action<IPluginAd?>? OnAdBiddingSuccessEvent;

    public event Action<IAdErrorClient>? OnAdBiddingFailureEvent;

    public event Action<IPluginAd?>? OnAdLoadedEvent;

    public event Action<IAdErrorClient>? OnAdFailedToLoadEvent;

    public event Action<IAdErrorClient>? OnAdFailedToShowEvent;

    public event Action? OnAdClosedEvent;

    public event Action<Reward>? OnUserEarnedRewardEvent;

    public event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public event Action? OnAdImpressionEvent;

    public event Action? OnAdClickedEvent;

    protected override void OnAdBiddingSuccessImpl(string unitId, IPluginAd? pluginAd) =>
        OnAdBiddingSuccessEvent?.Invoke(pluginAd);

    protected override void OnAdBiddingFailureImpl(string unitId, IAdErrorClient error) =>
        OnAdBiddingFailureEvent?.Invoke(error);

    protected override void OnAdLoadedImpl(string unitId, IPluginAd? pluginAd)
    {
        // The subscribers are called before the clearing, because clearing first would leave
        // nobody to hear the result. A handler added to either load event during this call is
        // cleared with the rest.
        OnAdLoadedEvent?.Invoke(pluginAd);
        EndLoad();
    }

    protected override void OnAdFailedToLoadImpl(string unitId, IAdErrorClient error)
    {
        OnAdFailedToLoadEvent?.Invoke(error);
        EndLoad();
    }

    protected override void OnAdFailedToShowImpl(string unitId, IAdErrorClient error) =>
        OnAdFailedToShowEvent?.Invoke(error);

    protected override void OnAdImpressionImpl(string unitId) => OnAdImpressionEvent?.Invoke();

    protected override void OnAdPaidImpl(string unitId, AdValue adValue, ExtraParams? extraParams) =>
        OnAdPaidEvent?.Invoke(adValue, extraParams);

    protected override void OnAdClickedImpl(string unitId) => OnAdClickedEvent?.Invoke();

    protected override void OnUserEarnedRewardImpl(string unitId, Reward reward) =>
        OnUserEarnedRewardEvent?.Invoke(reward);

    protected override void OnAdClosedImpl(string unitId) => OnAdClosedEvent?.Invoke();

    /// <summary>
    /// Both events are cleared on either outcome, so a second load result of the same or the other
    /// kind reaches nobody: after a loaded ad, a late failure finds a null event.
    /// </summary>
    private void EndLoad() => (OnAdLoadedEvent, OnAdFailedToLoadEvent) = (null, null);
}
