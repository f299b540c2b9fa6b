using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Vuvizivavu.GameServices;

/// <summary>Awaits a condition that is checked once a frame.</summary>
internal sealed class WaitUntilAWaiter : RoutineAwaiter
{
    public void GetResult() => ThrowUnlessSucceeded();

    public void NotifyCompleted(Exception? error) => Complete(error);
}

/// <summary>The one wait that the container itself needs. Other libraries import "Async.Dispatcher".</summary>
internal static class WaitUntilExtension
{
    public static WaitUntilAWaiter GetAwaiter(this ConditionWait instruction)
    {
        var awaiter = new WaitUntilAWaiter();
        NimbraHandlerContext.Run(Steps());
        return awaiter;

        IEnumerator Steps()
        {
            yield return instruction;
            awaiter.NotifyCompleted(null);
        }
    }
}
