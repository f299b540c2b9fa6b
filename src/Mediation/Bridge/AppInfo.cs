/*
 * Keeps one State per process, holding the device facts and the analytics installation id. The
 * first use of a device fact or of the id builds the State, which reads the device facts and
 * starts looking up the id without waiting. AppVersionName comes from App and does not touch it.
 */
using Kalder.Core.Utils;
using NimbraMediation.Core;
using NimbraMediation.Core.Storage;
using NimbraMediation.Core.Utils;
using NimbraMediation.Plugins2.Protocol;
using Purrloom.Device;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Plugins2;

/// <summary>Facts about the device and the app, read once, at their first use on the main thread.</summary>
internal static class AppInfo
{
    public static IDeviceMirror DeviceMirror => Started.DeviceMirror;

    public static string? DeviceVersionName => DeviceMirror.GetDeviceVName();

    public static int DeviceVersionCode => DeviceMirror.GetDeviceVCode();

    public static string? DeviceBrand => DeviceMirror.GetDeviceBrand();

    public static string? DeviceModel => DeviceMirror.GetDeviceModel();

    public static string? DeviceId => DeviceMirror.GetDeviceID();

    public static string? ADId => DeviceMirror.GetAdID();

    public static int AppVersionCode => DeviceMirror.GetAppVCode();

    public static long AppFirstInstallTime => DeviceMirror.GetAppFirstInstallTime();

    public static long AppLastUpdateTime => DeviceMirror.GetAppLastUpdateTime();

    public static string AppVersionName => App.Version;

    private static State Started => PerProcess.Get<State>();

    /// <summary>The analytics installation id as known now. While it is still empty, each call asks again.</summary>
    public static string GetUserPseudoId()
    {
        // Taken once, so the check, the lookup and the returned value concern the same State.
        var state = Started;
        if (state.UserPseudoId.IsNullOrWhiteSpace())
            state.LookUpPseudoId().Forget();

        // Read after the lookup has started: if the id is already in AdPrefs, the lookup finishes
        // without awaiting and this call returns it at once. Otherwise the caller gets the current
        // value and must ask again later.
        return state.UserPseudoId;
    }

    private sealed class State
    {
        /// <summary>
        /// Property initializers run before this body, so the device facts are in place by the time
        /// the lookup starts.
        /// </summary>
        public State() => LookUpPseudoId().Forget();

        public IDeviceMirror DeviceMirror { get; } = Mediation.NativeClientFactory.BuildDeviceMirror();

        public string UserPseudoId { get; private set; } = "";

        public async Task LookUpPseudoId()
        {
            // Firebase is asked only when no id is stored, and it must be initialized before its
            // installation service is used.
            if (AdPrefs.UserPseudoId.IsNullOrWhiteSpace())
            {
                await FirebaseUtil.Initialize();
                AdPrefs.UserPseudoId = await Devices.Get<IFirebaseInstallations>().GetIdAsync();
            }

            // Copied from AdPrefs in both cases, so a stored id and a freshly fetched one take the
            // same path.
            UserPseudoId = AdPrefs.UserPseudoId;
        }
    }
}
