using Async.Dispatcher;
using Purrloom.Device;

namespace Vuvizivavu.Target33.Compat;

/// <summary>Takes the system's answer on any thread and passes it to the thread that asked.</summary>
internal sealed class RequestPermissionCallback : IPermissionCallback
{
    public CallbackOperation<PermissionResult> Awaitable { get; } = new(syncContext: true);

    public void OnGranted() => Awaitable.NotifyCompleted(PermissionResult.Granted, null);

    public void OnDenied(bool neverRemind) =>
        Awaitable.NotifyCompleted(neverRemind ? PermissionResult.DeniedWithNeverRemind : PermissionResult.Denied, null);
}
