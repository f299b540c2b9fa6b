namespace Purrloom.Device.Ads;

/// <summary>
/// The native ad plug-in, <c>com.nimbra3d.ads.plugins.AndroidBridge</c>, under its Java method names. It is called on
/// the main thread and answers through the callbacks, on a thread of its own.
/// </summary>
public interface IAndroidBridge
{
    void Plugin_Initialize(bool testMode, bool debugMode, IMessageBridge messages, INativeInitializedCallback callback);

    string? Plugin_SendMessageToAndroid(string cmd);

    /// <summary>Has the plug-in hand a command back through its <see cref="IMessageBridge"/>.</summary>
    string? Plugin_SendMessageToNimbra(string cmd);

    void Plugin_SetExtraParameter(string groupId, string key, string value);

    string? Plugin_GetExtraParameter(string groupId, string key);

    void Platform_Initialize(int platformId, string appKey, INativeInitializedCallback callback);

    /// <summary>Registers the client that later calls name by <paramref name="handle"/>.</summary>
    bool Platform_CreateClient(long handle, int platform, int adFormat, INativeAdCallback callback);

    void Client_SetExtraParameter(long handle, string unitId, string key, string? value);

    bool Client_IsReady(long handle, string unitId);

    /// <summary>Loads a banner; its size is in density-independent pixels.</summary>
    void Client_Load(long handle, string unitId, int width, int height, int adPosition);

    void Client_Load(long handle, string unitId);

    void Client_Show(long handle, string unitId);

    void Client_Hide(long handle, string unitId);

    void Client_Destroy(long handle, string unitId);

    void Client_NotifyWinOrLoss(long handle, string unitId, bool win);

    /// <summary>While intercepted, a bidding unit stops after its bid and waits to be told whether to load.</summary>
    void Client_SetInterceptAdCreativeRequest(long handle, string unitId, bool isIntercept);

    bool Client_IsInterceptAdCreativeRequest(long handle, string unitId);

    void Client_NotifyLoadAdCreativeOrNot(long handle, string unitId, bool isLoad);
}
