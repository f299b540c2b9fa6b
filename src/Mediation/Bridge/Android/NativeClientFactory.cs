/*
 * Supplies the Android implementations of the bridge interfaces, each of them a thin adapter. The
 * factory creates a new object on each Build call and keeps none, so sharing is up to the caller.
 * Commands, parameters and start-up calls go through AndroidAdBridge.Java and therefore must be
 * made on the main thread.
 */
using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2.Core;
using NimbraMediation.Plugins2.Protocol;
using Vuvizivavu.IO;

namespace NimbraMediation.Plugins2.Android;

internal sealed class NativeClientFactory : INativeClientFactory
{
    public Target Target => Target.Android;

    public ILogAdapter[] BuildLogAdapters(string baseTag, string separator) => [new LogCatAdapter2(baseTag, separator)];

    /// <summary>
    /// The device facts come from the plug-in's parameter store, so this needs the main thread and
    /// a plug-in manager that can already be built.
    /// </summary>
    public IDeviceMirror BuildDeviceMirror() => new DeviceMirror(PluginManagerHelper.GetDeviceInfo());

    public CommandBridge BuildCommandBridge() => new CommandBridgeImpl();

    public IPluginManager BuildPluginManager() => new PluginManager();

    public IPlatformInitializer BuildPlatformInitializer() => new PlatformInitializer();

    public IAdClientBridge BuildAdClientBridge(BaseAdClient adClient) => new AndroidAdClientBridge(adClient);
}

/// <summary>
/// Replaces the base class's loopback-only replies with real calls. Logging stays in the base
/// class, which calls these hooks.
/// </summary>
internal sealed class CommandBridgeImpl : CommandBridge
{
    protected override string? OnSendCmdToNative(string cmd) => AndroidAdBridge.Java.Plugin_SendMessageToAndroid(cmd);

    protected override string? OnSendCmdToNimbra(string cmd) => AndroidAdBridge.Java.Plugin_SendMessageToNimbra(cmd);
}

internal sealed class PluginManager : IPluginManager
{
    /// <summary>
    /// Commands from the plug-in arrive through the one shared message callback, while each start
    /// gets its own proxy around the receiver, so answers to different starts are not mixed up.
    /// </summary>
    public void Initialize(bool testMode, bool debugMode, IInitializedCallback initializedCallback) =>
        AndroidAdBridge.Java.Plugin_Initialize(
            testMode,
            debugMode,
            AndroidAdBridge.SMessageBridgeCallback,
            new AndroidAdBridge.InitializedCallback(initializedCallback));

    public void SetExtraParameter(string groupId, string key, string value) =>
        AndroidAdBridge.Java.Plugin_SetExtraParameter(groupId, key, value);

    public string? GetExtraParameter(string groupId, string key) =>
        AndroidAdBridge.Java.Plugin_GetExtraParameter(groupId, key);
}

internal sealed class PlatformInitializer : IPlatformInitializer
{
    /// <summary>
    /// Starts a single ad network, identified by its platform id and app key, and reports to its
    /// own callback.
    /// </summary>
    public void Initialize(PlatformInfo platformInfo, IInitializedCallback callback) =>
        AndroidAdBridge.Java.Platform_Initialize(
            platformInfo.platformId, platformInfo.GetAppKey(), new AndroidAdBridge.InitializedCallback(callback));
}
