using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Logic;

/// <summary>One run of a request strategy, as its session sees it.</summary>
internal interface IControllerLogic
{
    event Action<IRequest>? OnSingleRequestEvent;

    event Action<IMediationAd>? OnRawSingleLoadedEvent;

    event Action<IMediationAd>? OnSingleLoadedEvent;

    /// <summary>Raised exactly once a run.</summary>
    event Action<SessionResult>? OnResultEvent;

    RequestParameter ReqParam { get; }

    void Start();

    /// <summary>Cancels what is still loading. The run still ends with its best ad, if it has one.</summary>
    void Stop();
}

internal abstract class AbsControllerLogic(RequestParameter reqParam) : IControllerLogic
{
    public abstract event Action<IRequest>? OnSingleRequestEvent;

    public abstract event Action<IMediationAd>? OnRawSingleLoadedEvent;

    public abstract event Action<IMediationAd>? OnSingleLoadedEvent;

    public abstract event Action<SessionResult>? OnResultEvent;

    public RequestParameter ReqParam { get; } = reqParam;

    /// <summary>Shared by every group and request of the run.</summary>
    public CancelToken CancelTokenSource { get; } = new();

    public abstract void Start();

    public abstract void Stop();
}
