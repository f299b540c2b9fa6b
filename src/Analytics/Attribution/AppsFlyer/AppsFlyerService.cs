/*
 * Brings AppsFlyer up in two stages. OnInitializing only hooks the first frame and reports
 * Initialized; Start then does the work on that frame: it creates the receiver, replays the stored
 * campaign, configures and starts the SDK, and after that subscribes to the module's tracking
 * events. _component marks which stage the service is in, and decides where campaign subscribers
 * are kept.
 */
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.AppsFlyer;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.Initializer;
using NimbraRuntime = Runtime.NimbraRuntime;

namespace Kalder.Analysis.Service;

/// <summary>Starts the AppsFlyer SDK, reports its campaign, and forwards tracking to it.</summary>
internal sealed partial class AppsFlyerService(AttributeModule module)
    : PackageService<AttributeModule>(module), ICampaignService
{
    private readonly AppsFlyerSetting? _setting = PlatformLoggers.Setting.AppsFlyerSetting;
    private AppsFlyerComponent? _component;

    /// <summary>Subscribers who came before the component.</summary>
    private CampaignCallback? _campaignDelegate;

    /// <summary>
    /// Subscribers are held in _campaignDelegate until the component exists, then go straight to
    /// it, so adding and removing must test the same field.
    /// </summary>
    public event CampaignCallback? CampaignEvent
    {
        add
        {
            if (_component is null)
                _campaignDelegate += value;
            else
                _component.OnCampaignEvent += value;
        }
        remove
        {
            if (_component is null)
                _campaignDelegate -= value;
            else
                _component.OnCampaignEvent -= value;
        }
    }

    public override bool Enable => _setting is { Enable: true };

    private static IAppsFlyerSdk Sdk => Devices.Get<IAppsFlyerSdk>();

    private static IAppsFlyerAdRevenue AdRevenue => Devices.Get<IAppsFlyerAdRevenue>();

    protected override void OnInitializing(AttributeModule module)
    {
        if (_component is not null || _setting is not { } setting)
            return;

        IContext.NimbraContext.Instance.OnFirstFrameEvent += () => Start(setting);
        SetStatus(Status.Initialized);
    }

    protected override void Log(object? msg, LogLevel logLevel) => AppsFlyerComponent.Log(msg, logLevel);

    private void Start(AppsFlyerSetting setting)
    {
        Log("开始初始化AppsFlyer SDK.", LogLevel.Debug);
        var receiver = CreateReceiver();
        // Runs before InitSdk, so a stored campaign is reported ahead of anything the SDK returns.
        receiver.ReplayStoredCampaign();

        // Debug mode needs both the Debug flag in the setting and a debug package.
        var isDebug = setting.LogLevel.HasFlag(LogLevel.Debug) && NimbraRuntime.IsDebugPackage();
        Sdk.OnRequestResponse += (_, args) => LogResponse("AppsFlyerOnRequestResponse", args);
        Sdk.OnInAppResponse += (_, args) => LogResponse("AppsFlyerInAppResponse", args);
        // The receiver must exist by now, since the SDK is given it here; the app id is passed on
        // iOS alone.
        Sdk.InitSdk(setting.DevKey, OperatingSystem.IsIOS() ? setting.AppId : null, receiver);
        Sdk.SetIsDebug(isDebug);
        if (ApplicationExtension.GetClientId() is { } clientId)
        {
            // Set before StartSdk so that the SDK already knows the user when it starts.
            Sdk.SetCustomerUserId(clientId);
            Log("设置AppsFlyer UserID:" + clientId, LogLevel.Debug);
        }

        Sdk.StartSdk();

        MainModule.OnTrackEvent += OnTrackEvent;
        MainModule.OnTrackTransaction += OnTrackTransaction;
        MainModule.OnTrackRevenueEvent += OnTrackRevenueEvent;
        MainModule.OnTrackAdjustAdRevenue += OnTrackAdRevenue;
        AdRevenue.SetIsDebug(isDebug);
        AdRevenue.Start();
    }

    private AppsFlyerComponent CreateReceiver()
    {
        var owner = new SceneObject("AppsFlyer");
        _component = owner.Add<AppsFlyerComponent>();
        IContext.NimbraContext.Instance.AttachChild(owner, true);

        // Hands over the early subscribers, the module among them; with none, adding null changes
        // nothing.
        _component.OnCampaignEvent += _campaignDelegate;
        _campaignDelegate = null;
        return _component;
    }

    private void LogResponse(string kind, EventArgs args)
    {
        if (args is AppsFlyerRequestEventArgs response)
            Log($"{kind}:StatusCode:{response.StatusCode},Description:{response.Description}", LogLevel.Debug);
    }
}
