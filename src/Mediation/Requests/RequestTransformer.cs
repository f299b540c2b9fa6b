/*
 * Picks the request class for one unit from two facts: the ad format of the group's session, and
 * whether Mediation counts the unit's network as single-ad for that format.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine.Request.Group;
using NimbraMediation.Core.Engine.Request.Impl;

namespace NimbraMediation.Core.Engine.Request;

internal static class RequestTransformer
{
    /// <summary>The kind of request that suits the session's format and the unit's network.</summary>
    public static IRequest ToRequest(IRequestGroup requestGroup, AdParameter adParam, CancelToken tokenSource)
    {
        var format = requestGroup.ControllerLogic.ReqParam.AdFormat;
        var single = Mediation.IsSingleAd(adParam.Platform, format);
        // The guarded banner arm stands first because the plain one matches every banner. Other
        // formats get an EmptyRequest instead of an exception.
        return format switch
        {
            AdFormat.Banner when single => new SingleBannerRequest(requestGroup, adParam, tokenSource),
            AdFormat.Banner => new TimesBannerRequest(requestGroup, adParam, tokenSource),
            AdFormat.Interstitial or AdFormat.Reward => single
                ? new SingleFullScreenRequest(requestGroup, adParam, tokenSource)
                : new TimesFullScreenRequest(requestGroup, adParam, tokenSource),
            _ => new EmptyRequest(requestGroup, adParam, tokenSource),
        };
    }
}
