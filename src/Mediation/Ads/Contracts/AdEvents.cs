/*
 * Splits ad events into bidding, load and on-screen groups, which the last two interfaces
 * recombine into a full set for each client format. Ad objects take the on-screen group alone, so
 * an ad can forward its subscriptions to a client that has the same events.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Event;

/// <summary>What happens to any ad once it is on screen.</summary>
[Protocol]
internal interface IAdContentEvent
{
    event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    event Action? OnAdImpressionEvent;

    event Action? OnAdClickedEvent;
}

[Protocol]
internal interface IFullScreenAdContentEvent : IAdContentEvent
{
    event Action<IAdErrorClient>? OnAdFailedToShowEvent;

    event Action? OnAdClosedEvent;

    event Action<Reward>? OnUserEarnedRewardEvent;
}

/// <summary>
/// Has no event for a failed show, unlike the fullscreen group.
/// </summary>
[Protocol]
internal interface IBannerAdContentEvent : IAdContentEvent
{
    event Action? OnAdDetailOpenedEvent;

    event Action? OnAdDetailClosedEvent;
}

[Protocol]
internal interface IAdLoadEvent
{
    /// <summary>
    /// The fill may be null, so a handler has to cope with an ad that has no plug-in data.
    /// </summary>
    event Action<IPluginAd?>? OnAdLoadedEvent;

    event Action<IAdErrorClient>? OnAdFailedToLoadEvent;
}

[Protocol]
internal interface IAdBiddingEvent
{
    event Action<IPluginAd?>? OnAdBiddingSuccessEvent;

    event Action<IAdErrorClient>? OnAdBiddingFailureEvent;
}

[Protocol]
internal interface IFullScreenClientEvent : IAdBiddingEvent, IAdLoadEvent, IFullScreenAdContentEvent;

[Protocol]
internal interface IBannerClientEvent : IAdBiddingEvent, IAdLoadEvent, IBannerAdContentEvent;
