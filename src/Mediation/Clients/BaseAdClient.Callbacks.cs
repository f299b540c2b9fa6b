/*
 * Receives the bridge's events and passes them to the Impl methods that the concrete client
 * overrides. They go through Step, which rejects an empty unit id; ad objects and errors are
 * wrapped inside it. Load results also feed the latency helper. A failed load, a failed show and a
 * close end in Destroy, which comes after the Impl call so that listeners hear of the event before
 * the client is torn down.
 */
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client;

// The native side calls these on its own threads. Each moves to the main thread, turns its untyped argument into a
// record and hands that to the concrete client, even a destroyed one.
internal abstract partial class BaseAdClient
{
    public void OnAdBiddingSuccess(string unitId, object? mediationAd) =>
        Step(unitId, () => OnAdBiddingSuccessImpl(unitId, ToPluginAd(unitId, mediationAd)));

    /// <summary>
    /// A failed bid leaves the client alive, unlike a failed load.
    /// </summary>
    public void OnAdBiddingFailure(string unitId, object errorClient) =>
        Step(unitId, () => OnAdBiddingFailureImpl(unitId, new AdErrorClient(errorClient)));

    public void OnAdLoaded(string unitId, object? mediationAd) => Step(unitId, () =>
    {
        var pluginAd = ToPluginAd(unitId, mediationAd);
        OnAdLoadedImpl(unitId, pluginAd);
        _loadLatency.OnAdLoaded(unitId, pluginAd);
    });

    /// <summary>
    /// Load also calls this for a client that is already destroyed: the listener still gets its
    /// answer, and the Destroy at the end finds the flag set and does nothing.
    /// </summary>
    public void OnAdFailedToLoad(string unitId, object errorClient) => Step(unitId, () =>
    {
        var error = new AdErrorClient(errorClient);
        OnAdFailedToLoadImpl(unitId, error);
        _loadLatency.OnAdFailedToLoad(unitId, error);
        Destroy(unitId);
    });

    public void OnAdFailedToShow(string unitId, object errorClient) => Step(unitId, () =>
    {
        OnAdFailedToShowImpl(unitId, new AdErrorClient(errorClient));
        Destroy(unitId);
    });

    public void OnAdImpression(string unitId) => Step(unitId, () => OnAdImpressionImpl(unitId));

    public void OnAdPaid(string unitId, long valueInMicros, string? currencyCode, object? jsonExtraParams)
    {
        // Facebook's revenue is estimated at the impression instead.
        if (Platform == Platform.Facebook)
            return;

        Step(unitId, () =>
        {
            // The amount stays in micros: 1,500,000 is 1.5 units of the currency.
            var adValue = new AdValue { Value = valueInMicros, CurrencyCode = currencyCode };
            // Anything but a non-empty string, null included, gives no extras.
            var extras = jsonExtraParams is string { Length: > 0 } json ? new ExtraParams(json) : null;
            OnAdPaidImpl(unitId, adValue, extras);
            // Banner clients call ReportRevenue themselves, so reporting here as well would count
            // a banner's payment twice.
            if (AdFormat != AdFormat.Banner)
                ReportRevenue(unitId, adValue, extras);
        });
    }

    public void OnAdClicked(string unitId) => Step(unitId, () => OnAdClickedImpl(unitId));

    /// <summary>
    /// The native event carries no amount, so listeners receive the fixed KReward.
    /// </summary>
    public void OnUserEarnedReward(string unitId) => Step(unitId, () => OnUserEarnedRewardImpl(unitId, Reward.KReward));

    public void OnAdClosed(string unitId) => Step(unitId, () =>
    {
        OnAdClosedImpl(unitId);
        Destroy(unitId);
    });

    public void OnBannerDetailOpened(string unitId) => Step(unitId, () => OnBannerDetailOpenedImpl(unitId));

    public void OnBannerDetailClosed(string unitId) => Step(unitId, () => OnBannerDetailClosedImpl(unitId));

    /// <summary>Raises the public revenue event under the configured unit id.</summary>
    protected void ReportRevenue(string unitId, AdValue adValue, ExtraParams? extraParams) =>
        ZephylMediation.AdPaidEvent(_unitMapping.MappingSdkUnitId(unitId), AdFormat, Platform, adValue, extraParams);

    /// <summary>
    /// Empty rather than abstract, so a client without bidding need not override it;
    /// TimesBannerClient does.
    /// </summary>
    protected virtual void OnAdBiddingSuccessImpl(string unitId, IPluginAd? pluginAd)
    {
    }

    protected virtual void OnAdBiddingFailureImpl(string unitId, IAdErrorClient error)
    {
    }

    protected abstract void OnAdLoadedImpl(string unitId, IPluginAd? pluginAd);

    protected abstract void OnAdFailedToLoadImpl(string unitId, IAdErrorClient error);

    protected abstract void OnAdFailedToShowImpl(string unitId, IAdErrorClient error);

    protected abstract void OnAdImpressionImpl(string unitId);

    protected abstract void OnAdPaidImpl(string unitId, AdValue adValue, ExtraParams? extraParams);

    protected abstract void OnAdClickedImpl(string unitId);

    protected abstract void OnUserEarnedRewardImpl(string unitId, Reward reward);

    protected abstract void OnAdClosedImpl(string unitId);

    protected abstract void OnBannerDetailOpenedImpl(string unitId);

    protected abstract void OnBannerDetailClosedImpl(string unitId);

    /// <summary>
    /// In simulation the object is expected to be an IPluginAd already, and any other type becomes
    /// null; a native object goes through the factory.
    /// </summary>
    private IPluginAd? ToPluginAd(string unitId, object? mediationAd) =>
        Mediation.UseSimulatedAd() ? mediationAd as IPluginAd : _pluginAdFactory.Create(unitId, mediationAd);
}
