using NimbraMediation.Api.Model;
using NimbraMediation.Core.Annotation;
using NimbraMediation.Core.Engine.Ad.Plugin;
using NimbraMediation.Core.Trace;

namespace NimbraMediation.Core.Engine.Client;

/// <summary>
/// The SDK's handle on one network's ads of one format. A "times" client serves one request and is destroyed after
/// its ad; a "single" client is shared by every request of its format for the life of the process.
/// </summary>
[Protocol]
internal interface IAdClient
{
    /// <summary>The handle by which the native side knows the client.</summary>
    long UniqueId { get; }

    bool IsDestroyed { get; }

    /// <summary>Loads a banner.</summary>
    void LoadAd(string unitId, AdSize adSize, AdPosition adPosition);

    /// <summary>Loads a fullscreen ad.</summary>
    void LoadAd(string unitId);

    void SetExtraParameter(string unitId, string key, string? value);

    bool IsReady(string unitId);

    void Show(string unitId);

    void Hide(string unitId);

    void Destroy(string unitId);
}

/// <summary>Gives access to the native side behind a client.</summary>
[Protocol]
internal interface INativeAdClientBridgeProxy
{
    IAdClient? NativeAdClientBridge { get; }
}

/// <summary>Waits for the load result of one unit of a single client.</summary>
[Protocol]
internal interface ILoadCallback
{
    void OnLoadSuccess(IPluginAd? pluginAd);

    void OnLoadFailed(IAdErrorClient client);
}

/// <summary>Follows the shown ad of one unit of a single client.</summary>
[Protocol]
internal interface IMediationAdCallback;

/// <summary>A shared client, which routes each unit's callbacks to whoever registered for that unit.</summary>
[Protocol]
internal interface ISingleClient<in T> where T : IMediationAdCallback
{
    void SetLoadCallback(string unitId, ILoadCallback callback);

    void StopLoad(string unitId, ILoadCallback callback);

    void StartWatch(string unitId, T callback);

    void StopWatch(string unitId, T callback);
}
