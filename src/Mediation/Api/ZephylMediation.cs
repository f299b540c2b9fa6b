using System.Globalization;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Engine.Ad.Model;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Ump;
using NimbraMediation.Plugins2;
using static System.FormattableString;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Api;

public delegate void AdEvent(AdInfo info);

/// <summary>
/// The SDK's front door: start-up, the consent options and what happens to ads. Ads themselves are loaded and shown
/// through the loaders. Events are raised on the main thread.
/// </summary>
public sealed partial class ZephylMediation
{
    /// <summary>Test ads earn nothing, so test mode reports at least this, enough to exercise revenue rules.</summary>
    private const long LeastTestRevenue = 100_000;

    private ZephylMediation()
    {
    }

    /// <summary>An ad was loaded that had not been announced before.</summary>
    public event AdEvent? OnAdLoadedEvent;

    /// <summary>A fullscreen load chose its best ad. Facebook bids are not announced.</summary>
    public event AdEvent? OnWinnerAdLoadedEvent;

    /// <summary>A shown ad reported its revenue, or a Facebook impression's revenue was estimated.</summary>
    public event AdEvent? OnAdRevenuePaidEvent;

    public event AdEvent? OnAdClickedEvent;

    public static ZephylMediation Instance => PerProcess.Get(static () => new ZephylMediation());

    public bool AdaptiveBanner
    {
        get => Mediation.Instance.AdaptiveBanner;
        set => Mediation.Instance.AdaptiveBanner = value;
    }

    /// <summary>Starts the SDK, once. The callback runs when start-up has ended, whether or not it succeeded.</summary>
    public void InitializeAsync(Action? onCompleted) => Mediation.Instance.InitializeAsync(onCompleted);

    public bool TestMode() => Mediation.Instance.TestMode;

    public void SetDebugMode(bool debug) => Mediation.Instance.DebugMode = debug;

    public bool IsPadDevice() => Mediation.Instance.IsPadDevice();

    public int GetAdaptiveBannerHeightInPx() => PluginManagerHelper.GetAdaptiveBannerHeightInPx();

    /// <summary>Whether the player must be offered a way to change their consent.</summary>
    public bool UmpPrivacyOptionsRequired() => UmpController.PrivacyOptionsRequired;

    public void ShowUmpPrivacyOptionsForm() => UmpController.ShowPrivacyOptionsForm(error =>
        L.D($"Ump ShowPrivacyOptionsForm 结果：errorCode={error?.ErrorCode} errorMsg={error?.Message}"));

    internal static void AdLoadedEvent(IMediationAd ad)
    {
        if (!ad.IsDuplicateAd)
            Instance.OnAdLoadedEvent?.Invoke(MediationAd2AdInfo(ad, ad.ReqParam.GetScene()));
    }

    internal static void WinnerAdLoadedEvent(IMediationAd ad)
    {
        if (ad.AdParam.Platform != Platform.Facebook && ad.ReqParam.AdFormat != AdFormat.Banner && !ad.IsDuplicateAd)
            Instance.OnWinnerAdLoadedEvent?.Invoke(MediationAd2AdInfo(ad, ad.ReqParam.GetScene()));
    }

    internal static void AdClickedEvent(IMediationAd ad) =>
        Instance.OnAdClickedEvent?.Invoke(MediationAd2AdInfo(ad, ad.TriggerData()?.Scene));

    internal static void AdPaidEvent(
        string? unitId, AdFormat adFormat, Platform platform, AdValue adValue, ExtraParams? extraParams)
    {
        var networkId = ServingNetwork(platform, extraParams?.NetworkId(platform));
        if (Instance.TestMode())
        {
            var originValue = adValue.Value;
            adValue.Value = Math.Max(originValue, LeastTestRevenue);

            var line = $"Uac broadcast => adFormat:{adFormat},platform:{platform},"
                + Invariant($"value:{adValue.Value},originValue:{originValue}");
            if (platform == Platform.Applovin && extraParams is not null)
            {
                line += $",networkId:{networkId},networkName:{extraParams.NetworkName()},"
                    + $"networkPlacement:{extraParams.NetworkPlacement()},PlacementName:{extraParams.PlacementName()}";
            }

            L.I(line);
        }

        Instance.OnAdRevenuePaidEvent?.Invoke(new AdInfo(adFormat, platform, unitId, adValue)
        {
            PlacementName = extraParams?.PlacementName(),
            NetworkId = networkId,
            NetworkName = extraParams?.NetworkName(),
            NetworkPlacement = extraParams?.NetworkPlacement(),
        });
    }

    private static AdInfo MediationAd2AdInfo(IMediationAd ad, string? scene)
    {
        var platform = ad.AdParam.Platform;

        // A Facebook bid's price stays inside the SDK.
        var value = AdValue.FromECpm(platform == Platform.Facebook ? 0 : ad.GetValue());
        int? reported = int.TryParse(ad.ExtraData.NetworkId, CultureInfo.InvariantCulture, out var id) ? id : null;
        return new AdInfo(ad.ReqParam.AdFormat, platform, ad.AdParam.SdkUnitId, value)
        {
            PlacementName = scene,
            NetworkId = ServingNetwork(platform, reported),
            NetworkName = ad.ExtraData.NetworkName,
            NetworkPlacement = ad.ExtraData.NetworkPlacement,
        };
    }

    private static int ServingNetwork(Platform platform, int? reportedByMax) =>
        platform == Platform.Applovin && reportedByMax is int id and not -1 ? id : (int)platform;
}
