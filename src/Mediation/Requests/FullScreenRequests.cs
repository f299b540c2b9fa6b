/*
 * Adapts two kinds of fullscreen client to the request life cycle of BaseRequest. One request
 * passes its client to Follow with a factory that wraps the plugin ad. The other registers itself
 * as the load callback for its unit id, and those callbacks end in OnSuccess or OnFailed. Both
 * cast AdClient in the constructor, so a client of the wrong kind throws there and not at the
 * load.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Ad.Fullscreen;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Client.Fullscreen;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request.Impl;

/// <summary>Loads a fullscreen ad through a client of its own.</summary>
internal sealed class TimesFullScreenRequest : BaseRequest
{
    private readonly IFullScreenClient _client;

    public TimesFullScreenRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
        : base(requestGroup, adParam, tokenSource)
    {
        _client = (IFullScreenClient)AdClient!;
        Follow(_client, pluginAd => new TimesFullScreenAd(this, pluginAd));
    }

    protected override void RequestImpl() => _client.LoadAd(UnitId);
}

/// <summary>Loads a fullscreen ad through the client that all requests of its format share.</summary>
internal sealed class SingleFullScreenRequest : BaseRequest, ILoadCallback
{
    private readonly ISingleFullScreenClient _client;

    public SingleFullScreenRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
        : base(requestGroup, adParam, tokenSource) =>
        _client = (ISingleFullScreenClient)AdClient!;

    public void OnLoadSuccess(IPluginAd? pluginAd) => OnSuccess(new SingleFullScreenAd(this, pluginAd));

    public void OnLoadFailed(IAdErrorClient client) => OnFailed(client);

    protected override void RequestImpl()
    {
        // Registered before the load, so that an answer given from within LoadAd already finds
        // this request.
        _client.SetLoadCallback(UnitId, this);
        _client.LoadAd(UnitId);
    }

    protected override void OnFailed(IAdErrorClient error)
    {
        // OnLoadFailed comes through this override too, so the client is told to stop for this
        // request before base.OnFailed handles the error.
        _client.StopLoad(UnitId, this);
        base.OnFailed(error);
    }

    /// <summary>The unit may still hold the fill of an earlier request.</summary>
    protected override IMediationAd? TryGenerateAd() =>
        _client.IsReady(UnitId) && _client.GetPluginAd(UnitId) is IRevenuePluginAd fill
            ? new SingleFullScreenAd(this, fill)
            : null;
}
