/*
 * Relays callbacks about one unit of a shared client to the banner's own events. The constructor
 * ties a watch to the client, the unit id and this object; ShowImpl starts it, Dispose stops it
 * and Destroy resets it. Each callback method raises the matching event, or does nothing when
 * nobody has subscribed.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client.Banner;
using NimbraMediation.Core.Engine.Request;

namespace NimbraMediation.Core.Engine.Ad.Banner;

/// <summary>A banner on a shared client. It hears of its unit only once it is shown.</summary>
internal sealed class SingleBannerAd : AbsBannerAd, IBannerCallback
{
    private readonly UnitWatch<IBannerCallback> _watch;

    public SingleBannerAd(IRequest request, IPluginAd? pluginAd) : base(request, pluginAd) =>
        _watch = new((ISingleBannerClient)request.AdClient!, UnitId, this);

    public override event Action? OnAdDetailOpenedEvent;

    public override event Action? OnAdDetailClosedEvent;

    public override event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public override event Action? OnAdImpressionEvent;

    public override event Action? OnAdClickedEvent;

    public void OnAdPaid(AdValue adValue, ExtraParams? extraParams) => OnAdPaidEvent?.Invoke(adValue, extraParams);

    public void OnAdImpression() => OnAdImpressionEvent?.Invoke();

    public void OnAdClicked() => OnAdClickedEvent?.Invoke();

    public void OnAdDetailOpened() => OnAdDetailOpenedEvent?.Invoke();

    public void OnAdDetailClosed() => OnAdDetailClosedEvent?.Invoke();

    /// <summary>
    /// Replaces the inherited Dispose, which would call Destroy and so take the native ad away from
    /// other requests.
    /// </summary>
    public override void Dispose() => _watch.Stop();

    public override void Destroy()
    {
        base.Destroy();
        _watch.Reset();
    }

    protected override void ShowImpl()
    {
        // Starts first, so that callbacks caused by the show find the watch running.
        _watch.Start();
        base.ShowImpl();
    }
}
