/*
 * Gives banners a common base that leaves their five ad events abstract, so a subclass either
 * raises them itself or forwards them from its client, while Hide goes to the request's client by
 * unit id.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Request;

namespace NimbraMediation.Core.Engine.Ad.Banner;

internal abstract class AbsBannerAd(IRequest request, IPluginAd? pluginAd) : MediationAd(request, pluginAd), IBannerAd
{
    public abstract event Action? OnAdDetailOpenedEvent;

    public abstract event Action? OnAdDetailClosedEvent;

    public abstract event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public abstract event Action? OnAdImpressionEvent;

    public abstract event Action? OnAdClickedEvent;

    public override void Hide() => Request.AdClient?.Hide(UnitId);
}
