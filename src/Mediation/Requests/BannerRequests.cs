/*
 * Connects banner clients to the request life cycle of BaseRequest. TimesBannerRequest owns its
 * client and listens to its events, while SingleBannerRequest shares a client and so registers
 * itself as the callback for its unit before each load. Both hand their results to OnSuccess or
 * OnFailed of the base.
 */
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Ad.Banner;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Core.Engine.Client.Banner;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Request.Impl;

/// <summary>Loads a banner through a client of its own.</summary>
internal sealed class TimesBannerRequest : BaseRequest
{
    private readonly IBannerClient _client;

    public TimesBannerRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
        : base(requestGroup, adParam, tokenSource)
    {
        _client = (IBannerClient)AdClient!;
        // Subscribes in the constructor, so the handlers are in place before Start can ask for a
        // load.
        Follow(_client, pluginAd => new TimesBannerAd(this, pluginAd));
    }

    protected override void RequestImpl()
    {
        var banner = (BannerRequestParameter)ReqParam;
        _client.LoadAd(UnitId, banner.AdSize, banner.AdPosition);
    }
}

/// <summary>Loads a banner through the client that all requests of its size share.</summary>
internal sealed class SingleBannerRequest : BaseRequest, ILoadCallback
{
    private readonly ISingleBannerClient _client;

    public SingleBannerRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
        : base(requestGroup, adParam, tokenSource) =>
        _client = (ISingleBannerClient)AdClient!;

    /// <summary>
    /// May run again after the request has ended; the base then treats the fill as a late one.
    /// </summary>
    public void OnLoadSuccess(IPluginAd? pluginAd) => OnSuccess(new SingleBannerAd(this, pluginAd));

    public void OnLoadFailed(IAdErrorClient client) => OnFailed(client);

    protected override void RequestImpl()
    {
        var banner = (BannerRequestParameter)ReqParam;
        // Set before LoadAd, so that an answer given during that call finds its receiver.
        _client.SetLoadCallback(UnitId, this);
        _client.LoadAd(UnitId, banner.AdSize, banner.AdPosition);
    }

    protected override void OnFailed(IAdErrorClient error)
    {
        // Reported failures, time-outs and cancellations without an ad come through here, so the
        // shared client is told to stop before the end is announced.
        _client.StopLoad(UnitId, this);
        base.OnFailed(error);
    }
}
