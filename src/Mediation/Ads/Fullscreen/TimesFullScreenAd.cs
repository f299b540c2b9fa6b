/*
 * Forwards subscriptions to the ad's six events straight to its client, so the ad raises nothing
 * itself. Showing and destroying are inherited from MediationAd, where Dispose means Destroy.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client.Fullscreen;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Ad.Fullscreen;

/// <summary>A fullscreen ad with a client of its own, whose events are therefore the ad's.</summary>
internal sealed class TimesFullScreenAd(IRequest request, IPluginAd? pluginAd) : AbsFullScreenAd(request, pluginAd)
{
    /// <summary>
    /// Evaluated before the base constructor: a client of the wrong type throws here, and a null
    /// one gets through to the null check in MediationAd.
    /// </summary>
    private readonly IFullScreenClient _client = (IFullScreenClient)request.AdClient!;

    /// <summary>
    /// Handlers go into the client's own list, so two ads over one client would hear each other's
    /// events; the client must belong to this ad alone. The same holds for the events below.
    /// </summary>
    public override event Action<IAdErrorClient>? OnAdFailedToShowEvent
    {
        add => _client.OnAdFailedToShowEvent += value;
        remove => _client.OnAdFailedToShowEvent -= value;
    }

    public override event Action? OnAdClosedEvent
    {
        add => _client.OnAdClosedEvent += value;
        remove => _client.OnAdClosedEvent -= value;
    }

    public override event Action<Reward>? OnUserEarnedRewardEvent
    {
        add => _client.OnUserEarnedRewardEvent += value;
        remove => _client.OnUserEarnedRewardEvent -= value;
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
