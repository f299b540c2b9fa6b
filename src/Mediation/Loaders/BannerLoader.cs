using NimbraMediation.Aider;
using NimbraMediation.Api.Model;
using NimbraMediation.Core;
using NimbraMediation.Core.Engine.Ad;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Trace;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Plugins2;
using Purrloom.Engine;

namespace NimbraMediation.Api.Loader;

/// <summary>Loads one banner and shows it while the game wants it and no fullscreen ad is on screen.</summary>
public class BannerLoader : AbsAdLoader
{
    private const float FirstRetrySeconds = 2;
    private const float LongestRetrySeconds = 64;

    private readonly AdPosition _adPosition;
    private IBannerAd? _bannerAd;
    private TriggerData? _triggerData;
    private bool _bannerShown;
    private bool _meanBannerShown;
    private bool _autoRetrying;

    public BannerLoader(string placementId, AdPosition adPosition) : base(AdFormat.Banner, placementId)
    {
        _adPosition = adPosition;
        FullScreenLoader.OnFullscreenAdDisplayStateChanged += _ => SyncBannerState();
    }

    public event Action<bool>? OnBannerVisibilityChanged;

    private bool MeanBannerShown => _meanBannerShown && !FullScreenLoader.IsFullscreenAdDisplaying;

    /// <summary>Loads the banner, retrying until it has one. Does nothing until the SDK has started.</summary>
    public void Load(string scene)
    {
        if (_bannerAd is not null)
            SyncBannerState();
        else if (Mediation.Instance.IsInitialSucceed() && !_autoRetrying)
            LoadUntilFilled(scene, RetrieveAdSize()).Forget();
    }

    /// <summary>Shows the banner now, or as soon as it can be shown.</summary>
    public void ShowBanner(string scene)
    {
        _meanBannerShown = true;
        if (_triggerData is null)
            _triggerData = new TriggerData(this, scene, default);
        else
            _triggerData.OverrideDataForBanner(scene);
        SyncBannerState();
    }

    public void HideBanner()
    {
        _meanBannerShown = false;
        SyncBannerState();
    }

    /// <summary>Sets the margins, in density-independent pixels, of all banners of this loader's size.</summary>
    public void SetVerticalMargins(int top, int bottom) =>
        PluginManagerHelper.SetVerticalMargins(RetrieveAdSize(), top, bottom);

    private protected virtual AdSize RetrieveAdSize() =>
        Mediation.Instance.IsPadDevice() ? AdSize.LeaderBoard : AdSize.Banner;

    private async Task LoadUntilFilled(string scene, AdSize adSize)
    {
        _autoRetrying = true;
        try
        {
            var pause = FirstRetrySeconds;
            while ((_bannerAd = await LoadBannerSingleTime(scene, adSize)) is null)
            {
                await Frames.RealDelay(pause);
                pause = Math.Min(pause * 2, LongestRetrySeconds);
            }

            SyncBannerState();
        }
        finally
        {
            _autoRetrying = false;
        }
    }

    private async Task<IBannerAd?> LoadBannerSingleTime(string scene, AdSize adSize)
    {
        MediationAnalyticApi.CallLoadAdEventSingle(AdFormat);
        var session = new TaskCompletionSource<SessionResult>();
        Mediation.Instance.LoadBanner(scene, PlacementId, adSize, _adPosition, OnFill, null, session.SetResult);
        return (IBannerAd?)(await session.Task).GetResult();
    }

    private void OnFill(IBannerAd ad)
    {
        // The same unit of the same session filling again is the held banner refreshing itself.
        if (_bannerAd is MediationAd held
            && held.ReqParam.RequestKey == ad.ReqParam.RequestKey
            && held.AdParam.AdStep == ad.AdParam.AdStep)
        {
            held.OverridePluginAd(ad.PluginAd);
        }

        ZephylMediation.AdLoadedEvent(ad);
    }

    private void SyncBannerState()
    {
        if (_bannerAd is null || _triggerData is null || MeanBannerShown == _bannerShown)
            return;

        _bannerShown = MeanBannerShown;
        if (_bannerShown)
            _bannerAd.Show(_triggerData);
        else
            _bannerAd.Hide();

        // This also runs in the middle of a fullscreen show, which a handler of the game must not break.
        EngineLog.Guard(() => OnBannerVisibilityChanged?.Invoke(_bannerShown));
    }
}

/// <summary>A banner loader for medium rectangles.</summary>
public sealed class MRecLoader(string placementId, AdPosition adPosition) : BannerLoader(placementId, adPosition)
{
    private protected override AdSize RetrieveAdSize() => AdSize.MediumRectangle;
}
