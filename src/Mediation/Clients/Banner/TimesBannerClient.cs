/*
 * Turns the base class's callbacks into events for the owner of a single banner request. The unit
 * id is not passed on and serves only to report revenue. Bid and load have a success and a failure
 * event each, cleared as a pair after the first answer, while the display events keep their
 * handlers. Subscribe before the request starts, as nothing is replayed.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client.Banner;

/// <summary>The client of one banner request. It answers one bid and one load, but no refresh.</summary>
internal sealed class TimesBannerClient(Platform platform) : BaseBannerClient(platform), IBannerClient
{
    public event Action<IPluginAd?>? OnAdBiddingSuccessEvent;

    public event Action<IAdErrorClient>? OnAdBiddingFailureEvent;

    public event Action<IPluginAd?>? OnAdLoadedEvent;

    public event Action<IAdErrorClient>? OnAdFailedToLoadEvent;

    public event Action? OnAdDetailOpenedEvent;

    public event Action? OnAdDetailClosedEvent;

    public event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public event Action? OnAdImpressionEvent;

    public event Action? OnAdClickedEvent;

    protected override void OnAdBiddingSuccessImpl(string unitId, IPluginAd? pluginAd) =>
        EndBid(OnAdBiddingSuccessEvent, pluginAd);

    protected override void OnAdBiddingFailureImpl(string unitId, IAdErrorClient error) =>
        EndBid(OnAdBiddingFailureEvent, error);

    protected override void OnAdLoadedImpl(string unitId, IPluginAd? pluginAd) => EndLoad(OnAdLoadedEvent, pluginAd);

    protected override void OnAdFailedToLoadImpl(string unitId, IAdErrorClient error) =>
        EndLoad(OnAdFailedToLoadEvent, error);

    protected override void OnAdImpressionImpl(string unitId) => OnAdImpressionEvent?.Invoke();

    protected override void OnAdPaidImpl(string unitId, AdValue adValue, ExtraParams? extraParams)
    {
        OnAdPaidEvent?.Invoke(adValue, extraParams);
        // Reported with or without a subscriber, since the base class leaves banner revenue to its
        // subclasses.
        ReportRevenue(unitId, adValue, extraParams);
    }

    protected override void OnAdClickedImpl(string unitId) => OnAdClickedEvent?.Invoke();

    protected override void OnBannerDetailOpenedImpl(string unitId) => OnAdDetailOpenedEvent?.Invoke();

    protected override void OnBannerDetailClosedImpl(string unitId) => OnAdDetailClosedEvent?.Invoke();

    /// <summary>
    /// Closes the bid only: the load events keep their handlers, so a successful bid can still be
    /// followed by its load.
    /// </summary>
    private void EndBid<T>(Action<T>? handlers, T result)
    {
        handlers?.Invoke(result);
        (OnAdBiddingSuccessEvent, OnAdBiddingFailureEvent) = (null, null);
    }

    private void EndLoad<T>(Action<T>? handlers, T result)
    {
        // The pair is cleared after the handlers ran, whichever outcome came: if the banner loads
        // and then refreshes, the second result finds null and reaches nobody.
        handlers?.Invoke(result);
        (OnAdLoadedEvent, OnAdFailedToLoadEvent) = (null, null);
    }
}
