/*
 * Checks each load, runs it in a session and passes the outcome to the caller. SetSessionData has
 * to run before FindControllerForPlacementId can find anything, but a load brings its controller
 * within its own parameters. The load methods share Load and differ in session type, ad type and
 * raw callback. Success, failure and refusal all end in Answer.
 */
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Session;
using NimbraMediation.Core.Logic;
using NimbraMediation.Core.Trace;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Api;

/// <summary>Holds the configuration that this process runs on, and opens a session for each load.</summary>
internal sealed partial class MediationApiImpl : IMediationApi
{
    private MediationController[] _sessionControllers = [];

    public AdsGlobalConfig SessionGlobalConfig { get; private set; }

    /// <summary>
    /// Replaces the whole configuration; null counts as an empty list. Indexes are injected here,
    /// ahead of the loads, because AdParameter copies a medium's Index when it is built.
    /// </summary>
    public void SetSessionData(MediationController[]? controllers, AdsGlobalConfig globalConfig)
    {
        _sessionControllers = controllers ?? [];
        SessionGlobalConfig = globalConfig;
        foreach (var controller in _sessionControllers)
            controller.Mediums.InjectIndex();
    }

    /// <summary>The placement's configuration; an empty one when there is none.</summary>
    public MediationController FindControllerForPlacementId(string placementId) =>
        Array.Find(_sessionControllers, controller => controller.PlacementId == placementId);

    public void LoadBanner(
        BannerRequestParameter reqParam,
        Action<IBannerAd>? onRawSingleLoadedEvent,
        Action<IBannerAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        Load(reqParam, logic => new BannerSession(logic),
            onRawSingleLoadedEvent, onSingleLoadedEvent, onSessionCallback);

    public void LoadInterstitial(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        Load(reqParam, logic => new FullScreenSession(logic), null, onSingleLoadedEvent, onSessionCallback);

    public void LoadReward(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback) =>
        Load(reqParam, logic => new FullScreenSession(logic), null, onSingleLoadedEvent, onSessionCallback);

    private static void Load<TAd>(
        RequestParameter reqParam,
        Func<IControllerLogic, IMediationAdSession> createSession,
        Action<TAd>? onRawLoaded,
        Action<TAd>? onLoaded,
        Action<SessionResult>? onResult)
    {
        // Both ids must agree: a controller for placement A in a request for placement B opens no
        // session and is answered with NoMatchedController before Load returns.
        if (reqParam.Controller.PlacementId == reqParam.PlacementId)
        {
            var session = createSession(Mediation.Instance.ProvideLogic(reqParam));
            // Handlers are attached before Open, so that no event is missed. The casts to TAd
            // require that the session delivers ads of the type the caller asked for.
            session.OnRawSingleLoadedEvent += ad => onRawLoaded?.Invoke((TAd)ad);
            session.OnSingleLoadedEvent += ad => onLoaded?.Invoke((TAd)ad);
            session.OnSessionCallback += Answer;
            session.Open();
        }
        else
        {
            Answer(SessionResult.WithFailed(MediationError.NoMatchedController, reqParam));
        }

        // Reached after a refused load as well; the refresh is not awaited.
        if (MediationConfigManager.ShouldRefresh())
            RefreshMediationConfig();

        // Logs the outcome before handing it on, so the entry does not depend on what the caller's
        // callback does.
        void Answer(SessionResult result)
        {
            if (result.GetResult() is { } ad)
                L.Do("Out", "onAdLoaded", reqParam, ad.AdParam, ad.GetValue(), null, null);
            else
                L.Do("Out", "onAdFailedToLoad", reqParam, null, 0, null, result.GetError());
            onResult?.Invoke(result);
        }
    }
}
