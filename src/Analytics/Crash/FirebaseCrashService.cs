/*
 * Forwards crash keys and user ids to Crashlytics once Firebase has answered. Calls made earlier
 * wait in a queue, which AwaitFirebase opens after recording whether initialization succeeded.
 * Each call then either reaches Crashlytics or, if Firebase failed, is logged as a warning and
 * dropped.
 */
using Kalder.Core.Utils;
using Purrloom.Device;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using StartupQueue = Kalder.Core.StartupQueue;

namespace Kalder.Analysis.Service;

internal interface ICrashService
{
    void OnSetCrashKey(object? sender, CrashKey crashKey);

    void OnSetUserId(string identifier);
}

internal sealed class FirebaseCrashService(CrashModule module) : PackageService<CrashModule>(module), ICrashService
{
    private const string CheckFailed = "Firebase init failed.";

    private readonly StartupQueue _calls = new();
    private bool _isAvailable;

    public override bool Enable => true;

    public void OnSetCrashKey(object? sender, CrashKey crashKey) => _calls.Run(() =>
    {
        var (key, value) = crashKey;
        // Read when the queued action runs, not when the caller made the call.
        if (!_isAvailable)
        {
            // The label is padded to 20 columns, which lines up these messages with the successful
            // ones.
            Log($"{"CRASH_KEY_NO_SET",-20} : {key} => {CheckFailed}", LogLevel.Warn);
            return;
        }

        Devices.Get<ICrashlytics>().SetCustomKey(key, value);
        Log($"{"CRASH_KEY_SET",-20} : {key} => {value}", LogLevel.Info);
    });

    public void OnSetUserId(string identifier) => _calls.Run(() =>
    {
        if (!_isAvailable)
        {
            Log($"CRASH_USER_ID_NO_SET : {identifier} => {CheckFailed}", LogLevel.Warn);
            return;
        }

        Log($"CRASH_USER_ID_SET : {identifier}", LogLevel.Info);
        Devices.Get<ICrashlytics>().SetUserId(identifier);
    });

    protected override void OnInitializing(CrashModule module)
    {
        module.OnSetCrashKey += OnSetCrashKey;
        // Set without waiting for Firebase, so this status does not tell whether Crashlytics can
        // be used.
        SetStatus(Status.Initialized);
        AwaitFirebase().Forget();
    }

    protected override void Log(object? msg, LogLevel logLevel) =>
        MainModule.Logger.Log($"|[Crashlytics]:{msg}", logLevel);

    private async Task AwaitFirebase()
    {
        // Has to be stored before the queue opens, or waiting calls would see false and be
        // dropped.
        _isAvailable = await FirebaseUtil.Initialize() == InitResult.Success;
        // Opened after a failed result too, so that waiting calls are logged and not held.
        _calls.Open();
    }
}
