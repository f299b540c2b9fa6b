/*
 * Checks that notification permission requests end, both on the desktop, which refuses them, and
 * when a callback is answered from another thread. Results arrive with a frame: the settings wait
 * and the callback's awaitable are seen incomplete before the host steps, and complete after it.
 */
using Vuvizivavu.Target33.Compat;

namespace Purrloom.Services.Tests;

public sealed class NotificationTests
{
    [Fact]
    public void The_desktop_denies_the_permission_and_lets_no_wait_hang()
    {
        using var host = new ServicesHost();
        var request = Target33CompatHandler.RequestNotificationRuntimePermission();
        var settings = Target33CompatHandler.NavigateToSettings();
        Assert.False(settings.IsCompleted);

        host.Step();

#pragma warning disable xUnit1031 // Completed by the frame above: its result is read, not waited for.
        Assert.Equal(PermissionResult.Denied, request.GetResult());
#pragma warning restore xUnit1031
        Assert.True(settings.IsCompleted);
    }

    /// <summary>
    /// A null stands for a grant; a value is passed to OnDenied as its flag.
    /// </summary>
    [Theory]
    [InlineData(null, PermissionResult.Granted)]
    [InlineData(true, PermissionResult.DeniedWithNeverRemind)]
    public void An_answer_from_another_thread_reaches_the_caller(bool? neverRemind, PermissionResult expected)
    {
        using var host = new ServicesHost();
        var callback = new RequestPermissionCallback();

        HostExtensions.OnWorker(neverRemind is { } never ? () => callback.OnDenied(never) : callback.OnGranted);
        // The worker's answer alone does not complete the awaitable; the next frame does, so the
        // caller goes on within a frame.
        Assert.False(callback.Awaitable.IsCompleted);
        host.Step();

#pragma warning disable xUnit1031 // Completed by the frame above: its result is read, not waited for.
        Assert.Equal(expected, callback.Awaitable.GetResult());
#pragma warning restore xUnit1031
    }
}
