using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request;

/// <summary>One attempt to load one ad from one unit. It ends exactly once, in success or failure.</summary>
internal interface IRequest
{
    event Action? OnAdRequestEvent;

    event Action<IMediationAd>? OnAdBiddingSuccessEvent;

    event Action<IAdErrorClient>? OnAdBiddingFailureEvent;

    /// <summary>Every fill, including those of a banner that refreshes after the request has ended.</summary>
    event Action<IMediationAd>? OnRawAdLoadedEvent;

    event Action<IMediationAd>? OnAdLoadedEvent;

    event Action<IAdErrorClient>? OnAdFailToLoadEvent;

    event Action? OnCompletedEvent;

    IRequestGroup RequestGroup { get; }

    RequestParameter ReqParam { get; }

    AdParameter AdParam { get; }

    /// <summary>Null only for a format that no client serves.</summary>
    IAdClient? AdClient { get; }

    void Start();

    void Stop();
}
