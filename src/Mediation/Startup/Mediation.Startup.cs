using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Extension.Ump;
using NimbraMediation.Platforms;
using Purrloom.Device.Consent;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core;

// Start-up has three steps. The core step and the consent step run side by side; the network step follows the
// consent step, and waits for the core step when it needs the settings.
internal sealed partial class Mediation
{
    private readonly InitializeStatistical _initializeStatistical = new();
    private bool _initializeCalled;
    private Action? _initializedCallback;
    private MediationSettings? _mediationSettings;

    /// <summary>
    /// Starts the SDK, once. The callback runs when the networks have answered, whatever they said; it does not run
    /// for as long as consent does not allow ads.
    /// </summary>
    public void InitializeAsync(Action? onCompleted)
    {
        NimbraSyncContext.CheckNimbraContext();
        if (_initializeCalled)
            return;

        _initializeCalled = true;
        L.D("InitializeAsync -> 开始");
        _initializedCallback = onCompleted;
        _initializeStatistical.OnInitializeStart();

        InitializeCore().Forget();
        InitializeUmpModule(fromInitialize: true);
        FullscreenAdKilledHelper.OnApplicationLaunch();
    }

    /// <summary>The consent step. A trigger that finds the SDK still waiting for consent runs it again.</summary>
    public void InitializeUmpModule(bool fromInitialize)
    {
        if (!_initializeCalled)
            return;

        var prefix = fromInitialize ? "InitializeAsync " : "";
        L.D($"{prefix}初始化UMP模块 -> 开始");
        _initializeStatistical.OnInitializeUmpStart();

        UmpController.GatherConsent(_firstOpen, error =>
        {
            var canRequestAds = UmpController.CanRequestAds;
            LogConsent(prefix, canRequestAds, error);

            if (canRequestAds)
                InitializeNetworks().Forget();
            if (fromInitialize)
                _initializeStatistical.OnInitializeUmpEnd(canRequestAds);
        });
    }

    private static void LogConsent(string prefix, bool canRequestAds, FormError? error)
    {
        var status = UmpController.ConsentStatus;
        L.D($"{prefix}初始化UMP模块 -> 结束(结果 => canRequestAd={canRequestAds}, consentStatus={status}, " +
            $"errorCode={error?.ErrorCode}, errorMsg={error?.Message})");
        L.D("UMP结果解读 -> " + status switch
        {
            ConsentStatus.Unknown => "未识别出用户国家，不弹UMP弹窗，UMP拒绝加载广告，请检查网络设置",
            ConsentStatus.Obtained => "识别为欧盟用户，弹UMP弹窗，UMP同意加载广告",
            ConsentStatus.NotRequired => "识别为非欧盟用户，不弹UMP弹窗，UMP同意加载广告",
            _ => "",
        });
    }
}
