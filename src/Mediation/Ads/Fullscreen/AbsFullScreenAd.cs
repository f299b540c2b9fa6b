/*
 * Gives fullscreen ads a common base: showing, value and lifetime come from MediationAd, while the
 * six events stay abstract so that a subclass either raises them itself or forwards them from its
 * client. Hide is an empty override, so callers need not check the format first.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Ad.Fullscreen;

internal abstract class AbsFullScreenAd(IRequest request, IPluginAd? pluginAd)
    : MediationAd(request, pluginAd), IFullScreenAd
{
    public abstract event Action<IAdErrorClient>? OnAdFailedToShowEvent;

    public abstract event Action? OnAdClosedEvent;

    public abstract event Action<Reward>? OnUserEarnedRewardEvent;

    public abstract event Action<AdValue, ExtraParams?>? OnAdPaidEvent;

    public abstract event Action? OnAdImpressionEvent;

    public abstract event Action? OnAdClickedEvent;

    /// <summary>Does nothing: only the player closes a fullscreen ad.</summary>
    public override void Hide()
    {
    }
}
