using Newtonsoft.Json;
using NimbraMediation.Core.Api;
using NimbraMediation.Core.Database;
using NimbraMediation.Core.Debugger;
using NimbraMediation.Core.Engine;
using NimbraMediation.Core.Exception2;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using NimbraMediation.Extension.Privacy;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2;
using Purrloom.Engine;
using EventParameter = Kalder.Analysis.EventParameter;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core;

internal sealed partial class Mediation
{
    private const int DoNotSellApplies = 1;

    /// <summary>The reload that a command asked for last, which may still be reading on another thread.</summary>
    private volatile Task _commandedReload = Task.CompletedTask;

    /// <summary>
    /// Reloads the monitor configuration for a command, which comes on the plug-in's thread. The whole reload is counted
    /// as work: off the main thread, the rest of it after the read may be resumed on a thread of the pool once the read
    /// has left the count, and a stepped clock would then not wait for it.
    /// </summary>
    public Task ReloadMonitorConfig()
    {
        var reload = LoadMonitorConfig();
        return _commandedReload = Work.Run(() => reload);
    }

    /// <summary>Under the ad monitor, replaces the configuration by the one that was put on the device.</summary>
    public async Task LoadMonitorConfig()
    {
        if (App.Id == TestRunnerId || !IsMonitorAdOn())
            return;

        var text = await MediationDebugger.GetPhoneMonitorConfigAsync();
        if (text.IsNullOrEmpty())
        {
            throw new InvalidOperationException(
                "Mediation Monitor config file is not exist or it's content is null or empty, Please check it!");
        }

        var config = ParseConfig(text)
            ?? throw new InvalidOperationException("Mediation Monitor config file parse failed!");

        // The debugger asks for a reload on the plug-in's thread.
        await NimbraSyncContext.WaitForNimbraThread();
        MediationApiImpl.SetSessionData(config.Controllers, config.GlobalConfig);
        L.D("MonitorConfig 加载完成");
    }

    private async Task InitializeCore()
    {
        NimbraSyncContext.CheckNimbraContext();
        L.D("InitializeAsync 初始化Core模块 -> 开始");
        _initializeStatistical.OnInitializeCoreStart();

        if (TestMode && DebugMode)
        {
            ExceptionHandler.ExceptionEvent += LogUnobservedException;
            ExceptionHandler.Install();
        }

        if (_firstOpen)
            RecordFirstOpen();

        DatabaseHandler.GetInstance().InitAsync().Forget();
        MediationAnalyticApi.Proxy();

        var settings = await MediationSettings.RetrieveAsync();
        AppId = settings.TargetAppId();
        L.D($"Mediation AppId : {AppId}");

        var cached = await MediationConfigManager.GetCachedConfig();
        if (CountryCode.IsNullOrWhiteSpace())
            CountryCode = cached?.IpCountry;

        var config = cached is { Controllers.Length: > 0 } ? cached : await LoadBuiltInConfig();
        MediationApiImpl.SetSessionData(config.Controllers, config.GlobalConfig);
        await LoadMonitorConfig();

        SetDoNotSell(cached?.DoNotSellRegion ?? -1);
        PluginManagerHelper.SetApplovinPlacementIds(config.Controllers);
        MediationApiImpl.RefreshMediationConfig();

        _initializeStatistical.OnInitializeCoreEnd();
        L.D("InitializeAsync 初始化Core模块 -> 结束");
        _mediationSettings = settings;
    }

    private static void RecordFirstOpen()
    {
        AdPrefs.SetNotFirstOpen();
        var now = GameTime.GetTimestamps();
        AdPrefs.SetFirstOpenTime(now);
        AnalysisModule.SendEvent(
            "lib_ad_fot",
            new EventParameter("first_install_time", AppInfo.AppFirstInstallTime),
            new EventParameter("first_open_time", now));
    }

    private async Task<ResponseData> LoadBuiltInConfig()
    {
        const string importAgain = "请在Mediation设置面板 重新 导入最新缺省广告配置";
        var file = $"{ControllerFileName}.json";

        L.D("未发现Mediation缓存配置,读取缺省配置");
        var text = await Work.Run(() => Resources.LoadText(ControllerFileName))
            ?? throw new InvalidOperationException($"Mediation {file} 不存在, 请在Mediation设置面板 导入最新缺省广告配置");
        if (text.IsNullOrWhiteSpace())
            throw new InvalidOperationException($"Mediation {file} 内容为空, {importAgain}");

        L.D("开始解析缺省Mediation配置");
        var config = ParseConfig(text) ?? throw new InvalidOperationException($"Mediation {file} 数据异常, {importAgain}");
        if (config.AppId != AppId)
        {
            throw new InvalidOperationException(
                $"{ConfigFileName}.json中AppId为{AppId},{file}中AppId为{config.AppId} 两者不一致，{importAgain}");
        }

        // Only the server may have AdMob units requested a second time, from AdX.
        config.config_global.AdxSwitch = AdxSwitch.NONE;
        return config;
    }

    private static ResponseData? ParseConfig(string text)
    {
        try
        {
            return FieldJson.Read<Response>(text)?.data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void SetDoNotSell(int region)
    {
        var refused = PrivacyModule.IsPrivacyRefused();
        PluginManagerHelper.SetDoNotSell(region == DoNotSellApplies && refused);
        _initializeStatistical.OnSetDoNotSellInfo(region, refused);
    }

    private static void LogUnobservedException(ExceptionType type, string condition, string? stackTrace)
    {
        if (type != ExceptionType.Observed)
        {
            L.D($"ExceptionHandler::type={type}↓↓↓\n{Fenced("condition", condition)}\n" +
                $"{Fenced("stackTrace", stackTrace)}\n\n");
        }

        static string Fenced(string name, string? text) =>
            $"**********{name}**********\n{text}\n**********{name}**********\n";
    }
}
