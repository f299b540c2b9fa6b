/*
 * Contract for the attribution SDK: InitSdk takes the receiver whose callbacks deliver conversion
 * and app-open results as text, and CallbackStringToDictionary turns such text into a map. Both
 * events are declared with the plain EventHandler type, so a handler has to test its argument for
 * AppsFlyerRequestEventArgs before it can read a status code.
 */
namespace Purrloom.Device.AppsFlyer;

public interface IAppsFlyerSdk
{
    event EventHandler? OnRequestResponse;

    event EventHandler? OnInAppResponse;

    void InitSdk(string? devKey, string? appId, IAppsFlyerConversionData receiver);

    void SetIsDebug(bool isDebug);

    void SetCustomerUserId(string id);

    void StartSdk();

    void SendEvent(string eventName, IReadOnlyDictionary<string, string?> values);

    /// <summary>Reads the text of a conversion callback as a map.</summary>
    IReadOnlyDictionary<string, object?> CallbackStringToDictionary(string text);
}

/// <summary>Receives what the SDK finds out about the install.</summary>
public interface IAppsFlyerConversionData
{
    void onConversionDataSuccess(string conversionData);

    void onConversionDataFail(string error);

    void onAppOpenAttribution(string attributionData);

    void onAppOpenAttributionFailure(string error);
}

public sealed class AppsFlyerRequestEventArgs(int statusCode, string description) : EventArgs
{
    public int StatusCode { get; } = statusCode;

    public string Description { get; } = description;
}
