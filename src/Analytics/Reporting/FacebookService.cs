/*
 * Sends analytics events to Facebook, once FacebookUtils has started the SDK. The base class does
 * the queueing and the privacy check; Send then reshapes the parameters into what LogAppEvent
 * takes, with a separate sum and Facebook's own currency key. Logging waits until that is done, so
 * that the log shows the final entries.
 */
using Kalder.Analysis.Module;
using Kalder.Analysis.Setting;
using Purrloom.Device;
using Purrloom.Device.Facebook;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

internal sealed class FacebookService(AnalysisModule module) : AnalysisServiceBase(module)
{
    /// <summary>
    /// The order matters, because FindValueToSum lets a later key override an earlier one.
    /// </summary>
    private static readonly string[] SummedKeys = ["value", "valueToSum"];

    public override string AnalysisName => "FACEBOOK";

    public override Platform Platform => Platform.Facebook;

    public override bool Enable => MainModule.PackageSettings.FacebookSetting.Enable;

    protected override ILogger Logger => PlatformLoggers.FacebookLogger;

    protected override Task<InitResult> StartSdk() => FacebookUtils.Instance.Initialize();

    // Guarded, because an event that repeats a key is lost to Facebook but must still reach the listeners.
    protected override void OnSendEvent(
        string eventName, bool isSensitivity, IReadOnlyList<EventParameter> parameters) =>
        EngineLog.Guard(() => Send(eventName, parameters.ToDictionary(p => p.Key, p => p.Value)));

    /// <summary>Facebook has no user properties.</summary>
    protected override void OnSetUserProperty(string key, string? value)
    {
    }

    /// <summary>The event is logged later, in the form that Facebook receives.</summary>
    protected override void LogEvent(EventInfo eventInfo)
    {
    }

    /// <summary>
    /// The dictionary was built for this call alone, so keys can be replaced without touching the
    /// event's own parameter list.
    /// </summary>
    private void Send(string eventName, Dictionary<string, object?> values)
    {
        var valueToSum = FindValueToSum(eventName, values);
        // A currency that is not a string stays under its own key.
        if (values.GetValueOrDefault("currency") is string currency)
        {
            values.Remove("currency");
            values[FacebookUtils.CurrencyKey] = currency;
        }

        if (Logger.LogLevel.HasFlag(LogLevel.Info) && !string.IsNullOrEmpty(eventName))
        {
            var entries = values.Select(entry => EventParameter.Describe(entry.Key, entry.Value));
            Log($"EVENT_SEND : {eventName} => {{{string.Join(",", entries)}}}", LogLevel.Info);
        }

        Devices.Get<IFacebookSdk>().LogAppEvent(eventName, valueToSum, values);
    }

    private float? FindValueToSum(string eventName, Dictionary<string, object?> values)
    {
        float? valueToSum = null;
        foreach (var key in SummedKeys)
        {
            // Only a boxed double matches; an int or a long 5 is passed over, and with no match
            // the sum stays null.
            if (values.GetValueOrDefault(key) is not double number)
                continue;

            // There is no break: with value 1.5 and valueToSum 2.0 the result is 2. Both entries
            // also stay among the parameters.
            valueToSum = (float)number;
            Log($"The event[{eventName}] contains a parameter named {key}, valueToSum has been added", LogLevel.Info);
        }

        return valueToSum;
    }
}
