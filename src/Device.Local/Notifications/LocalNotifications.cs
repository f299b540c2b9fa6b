using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>The desktop shows no notifications, so the permission is always denied.</summary>
internal sealed class LocalNotifications(Journal journal) : INotificationCompat
{
    public bool HasNotificationPermission() => Refuse("hasNotificationPermission");

    public bool ShouldRequestNotification() => Refuse("shouldRequestNotification");

    public void StartCompat() => Record("startCompat");

    public void RequestNotificationPermission(IPermissionCallback callback)
    {
        Record("requestNotificationPermission");
        MainThread.Post(() =>
        {
            Record("OnDenied", new { neverRemind = false });
            callback.OnDenied(neverRemind: false);
        });
    }

    public void NavigateToSettings()
    {
        Record("navigateToSettings");

        // There is no page to show, but the caller is waiting for the focus to come back from one.
        MainThread.Post(Focus.Cover().Dispose);
    }

    private bool Refuse(string call)
    {
        Record(call, new { result = false });
        return false;
    }

    private void Record(string call, object? args = null) => journal.Write("notifications", call, args: args);
}
