/*
 * Plays the AppsFlyer SDK without a network: calls are journalled, and answers come from the
 * attribution script and from Conversion. InitSdk has to come before StartSdk, because it hands
 * over the receiver of the conversion data. The ad revenue class only journals, and has no answers
 * to give.
 */
using Newtonsoft.Json.Linq;
using Purrloom.Device.AppsFlyer;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

public sealed class LocalAppsFlyer(AttributionScript script, Journal journal) : IAppsFlyerSdk
{
    internal const string To = "appsflyer";

    private IAppsFlyerConversionData? _receiver;

    public event EventHandler? OnRequestResponse;

    public event EventHandler? OnInAppResponse;

    public Reply Conversion { get; } = new();

    public void InitSdk(string? devKey, string? appId, IAppsFlyerConversionData receiver)
    {
        // Without a receiver, StartSdk still journals and raises its event, but the conversion
        // data reaches nobody.
        _receiver = receiver;
        journal.Write(To, nameof(InitSdk), args: new { hasDevKey = !string.IsNullOrEmpty(devKey), appId });
    }

    public void SetIsDebug(bool isDebug) => journal.Write(To, nameof(SetIsDebug), args: new { isDebug });

    public void SetCustomerUserId(string id) => journal.Write(To, nameof(SetCustomerUserId), id);

    public void StartSdk()
    {
        journal.Write(To, nameof(StartSdk));
        // One outcome drives both answers, so they cannot disagree: success gives status 200 and
        // then the script's data, failure gives 503 and then the error text.
        Conversion.Then(success =>
        {
            Respond(nameof(OnRequestResponse), OnRequestResponse, success ? 200 : 503);
            if (success)
            {
                journal.Write(To, "onConversionDataSuccess", args: new { data = script.ConversionData });
                _receiver?.onConversionDataSuccess(script.ConversionData);
            }
            else
            {
                journal.Write(To, "onConversionDataFail");
                _receiver?.onConversionDataFail("The conversion data is not available.");
            }
        });
    }

    public void SendEvent(string eventName, IReadOnlyDictionary<string, string?> values)
    {
        journal.Write(To, nameof(SendEvent), eventName, values);
        // Posted rather than raised within this call. The handlers are read when the posted action
        // runs, so one added in between is called too.
        MainThread.Post(() => Respond(nameof(OnInAppResponse), OnInAppResponse, 200));
    }

    /// <summary>
    /// Text that is not a JSON object gives an empty dictionary. Plain values are unwrapped and
    /// nested ones stay JSON tokens: {"a":"x","b":{"c":2}} gives the string x for a and an object
    /// token for b.
    /// </summary>
    public IReadOnlyDictionary<string, object?> CallbackStringToDictionary(string text) =>
        (JsonObjects.TryParse(text) ?? []).Properties()
            .ToDictionary(entry => entry.Name, entry => entry.Value is JValue plain ? plain.Value : entry.Value);

    private void Respond(string call, EventHandler? handlers, int statusCode)
    {
        // Journalled even when nobody listens to the event.
        journal.Write(To, call, args: new { statusCode });
        handlers?.Invoke(this, new AppsFlyerRequestEventArgs(statusCode, ""));
    }
}

internal sealed class LocalAppsFlyerAdRevenue(Journal journal) : IAppsFlyerAdRevenue
{
    /// <summary>
    /// Both classes write to the same journal, so this call and Start use names of their own there,
    /// which tells them from the SDK's SetIsDebug and StartSdk.
    /// </summary>
    public void SetIsDebug(bool isDebug) =>
        journal.Write(LocalAppsFlyer.To, "SetAdRevenueDebug", args: new { isDebug });

    public void Start() => journal.Write(LocalAppsFlyer.To, "StartAdRevenue");

    public void LogAdRevenue(
        string? monetizationNetwork,
        AppsFlyerMediationNetwork mediationNetwork,
        double revenue,
        string? currency,
        IReadOnlyDictionary<string, string?> additionalParameters) =>
        journal.Write(
            LocalAppsFlyer.To,
            nameof(LogAdRevenue),
            monetizationNetwork,
            new { mediationNetwork, revenue, currency, additionalParameters });
}
