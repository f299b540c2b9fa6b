using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request.Group;

/// <summary>Some units of a placement, run to a schedule. A group ends with exactly one result.</summary>
internal interface IRequestGroup
{
    event Action<IRequest>? OnSingleRequestEvent;

    event Action<IMediationAd>? OnSingleBiddingSuccessEvent;

    event Action<IRequest, IAdErrorClient>? OnSingleBiddingFailureEvent;

    event Action<IMediationAd>? OnRawAdLoadedEvent;

    event Action<IMediationAd>? OnSingleLoadedEvent;

    event Action<IRequest, IAdErrorClient>? OnSingleFailToLoadEvent;

    event Action<GroupResult>? OnResultEvent;

    IControllerLogic ControllerLogic { get; }

    IReadOnlyList<AdParameter> Requests { get; }

    void Start();

    /// <summary>Cancels the running requests. The result still follows.</summary>
    void Stop();

    bool IsFinished();
}
