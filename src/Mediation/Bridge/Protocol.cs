using NimbraMediation.Core.Engine.Client;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2.Core;
using Vuvizivavu.IO;

namespace NimbraMediation.Plugins2.Protocol;

internal enum Target
{
    Android = 0,
    IOS = 1,
}

/// <summary>Builds everything through which the SDK reaches the native ad plug-in of one target.</summary>
internal interface INativeClientFactory
{
    Target Target { get; }

    ILogAdapter[] BuildLogAdapters(string baseTag, string separator);

    IDeviceMirror BuildDeviceMirror();

    CommandBridge BuildCommandBridge();

    IPluginManager BuildPluginManager();

    IPlatformInitializer BuildPlatformInitializer();

    IAdClientBridge BuildAdClientBridge(BaseAdClient adClient);
}

/// <summary>The plug-in's start and its store of text parameters.</summary>
internal interface IPluginManager
{
    void Initialize(bool testMode, bool debugMode, IInitializedCallback initializedCallback);

    void SetExtraParameter(string groupId, string key, string value);

    string? GetExtraParameter(string groupId, string key);
}

/// <summary>Starts the native SDK of one ad network.</summary>
internal interface IPlatformInitializer
{
    void Initialize(PlatformInfo platformInfo, IInitializedCallback callback);
}

internal interface IInitializedCallback : IDisposable
{
    event Action<bool>? InitializeEvent;

    void OnInitialized(bool succeed);
}

/// <summary>What the plug-in knows of the device and of this installation.</summary>
internal interface IDeviceMirror
{
    string? GetDeviceBrand();

    string? GetDeviceModel();

    string? GetDeviceVName();

    int GetDeviceVCode();

    int GetAppVCode();

    string? GetDeviceID();

    string? GetAdID();

    long GetAppFirstInstallTime();

    long GetAppLastUpdateTime();
}
