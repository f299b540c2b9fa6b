using System.Collections.Concurrent;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Utils;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Aider;

/// <summary>
/// The loaded fullscreen ads of one format, for the main thread only. Ads that won their load session are its first
/// level (L1); the other fills of those sessions are its second (L2).
/// </summary>
internal sealed class AdCacheHolder
{
    private readonly List<IFullScreenAd> _cachedAds = [];
    private readonly AdFormat _adFormat;
    private bool _isSingleFormatAndOnlySinglePlatformRequest;

    private AdCacheHolder(AdFormat adFormat) => _adFormat = adFormat;

    /// <summary>The format's cache. This much may be asked on any thread.</summary>
    public static AdCacheHolder GetInstance(AdFormat adFormat) =>
        PerProcess.Get<State>().InstanceDict.GetOrAdd(adFormat, format => new AdCacheHolder(format));

    /// <summary>Whether the cache of the ad's format holds this very object.</summary>
    public static bool Contains(IMediationAd mediationAd) =>
        GetInstance(mediationAd.ReqParam.AdFormat).LiveAds().Contains(mediationAd);

    public int CachedCount() => LiveAds().Count(ad => ad.IsReady());

    public int L1CachedCount() => LiveAds().Count(ad => ad.IsWinner && ad.IsReady());

    public int L2CachedCount() => LiveAds().Count(ad => !ad.IsWinner && ad.IsReady());

    public string GetCacheInfo() => $"{L1CachedCount()}_{L2CachedCount()}";

    public HashSet<string?> GetCachedAdMobUnits() =>
        [.. LiveAds().Where(ad => ad.AdParam.Platform == Platform.Admob).Select(ad => ad.AdParam.SdkUnitId)];

    /// <summary>Whether the cache holds enough for its loader to stop loading.</summary>
    public bool IsReady()
    {
        NimbraSyncContext.CheckNimbraContext();
        if (_cachedAds is not [var oldest, ..])
            return false;

        // A rewarded ladder fills several units a load, so one load that nobody has drawn on is enough.
        if (oldest.ReqParam is
            { AdFormat: AdFormat.Reward, Controller.Concurrent: ConcurrentMode.CsMaxV5 or ConcurrentMode.CsMaxV7 })
        {
            return _cachedAds.Exists(ad => !ad.ReqParam.AdSlotConsumed);
        }

        // A single unit holds one ad however often it is loaded.
        if (_isSingleFormatAndOnlySinglePlatformRequest)
            return L1CachedCount() >= 1;
        return L1CachedCount() >= 2 && CachedCount() >= 3;
    }

    public void Put(IFullScreenAd? ad)
    {
        NimbraSyncContext.CheckNimbraContext();
        if (ad is null)
            return;

        if (IsSingle(ad.AdParam) && _cachedAds.Find(cached => IsSameUnit(cached.AdParam, ad.AdParam)) is { } held)
        {
            if (held.PluginAd?.Id == ad.PluginAd?.Id)
                return;
            _cachedAds.Remove(held);
        }

        _cachedAds.Add(ad);
    }

    /// <summary>Takes the best ready ad out of the cache.</summary>
    public IFullScreenAd? TryGetAd()
    {
        var ad = AdFinder.FindBestAd4Cache(LiveAds());
        ad?.ReqParam.AdSlotConsumed = true;
        return ad;
    }

    /// <summary>Tells the cache which units the coming session will request.</summary>
    public void NotifyBeforeStartRequestGroups(RequestParameter reqParam, AdParameter[] adParameters)
    {
        NimbraSyncContext.CheckNimbraContext();
        _isSingleFormatAndOnlySinglePlatformRequest =
            adParameters.All(unit => unit.Platform == adParameters[0].Platform && IsSingle(unit));
    }

    private static bool IsSameUnit(AdParameter one, AdParameter other) =>
        one.Platform == other.Platform && one.ReqSdkUnitId == other.ReqSdkUnitId;

    private bool IsSingle(AdParameter unit) => Mediation.IsSingleAd(unit.Platform, _adFormat);

    private List<IFullScreenAd> LiveAds()
    {
        NimbraSyncContext.CheckNimbraContext();
        RemoveAndDisposeInvalidateAd();
        return _cachedAds;
    }

    private void RemoveAndDisposeInvalidateAd()
    {
        for (var i = _cachedAds.Count - 1; i >= 0; i--)
        {
            var ad = _cachedAds[i];
            if (ad.Invalidate() || (IsSingle(ad.AdParam) && !ad.IsReady()))
                _cachedAds.RemoveAndGet(i).Dispose();
        }
    }

    private sealed class State
    {
        public ConcurrentDictionary<AdFormat, AdCacheHolder> InstanceDict { get; } = new();
    }
}
