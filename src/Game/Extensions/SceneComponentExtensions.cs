using System.Collections;
using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>Delayed callbacks. They belong to their owner, and never run once it is destroyed or deactivated.</summary>
internal static class SceneComponentExtensions
{
    /// <summary>After seconds of game time, and at least a frame; but at once if the owner is inactive.</summary>
    public static Routine? Delay(this Component owner, float time, Action? callback)
    {
        if (callback is not null && owner.SceneObject.IsActiveInScene)
            return owner.StartRoutine(After(time > 0 ? Wait.Seconds(time) : null, callback));

        callback?.Invoke();
        return null;
    }

    /// <summary>After seconds of real time, and at least a frame.</summary>
    public static Routine? DelayUnscaleTime(this Component owner, float time, Action? callback) =>
        callback is null ? null : owner.StartRoutine(After(time > 0 ? CountDown(time) : null, callback));

    private static IEnumerator After(object? wait, Action callback)
    {
        yield return wait;
        callback();
    }

    private static IEnumerator CountDown(float time)
    {
        while (time > 0)
        {
            time -= Clock.UnscaledDelta;
            yield return null;
        }
    }
}
