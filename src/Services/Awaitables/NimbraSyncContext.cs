using Vuvizivavu.GameServices;
using Container = Vuvizivavu.GameServices.NimbraSyncContext;

namespace Async.Dispatcher;

/// <summary>
/// The awaitables' view of the container's main thread. Internal, so that code which imports both namespaces sees one
/// type of this name.
/// </summary>
internal static class NimbraSyncContext
{
    public static SynchronizationContext? Context => Container.Context;

    public static bool IsNimbraThread => Container.IsNimbraThread;

    public static NimbraContextAwaiter WaitForNimbraThread() => Container.WaitForNimbraThread();

    public static void CheckNimbraContext() => Container.CheckNimbraContext();

    public static void Post(Action? action) => Container.Post(action);
}
