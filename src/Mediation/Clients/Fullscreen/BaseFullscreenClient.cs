/*
 * Declares the fullscreen side of the ad clients: the callbacks of a show, two client contracts
 * (shared by unit with a held fill, or event-based for one request) and a base class that refuses
 * the banner-only callbacks.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Event;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client.Fullscreen;

[Protocol]
internal interface IFullScreenCallback : IMediationAdCallback
{
    /// <summary>
    /// A show ends with this or with OnAdClosed; SingleFullScreenClient unregisters the unit's
    /// watchers on either.
    /// </summary>
    void OnAdFailedToShow(IAdErrorClient client);

    void OnAdPaid(AdValue adValue, ExtraParams? extraParams);

    void OnAdImpression();

    void OnAdClicked();

    void OnAdClosed();

    void OnUserEarnedReward(Reward reward);
}

[Protocol]
internal interface ISingleFullScreenClient : IAdClient, ISingleClient<IFullScreenCallback>
{
    /// <summary>The fill that the unit holds; null before its first load and once that fill has been shown.</summary>
    IPluginAd? GetPluginAd(string unitId);
}

[Protocol]
internal interface IFullScreenClient : IAdClient, IFullScreenClientEvent;

internal abstract class BaseFullscreenClient(AdFormat adFormat, Platform platform) : BaseAdClient(adFormat, platform)
{
    protected sealed override void OnBannerDetailOpenedImpl(string unitId) => throw new NotSupportedException();

    protected sealed override void OnBannerDetailClosedImpl(string unitId) => throw new NotSupportedException();
}
