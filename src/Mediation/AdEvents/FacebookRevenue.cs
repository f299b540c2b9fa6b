using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Request.Group;

namespace NimbraMediation.Extension.Analytics;

/// <summary>Estimates what a Facebook impression earned from the AdMob prices between which its bid ranks.</summary>
internal static class FacebookRevenue
{
    /// <summary>Raises the estimate as the public revenue event.</summary>
    public static void OnUacCalled4FBBid(IMediationAd ad)
    {
        var bracket = FindBracket(ad);
        var value = AdValue.FromECpm(Estimate(bracket.HigherValue, bracket.LowerValue, ad.AdParam.ECpm));
        ZephylMediation.AdPaidEvent(ad.AdParam.SdkUnitId, ad.ReqParam.AdFormat, Platform.Facebook, value, null);
    }

    public static ValueScope FindBracket(IMediationAd ad)
    {
        // Without an AdX switch only the AdMob units that were really requested count.
        var configured = ad.ReqParam.Controller.Mediums ?? [];
        var rivals = ad.ReqParam.AdsGlobalConfig.AdxSwitch == AdxSwitch.NONE
            ? ad.Request.RequestGroup.Requests.Select(request => request.Medium)
            : configured;
        var keys = rivals.Where(unit => unit.Platform == Platform.Admob)
            .Append(ad.AdParam.Medium)
            .Select(GroupCore.Key)
            .ToHashSet();
        return GroupCore.FindFbValueScope([.. configured.Where(unit => keys.Contains(GroupCore.Key(unit)))], ad);
    }

    /// <summary>The eCPM between two neighbours, each -1 when it is missing.</summary>
    public static double Estimate(double higher, double lower, double configured) => (higher, lower) switch
    {
        ( > 0, > 0) => (lower * 0.75 + higher) * 0.5,
        ( > 0, < 0) => higher * 0.5,
        ( < 0, > 0) => lower * 2.125,
        _ => Math.Max(configured, 0),
    };
}
