/*
 * Feeds each paid ad from mediation into the reporter. The ad's value, counted in millionths, is
 * scaled to whole units and added to the user-value rules, then to the eCPM collector if that is
 * available. Afterwards the ad itself goes to attribution, which does its own scaling in
 * AdRevenueInfo.
 */
using NimbraMediation.Api;
using NimbraMediation.Api.Model;
using Purrloom.Analytics.Rules;
using static System.FormattableString;
using AdFormat = Kalder.Extension.UserValueEvent.Model.AdFormat;
using MediationAdFormat = NimbraMediation.Api.Model.AdFormat;

namespace Kalder.Extension.UserValueEvent;

public sealed partial class UserValueEventReporter
{
    /// <summary>Does nothing: purchases do not count towards a player's value.</summary>
    internal static void RegisterIAPRevenue()
    {
    }

    /// <summary>
    /// The argument is evaluated before HandleAdRevenuePaid runs, so a format not listed here
    /// throws before any revenue is collected.
    /// </summary>
    private static AdFormat GetAdFormat(MediationAdFormat adStyle) => adStyle switch
    {
        MediationAdFormat.Banner => AdFormat.Banner,
        MediationAdFormat.Interstitial => AdFormat.Interstitial,
        MediationAdFormat.Reward => AdFormat.Reward,
        _ => throw new ArgumentOutOfRangeException(nameof(adStyle), adStyle, null),
    };

    private void RegisterAdRevenue() => RegisterMediationAdRevenue();

    private void RegisterMediationAdRevenue()
    {
        ZephylMediation.Instance.OnAdRevenuePaidEvent += OnAdRevenuePaid;
        Logger.Info("Register Mediation Ad Revenue");
    }

    private void OnAdRevenuePaid(AdInfo ad)
    {
        SaveBatch.Handle(() => OnUacEvent(ad.AdFormat, ad.NetworkId, ad.AdValue));
        Attribution?.TrackAdRevenue(new AdRevenueInfo(ad));
    }

    private void OnUacEvent(MediationAdFormat adFormat, int networkId, AdValue adValue)
    {
        // Dividing by a million would round differently, and move revenue that lies right on a threshold across it.
        var revenue = adValue.Value * 1e-6;
        Logger.Debug(Invariant($"Revenue : Mediation :{adFormat} : {revenue}"));
        HandleAdRevenuePaid(revenue, GetAdFormat(adFormat), networkId);
    }

    private void HandleAdRevenuePaid(double revenue, AdFormat adFormat, int networkId)
    {
        Logger.Debug(Invariant($"UacTest:HandleAdRevenuePaid,curPlatform：{networkId}"));
        // Zero passes, and only negative revenue is refused: a value of -1 becomes -0.000001 and
        // stops here, so neither collector sees it.
        if (revenue < 0)
        {
            Logger.Warn(Invariant($"RevenueWarn : {revenue}"));
            return;
        }

        AdCollector.Collect(revenue, networkId);
        // Saved for each ad, even if no rule fired, because the running totals of the rules may
        // have grown.
        AdCollector.CommitRecord();
        if (ECpmCollector.IsAvailable)
            ECpmCollector.Collect(revenue, adFormat);
    }
}
