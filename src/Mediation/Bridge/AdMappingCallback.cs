/*
 * Passes each bridge event straight on to the client given at construction, with the same
 * arguments and on the thread that raised it. When that client is null, events are dropped without
 * an error and the two properties fall back to defaults.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Client;

namespace NimbraMediation.Plugins2.Core;

/// <summary>Forwards a bridge's events to an ad client, when there is one.</summary>
internal sealed class AdMappingCallback(BaseAdClient? client) : IAdMappingCallback
{
    /// <summary>
    /// Null for a bridge without a client, which is why each forward below uses a null-conditional
    /// call.
    /// </summary>
    private readonly IAdMappingCallback? _target = client;

    /// <summary>
    /// Read once at construction. UnKnown stands for having no client, so a caller can ask without
    /// a null check.
    /// </summary>
    public AdFormat AdFormat { get; } = client?.AdFormat ?? AdFormat.UnKnown;

    /// <summary>
    /// Also settled at construction, and the helper is handed a null client as it is.
    /// </summary>
    public bool IsSingleAdClient { get; } = Mediation.IsSingleAdClient(client);

    public void OnAdBiddingSuccess(string unitId, object ad) => _target?.OnAdBiddingSuccess(unitId, ad);

    public void OnAdBiddingFailure(string unitId, object error) => _target?.OnAdBiddingFailure(unitId, error);

    public void OnAdLoaded(string unitId, object ad) => _target?.OnAdLoaded(unitId, ad);

    public void OnAdFailedToLoad(string unitId, object error) => _target?.OnAdFailedToLoad(unitId, error);

    public void OnAdFailedToShow(string unitId, object error) => _target?.OnAdFailedToShow(unitId, error);

    public void OnAdImpression(string unitId) => _target?.OnAdImpression(unitId);

    public void OnAdPaid(string unitId, long micros, string currency, object? extras) =>
        _target?.OnAdPaid(unitId, micros, currency, extras);

    public void OnAdClicked(string unitId) => _target?.OnAdClicked(unitId);

    public void OnUserEarnedReward(string unitId) => _target?.OnUserEarnedReward(unitId);

    public void OnAdClosed(string unitId) => _target?.OnAdClosed(unitId);

    public void OnBannerDetailOpened(string unitId) => _target?.OnBannerDetailOpened(unitId);

    public void OnBannerDetailClosed(string unitId) => _target?.OnBannerDetailClosed(unitId);
}
