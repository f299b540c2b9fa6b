/*
 * Connects the request groups of a load session to its "adslog" events. Once
 * NotifyBeforeStartRequestGroups has subscribed, a group's request event creates a
 * SingleAdLogEventHandler, and the later events find it by request. It must run before the groups
 * start, or the first requests would get no trail.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Request;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Group.Impl;
using NimbraMediation.Extension.AdAnalytics.AdsLog;

namespace NimbraMediation.Extension.Analytics.AdsLog;

/// <summary>Gives each unit request of a fullscreen load session its own trail of "adslog" events.</summary>
internal sealed class AdsLogEventHandler(RequestParameter reqParam)
{
    public RequestParameter ReqParam { get; } = reqParam;

    /// <summary>The session's AdMob level window; the default record when it has none.</summary>
    public CsConfProvider.Conf CsConf { get; set; }

    public void NotifyBeforeStartRequestGroups(List<IRequestGroup> groups)
    {
        // Banner sessions are left out, so their requests create no trails.
        if (ReqParam.AdFormat == AdFormat.Banner)
            return;

        // Shared by the handlers of all groups in this call and kept alive by them.
        Dictionary<IRequest, SingleAdLogEventHandler> trails = [];
        foreach (var group in groups)
        {
            // Stores the trail before using it; the handlers below index by request and would
            // throw KeyNotFoundException had this event not come first.
            group.OnSingleRequestEvent += request => (trails[request] = new(this, request.AdParam)).OnRequest();
            group.OnSingleBiddingSuccessEvent += ad => trails[ad.Request].OnBiddingResponse(ad);
            group.OnSingleBiddingFailureEvent +=
                (request, error) => trails[request].OnError(AdsErrorType.BiddingError, error);
            group.OnSingleLoadedEvent += ad => trails[ad.Request].OnFill(ad);
            group.OnSingleFailToLoadEvent += (request, error) => trails[request].OnError(AdsErrorType.LoadError, error);
        }
    }
}
