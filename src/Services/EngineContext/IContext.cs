using System.Collections;
using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>What the engine offers to components, for plain objects. Main thread only.</summary>
/// <remarks>A method that is given by name is one of the hidden handler object's.</remarks>
public interface IContext
{
    /// <summary>Raised once. A handler that comes after the first frame runs at once.</summary>
    event Action OnFirstFrameEvent;

    event Action OnUpdateEvent;

    event Action<bool> OnApplicationPauseEvent;

    event Action<bool> OnApplicationFocusEvent;

    event Action OnApplicationQuitEvent;

    bool HasPendingCalls { get; }

    /// <summary>Calls the method after <paramref name="delay"/> seconds of game time.</summary>
    void CallLater(string methodName, float delay);

    void CallRepeatedly(string methodName, float delay, float interval);

    void CancelCalls();

    void CancelCalls(string methodName);

    /// <summary>Null when there is no such routine.</summary>
    Routine? StartRoutine(string methodName);

    /// <inheritdoc cref="StartRoutine(string)"/>
    Routine? StartRoutine(string methodName, object? argument);

    Routine StartRoutine(IEnumerator steps);

    void StopRoutine(IEnumerator steps);

    void StopRoutine(Routine? routine);

    void StopRoutine(string methodName);

    void StopAllRoutines();

    /// <summary>Makes the object a child of the handler object, which lives as long as the process.</summary>
    void AttachChild(SceneObject? child, bool worldPositionStays);

    /// <summary>Holds the one context.</summary>
    static class NimbraContext
    {
        public static IContext Instance { get; } = new NimbraContextImpl();
    }
}
