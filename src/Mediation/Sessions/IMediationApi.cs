/*
 * Defines how a load is started, with one method per ad format, and a base for classes that wrap
 * such an API. A load reports single ads through its optional callbacks and its outcome through a
 * SessionResult, which also carries a failure. MergeMediationApi forwards nothing itself, so a
 * subclass must call OriginApi wherever it wants the wrapped behaviour.
 */
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Api;

/// <summary>The SDK's inner entry for loading. Each load calls its session callback exactly once.</summary>
internal interface IMediationApi
{
    void LoadBanner(
        BannerRequestParameter reqParam,
        Action<IBannerAd>? onRawSingleLoadedEvent,
        Action<IBannerAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);

    void LoadInterstitial(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);

    void LoadReward(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);
}

/// <summary>A decorator over whichever API the SDK hands out when the decorator is made.</summary>
internal abstract class MergeMediationApi : IMediationApi
{
    /// <summary>
    /// Read once, during construction, so a later change of Mediation.Instance.Api does not reach
    /// this decorator.
    /// </summary>
    protected IMediationApi OriginApi { get; } = Mediation.Instance.Api;

    public abstract void LoadBanner(
        BannerRequestParameter reqParam,
        Action<IBannerAd>? onRawSingleLoadedEvent,
        Action<IBannerAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);

    public abstract void LoadInterstitial(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);

    public abstract void LoadReward(
        RequestParameter reqParam,
        Action<IFullScreenAd>? onSingleLoadedEvent,
        Action<SessionResult>? onSessionCallback);
}
