using System.Collections;
using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>Forwards everything to the handler object, which the first use creates.</summary>
internal sealed class NimbraContextImpl : IContext
{
    public event Action OnFirstFrameEvent
    {
        add
        {
            if (Handler.IsStarted)
                value();
            else
                Handler.OnStartEvent += value;
        }

        remove => Handler.OnStartEvent -= value;
    }

    public event Action OnUpdateEvent
    {
        add => (Handler.Get<FrameComponent>() ?? Handler.SceneObject.Add<FrameComponent>()).UpdateEvent += value;

        remove
        {
            if (Handler.Get<FrameComponent>() is not { } relay)
                return;

            relay.UpdateEvent -= value;

            // Not at the end of the frame, or a handler added before then would go down with the relay.
            if (relay.GetCurrentObserverCount <= 0)
                relay.DestroyNow();
        }
    }

    public event Action<bool> OnApplicationPauseEvent
    {
        add => Handler.OnApplicationPauseEvent += value;
        remove => Handler.OnApplicationPauseEvent -= value;
    }

    public event Action<bool> OnApplicationFocusEvent
    {
        add => Handler.OnApplicationFocusEvent += value;
        remove => Handler.OnApplicationFocusEvent -= value;
    }

    public event Action OnApplicationQuitEvent
    {
        add => Handler.OnApplicationQuitEvent += value;
        remove => Handler.OnApplicationQuitEvent -= value;
    }

    public bool HasPendingCalls => ByName.HasPendingCalls;

    private static NimbraHandlerContext Handler => NimbraHandlerContext.Instance;

    private static NamedCalls ByName => Handler.Get<NamedCalls>() ?? Handler.SceneObject.Add(new NamedCalls(Handler));

    public void CallLater(string methodName, float delay) => ByName.Schedule(methodName, delay, interval: null);

    public void CallRepeatedly(string methodName, float delay, float interval) =>
        ByName.Schedule(methodName, delay, interval);

    public void CancelCalls() => ByName.StopAllRoutines();

    public void CancelCalls(string methodName) => ByName.Cancel(methodName);

    public Routine? StartRoutine(string methodName) => ByName.StartOnTarget(methodName, []);

    public Routine? StartRoutine(string methodName, object? argument) => ByName.StartOnTarget(methodName, [argument]);

    public Routine StartRoutine(IEnumerator steps) => Handler.StartRoutine(steps);

    public void StopRoutine(IEnumerator steps) => Handler.StopRoutine(steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopRoutine(string methodName) => ByName.StopOnTarget(methodName);

    public void StopAllRoutines() => Handler.StopAllRoutines();

    public void AttachChild(SceneObject? child, bool worldPositionStays) =>
        child?.SetParent(Handler.SceneObject, worldPositionStays);
}
