/*
 * Routes native banner events to whoever registered last for the unit id. The base class brings an
 * event to the main thread and calls an Impl method here, which looks the unit up in one of two
 * dictionaries: load callbacks for the outcome of a load, watchers for what happens on screen.
 * Register both before loading, since an event for a unit without an entry is dropped.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Client.Banner;

/// <summary>
/// The client that all MAX banners of one size share. A registration lasts until another replaces it: the banner
/// refreshes itself, and one failed refresh must not cut its request and its ad off from the next.
/// </summary>
internal sealed class SingleBannerClient(Platform platform) : BaseBannerClient(platform), ISingleBannerClient
{
    private readonly Dictionary<string, ILoadCallback> _loadCallbacks = [];
    private readonly Dictionary<string, IBannerCallback> _watchers = [];

    public void SetLoadCallback(string unitId, ILoadCallback callback)
    {
        NimbraSyncContext.CheckNimbraContext();
        _loadCallbacks[unitId] = callback;
    }

    /// <summary>
    /// Does nothing, so a caller that stops still receives results until the unit's next
    /// SetLoadCallback.
    /// </summary>
    public void StopLoad(string unitId, ILoadCallback callback)
    {
    }

    public void StartWatch(string unitId, IBannerCallback callback)
    {
        NimbraSyncContext.CheckNimbraContext();
        _watchers[unitId] = callback;
    }

    public void StopWatch(string unitId, IBannerCallback callback)
    {
    }

    /// <summary>
    /// The entry stays after the call: loads 1, 2 and 3 of a unit answer the same callback unless
    /// it is replaced.
    /// </summary>
    protected override void OnAdLoadedImpl(string unitId, IPluginAd? pluginAd) =>
        _loadCallbacks.GetValueOrDefault(unitId)?.OnLoadSuccess(pluginAd);

    protected override void OnAdFailedToLoadImpl(string unitId, IAdErrorClient error) =>
        _loadCallbacks.GetValueOrDefault(unitId)?.OnLoadFailed(error);

    protected override void OnAdImpressionImpl(string unitId) => Watcher(unitId)?.OnAdImpression();

    protected override void OnAdPaidImpl(string unitId, AdValue adValue, ExtraParams? extraParams)
    {
        if (Watcher(unitId) is not { } watcher)
            return;
        // Revenue is reported here because the base class skips banners; without a watcher,
        // neither the event nor the public report goes out.
        watcher.OnAdPaid(adValue, extraParams);
        ReportRevenue(unitId, adValue, extraParams);
    }

    protected override void OnAdClickedImpl(string unitId) => Watcher(unitId)?.OnAdClicked();

    protected override void OnBannerDetailOpenedImpl(string unitId) => Watcher(unitId)?.OnAdDetailOpened();

    protected override void OnBannerDetailClosedImpl(string unitId) => Watcher(unitId)?.OnAdDetailClosed();

    private IBannerCallback? Watcher(string unitId) => _watchers.GetValueOrDefault(unitId);
}
