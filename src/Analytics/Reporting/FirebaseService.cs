/*
 * Forwards analytics events and user properties to Firebase. The base class queues, filters by
 * privacy and logs, so the overrides only pass on what it lets through.
 */
using Kalder.Analysis.Module;
using Kalder.Analysis.Setting;
using Kalder.Core.Utils;
using Purrloom.Device;
using Purrloom.Device.Firebase;
using Vuvizivavu.GameServices;

namespace Kalder.Analysis.Service;

internal sealed class FirebaseService(AnalysisModule module) : AnalysisServiceBase(module)
{
    public override string AnalysisName => "FIREBASE";

    public override Platform Platform => Platform.Firebase;

    public override bool Enable => MainModule.PackageSettings.FirebaseSetting.Enable;

    protected override ILogger Logger => PlatformLoggers.FirebaseLogger;

    /// <summary>
    /// The task comes from the process-wide dependency check, so a Failure there leaves this
    /// service uninitialised and its events unsent.
    /// </summary>
    protected override Task<InitResult> StartSdk() => FirebaseUtil.Initialize();

    /// <summary>
    /// Sensitivity goes unused, because the base class has already withheld what a refusal forbids.
    /// </summary>
    protected override void OnSendEvent(
        string eventName, bool isSensitivity, IReadOnlyList<EventParameter> parameters) =>
        Devices.Get<IFirebaseAnalytics>().LogEvent(eventName, [.. parameters]);

    protected override void OnSetUserProperty(string key, string? value) =>
        Devices.Get<IFirebaseAnalytics>().SetUserProperty(key, value);
}
