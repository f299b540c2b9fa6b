using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Trace;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Aider;

/// <summary>The one rule that decides which of several loaded ads is the best.</summary>
internal static class AdFinder
{
    /// <summary>
    /// The dearest ad, unless one without a price stands higher in its placement's list: there the position is all
    /// that says what it is worth. Ties go to the higher position, then to the older ad.
    /// </summary>
    public static T? FindBestAd<T>(IEnumerable<T>? adList) where T : class, IMediationAd
    {
        var ads = (adList ?? []).OrderBy(VirtualStep).ThenBy(ad => ad.GetCreatedTime()).ToList();
        var priced = ads.Where(ad => ad.GetValue() > 0).MaxBy(ad => ad.GetValue());
        var unpriced = ads.Find(ad => ad.GetValue() <= 0);
        if (priced is null || unpriced is null)
            return priced ?? unpriced;
        return VirtualStep(unpriced) < VirtualStep(priced) ? unpriced : priced;
    }

    public static T? FindBestAd<T>(GroupResult[]? groupResults) where T : class, IMediationAd =>
        (T?)FindBestAd(groupResults?.Select(result => result.GetResult()).OfType<IMediationAd>());

    /// <summary>Removes and returns the best of the ads that are ready and pass the condition.</summary>
    public static T? FindBestAd4Cache<T>(ICollection<T>? originCachedAds, Predicate<T>? condition = null)
        where T : class, IMediationAd
    {
        NimbraSyncContext.CheckNimbraContext();
        var best = FindBestAd(originCachedAds?.Where(ad => ad.IsReady() && (condition?.Invoke(ad) ?? true)));
        if (best is not null)
            originCachedAds?.Remove(best);
        return best;
    }

    /// <summary>The unit's position as a fraction of its list, so that placements of any length compare.</summary>
    private static double VirtualStep(IMediationAd ad) =>
        ad.ReqParam.Controller.Count is > 0 and var count ? (double)ad.AdParam.AdStep / count : int.MaxValue;
}
