using Async.Dispatcher;
using Purrloom.Device;
using Vuvizivavu.Initializer;

namespace Vuvizivavu.Target33.Compat;

/// <summary>Queries and requests the permission to show notifications.</summary>
public static class Target33CompatHandler
{
    private static INotificationCompat Handler => Devices.Get<INotificationCompat>();

    public static bool HasNotificationRuntimePermission() => Handler.HasNotificationPermission();

    public static bool ShouldRequestNotificationRuntimePermission() => Handler.ShouldRequestNotification();

    public static CallbackOperation<PermissionResult> RequestNotificationRuntimePermission()
    {
        var callback = new RequestPermissionCallback();
        Handler.RequestNotificationPermission(callback);
        return callback.Awaitable;
    }

    /// <summary>Opens the system's settings page, and completes when the player is back from it.</summary>
    public static CallbackOperation NavigateToSettings()
    {
        var returned = new CallbackOperation(syncContext: true);
        IContext.NimbraContext.Instance.OnApplicationFocusEvent += OnFocusChanged;
        Handler.NavigateToSettings();
        return returned;

        void OnFocusChanged(bool focused)
        {
            if (!focused)
                return;

            IContext.NimbraContext.Instance.OnApplicationFocusEvent -= OnFocusChanged;
            returned.Callback();
        }
    }

    /// <summary>Lets the system side run its own compatibility check.</summary>
    public static void StartChecked() => Handler.StartCompat();
}
