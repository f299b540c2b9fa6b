/*
 * Wraps one bid and lets only the first decision about its creative through. Both notify methods
 * ask TakeTurn, so after "do not load" a later "load" is dropped, and the other way round.
 */
using NimbraMediation.Core.Analytics;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Utils;

namespace NimbraMediation.Core.Logic;

/// <summary>A Facebook bid, which is told at most once whether to load its creative.</summary>
internal sealed class BiddingAdDelegate(IMediationAd mediationAd)
{
    private bool _isNotified;

    public IMediationAd MediationAd { get; } = mediationAd;

    public bool IsInterceptAdCreativeRequest() => MediationAd.IsInterceptAdCreativeRequest();

    public bool IsNotified() => _isNotified;

    public void TryNotifyLoadAdCreative(RequestFacebookCreativeReason reason)
    {
        if (TakeTurn($"load ({reason})"))
            MediationAd.NotifyLoadAdCreative(reason);
    }

    public void TryNotifyNotLoadAdCreative()
    {
        if (TakeTurn("do not load"))
            MediationAd.NotifyNotLoadAdCreative();
    }

    private bool TakeTurn(string decision)
    {
        if (_isNotified)
            return false;
        // Set before the ad is told, so that a call made during the notification finds the turn
        // already taken.
        _isNotified = true;
        FunctionLogUtil.LogFbWinRateOptimization(decision, MediationAd.ToSimpleString());
        return true;
    }
}
