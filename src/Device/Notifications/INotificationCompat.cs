namespace Purrloom.Device;

/// <summary>The Java class "com.target33.compat.CompatHandler": the permission to show notifications.</summary>
public interface INotificationCompat
{
    bool HasNotificationPermission();

    bool ShouldRequestNotification();

    void RequestNotificationPermission(IPermissionCallback callback);

    /// <summary>Opens the system's settings page, which takes the focus until the player comes back.</summary>
    void NavigateToSettings();

    /// <summary>Runs the class's own check at start-up.</summary>
    void StartCompat();
}

/// <summary>The Java interface "com.target33.compat.RequestPermissionCallback". Called on any thread.</summary>
public interface IPermissionCallback
{
    void OnGranted();

    void OnDenied(bool neverRemind);
}
