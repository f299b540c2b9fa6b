/*
 * Declares the banner side of the ad clients: the listener's callbacks, two client contracts
 * (shared by unit, or event-based for one request) and a base class that fixes the format and
 * refuses what only a fullscreen ad raises.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Event;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client.Banner;

[Protocol]
internal interface IBannerCallback : IMediationAdCallback
{
    void OnAdPaid(AdValue adValue, ExtraParams? extraParams);

    void OnAdImpression();

    void OnAdClicked();

    void OnAdDetailOpened();

    void OnAdDetailClosed();
}

[Protocol]
internal interface ISingleBannerClient : IAdClient, ISingleClient<IBannerCallback>, INativeAdClientBridgeProxy;

[Protocol]
internal interface IBannerClient : IAdClient, IBannerClientEvent, INativeAdClientBridgeProxy;

internal abstract class BaseBannerClient(Platform platform) : BaseAdClient(AdFormat.Banner, platform)
{
    /// <summary>
    /// Throwing here leaves the base callback's step before its Destroy is reached, so the banner
    /// client is not torn down.
    /// </summary>
    protected sealed override void OnAdFailedToShowImpl(string unitId, IAdErrorClient error) =>
        throw new NotSupportedException();

    protected sealed override void OnUserEarnedRewardImpl(string unitId, Reward reward) =>
        throw new NotSupportedException();

    protected sealed override void OnAdClosedImpl(string unitId) => throw new NotSupportedException();
}
