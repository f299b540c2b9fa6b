/*
 * Starts the native plug-in and then the ad networks, and so decides whether start-up ends as
 * Initialized or InitializeFailed. InitializeNetworks runs once consent allows ads, and waits for
 * the plug-in's answer, for a monitor reload commanded by then and for the core step's settings,
 * in that order. StartNetworks gives back the networks that count as started, and their clients
 * fill the table behind GetPlatformClient. The callback given to InitializeAsync runs last, when
 * the state is already set.
 */
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Utils;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core;

internal sealed partial class Mediation
{
    private async Task InitializeNetworks()
    {
        NimbraSyncContext.CheckNimbraContext();
        // A second consent answer must not start the networks twice. InitializeFailed is let
        // through, so a later consent trigger can try again.
        if (_state is MediationState.Initializing or MediationState.Initialized)
            return;

        _state = MediationState.Initializing;
        await StartPlugin();

        // The plug-in may ask for the monitor configuration as it starts: the first loads are made with it.
        var reload = _commandedReload;
        // Only completion is waited for, so a reload that failed does not stop the networks from
        // starting.
        if (!reload.IsCompleted)
            await Frames.Until(() => reload.IsCompleted);

        // The core step assigns the settings as its last act, so once they are here the session
        // configuration has been set as well.
        while (_mediationSettings is null)
            await Frames.Next();

        L.D("InitializeAsync 初始化AdsPlugins模块[AdsSdk] -> 开始");
        _initializeStatistical.OnInitializeThirdAdsSdkStart();
        var started = await StartNetworks(_mediationSettings.SupportedRuntimePlatforms());
        _initializeStatistical.OnInitializeThirdAdsSdkEnd();
        L.D($"所有平台初始化完成.初始化成功的平台数为：{started.Count}");

        foreach (var network in started)
            _supportedPlatforms[network] = network.GetPlatformClient();

        // One started network is enough: 1 of 5 gives Initialized, 0 of 5 gives InitializeFailed.
        _state = started.Count > 0 ? MediationState.Initialized : MediationState.InitializeFailed;
        L.D("InitializeAsync 初始化AdsPlugins模块[AdsSdk] -> 结束" +
            (IsInitialSucceed() ? "(状态为初始化成功)" : "(状态为初始化失败，无成功平台)"));
        _initializeStatistical.OnInitializeEnd(IsInitialSucceed());
        L.D("InitializeAsync -> 结束");

        // Cleared before it is called, so that a new attempt after a failure does not call it
        // again.
        var onCompleted = _initializedCallback;
        _initializedCallback = null;
        onCompleted?.Invoke();
    }

    private async Task StartPlugin()
    {
        L.D("InitializeAsync 初始化AdsPlugins模块[PluginManager] -> 开始");
        L.D("调用平台插件初始化");

        var answered = new TaskCompletionSource();
        // The value of the plug-in's answer is ignored: start-up goes on after any answer, and
        // TrySetResult tolerates a repeated one.
        PluginManagerHelper.Initialize(TestMode, L.ShowLog(), new InitializedCallback(_ =>
        {
            L.D("平台插件初始化完成");
            answered.TrySetResult();
        }));

        await answered.Task;
        L.D("InitializeAsync 初始化AdsPlugins模块[PluginManager] -> 结束");
    }

    /// <summary>
    /// Some networks count as started as soon as they have been asked to; the others only when they report success.
    /// </summary>
    private async Task<List<Platform>> StartNetworks(List<PlatformInfo> networks)
    {
        var byNeed = networks.ToLookup(network => network.Platform.IsInitSucceedRequired());
        // These get no callback, so a network is left out only when its Initialize throws.
        var started = byNeed[false].Where(network => TryStart(network, null)).ToList();

        // ToList asks all of these networks to start before the first answer is awaited. Left
        // lazy, the query would start each one only after the one before it had answered.
        var answers = byNeed[true].Select(network => (Network: network, Success: StartAndListen(network))).ToList();
        foreach (var (network, success) in answers)
        {
            if (await success)
                started.Add(network);
        }

        return started.ConvertAll(network => network.Platform);
    }

    private Task<bool> StartAndListen(PlatformInfo network)
    {
        var answer = new TaskCompletionSource<bool>();
        _initializeStatistical.ExecuteInitializePlatform(
            network, new InitializedCallback(success => answer.TrySetResult(success)), Start);
        return answer.Task;

        // A start that throws will never answer, so the failure is given in its place.
        static void Start(PlatformInfo network, IInitializedCallback callback)
        {
            if (!TryStart(network, callback))
                callback.OnInitialized(false);
        }
    }

    /// <summary>
    /// Turns an exception from a client into false, so that one network's failure does not keep the
    /// others from starting.
    /// </summary>
    private static bool TryStart(PlatformInfo network, IInitializedCallback? callback)
    {
        try
        {
            network.Platform.GetPlatformClient().Initialize(network, callback);
            return true;
        }
        catch (Exception error)
        {
            L.E($"{network.Platform}初始化失败:{error}");
            return false;
        }
    }
}
