using GoogleConsentMode;
using Kalder.RemoteConfig;
using Purrloom.Device;
using Purrloom.Device.Local;
using Vuvizivavu.GameServices;

namespace Purrloom.Pilot;

public sealed partial class Interpreter
{
    /// <summary>The check is made in the first frame, so a script holds or fails it before anything else.</summary>
    private static void SteerFirebaseCheck(string how)
    {
        var check = Devices.Get<LocalFirebase>().Check;
        (check.IsHeld, check.Fails) = how switch
        {
            "hold" => (true, false),
            "release" => (false, false),
            "fail" => (false, true),
            _ => throw new PilotException("The check can hold, release or fail."),
        };
    }

    /// <summary>Has the stored consent turned into analytics flags, as the ad SDK does after gathering it.</summary>
    private void UpdateConsentFlags()
    {
        var update = GoogleConsentModeController.UpdateConsentMode();
        cockpit.Until(() => update.IsCompleted, "the consent flags");
#pragma warning disable RS0030 // The frames above have ended the update; this throws what it threw.
        update.GetAwaiter().GetResult();
#pragma warning restore RS0030
    }

    /// <summary>What the game is served for a remote-config key, once the first fetch has ended.</summary>
    private object RemoteValue(string key)
    {
        var config = GameContext.Resolve<IRemoteConfig>()!;
        var fetch = config.GetFetchResultAsync(RemoteSource.Firebase);
        cockpit.Until(() => fetch.IsCompleted, "the remote config");

        var value = config.GetValue(key, RemoteSource.Firebase);
#pragma warning disable RS0030 // The frames above have ended the fetch.
        return new { fetch = $"{fetch.Result}", source = $"{value.Source}", value = value.StringValue };
#pragma warning restore RS0030
    }
}
