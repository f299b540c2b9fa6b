/*
 * Relays the events of one controller logic to the session's subscribers. The base constructor
 * hooks the logic, while Open and Close hand Start and Stop to the sync context. BannerSession
 * adds the raw event, and FullScreenSession adds the winner mark. Subscribe before calling Open,
 * since an event raised without a subscriber is dropped.
 */
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine.Session;

/// <summary>Joins one strategy run to the caller's callbacks and marks the ad that wins it.</summary>
[Protocol]
internal interface IMediationAdSession
{
    /// <summary>Every fill of a banner session, including later refreshes.</summary>
    event Action<IMediationAd>? OnRawSingleLoadedEvent;

    event Action<IMediationAd>? OnSingleLoadedEvent;

    event Action<SessionResult>? OnSessionCallback;

    void Open();

    void Close();
}

internal abstract class MediationAdSession : IMediationAdSession
{
    protected MediationAdSession(IControllerLogic controllerLogic)
    {
        ControllerLogic = controllerLogic;
        controllerLogic.OnSingleLoadedEvent += ad => OnSingleLoadedEvent?.Invoke(ad);
        controllerLogic.OnResultEvent += result =>
        {
            // The ad is marked before the callback runs, so the receiver already sees it as the
            // winner; a failed result has no ad and skips this step.
            if (result.GetResult() is { } winner)
                OnWin(winner);
            OnSessionCallback?.Invoke(result);
        };
    }

    public event Action<IMediationAd>? OnRawSingleLoadedEvent;

    public event Action<IMediationAd>? OnSingleLoadedEvent;

    public event Action<SessionResult>? OnSessionCallback;

    protected IControllerLogic ControllerLogic { get; }

    public void Open() => NimbraSyncContext.Post(ControllerLogic.Start);

    public void Close() => NimbraSyncContext.Post(ControllerLogic.Stop);

    /// <summary>
    /// The network is told the requested id, which in test mode is not the configured one.
    /// </summary>
    protected virtual void OnWin(IMediationAd ad) => ad.NotifyWin(ad.AdParam.ReqSdkUnitId);

    protected void RaiseRawSingleLoaded(IMediationAd ad) => OnRawSingleLoadedEvent?.Invoke(ad);
}

internal sealed class BannerSession : MediationAdSession
{
    public BannerSession(IControllerLogic logic) : base(logic) => logic.OnRawSingleLoadedEvent += RaiseRawSingleLoaded;
}

internal sealed class FullScreenSession(IControllerLogic logic) : MediationAdSession(logic)
{
    protected override void OnWin(IMediationAd ad)
    {
        base.OnWin(ad);
        ad.IsWinner = true;
    }
}
