/*
 * Forwards subscriptions to the banner's five events straight to the client's events, so the
 * banner raises nothing and keeps no handler list. Dispose is inherited and therefore destroys the
 * ad on the client.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client.Banner;
using NimbraMediation.Core.Engine.Request;

namespace NimbraMediation.Core.Engine.Ad.Banner;

/// <summary>A banner with a client of its own, whose events are therefore the banner's.</summary>
internal sealed class TimesBannerAd(IRequest request, IPluginAd? pluginAd) : AbsBannerAd(request, pluginAd)
{
    /// <summary>
    /// This initializer runs before the base constructor. A client of another type fails the cast
    /// here, while a null one passes it and is left to the base constructor's null check.
    /// </summary>
    private readonly IBannerClient _client = (IBannerClient)request.AdClient!;

    public override event Action? OnAdDetailOpenedEvent
    {
        add => _client.OnAdDetailOpenedEvent += value;
        remove => _client.OnAdDetailOpenedEvent -= value;
    }

    public override event Action? OnAdDetailClosedEvent
    {
        add => _client.OnAdDetailClosedEvent += value;
        remove => _client.OnAdDetailClosedEvent -= value;
    }

    public override event Action<AdValue, ExtraParams?>? OnAdPaidEvent
    {
        add => _client.OnAdPaidEvent += value;
        remove => _client.OnAdPaidEvent -= value;
    }

    public override event Action? OnAdImpressionEvent
    {
        add => _client.OnAdImpressionEvent += value;
        remove => _client.OnAdImpressionEvent -= value;
    }

    public override event Action? OnAdClickedEvent
    {
        add => _client.OnAdClickedEvent += value;
        remove => _client.OnAdClickedEvent -= value;
    }
}
