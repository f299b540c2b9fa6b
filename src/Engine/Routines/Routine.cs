using System.Collections;

namespace Purrloom.Engine;

/// <summary>
/// An iterator that the frame loop resumes. It yields a <see cref="Wait"/>, another routine or iterator to run to
/// its end, or anything else to go on next frame. It dies when its owner is destroyed or deactivated.
/// </summary>
public sealed class Routine : Wait
{
    private static readonly List<Routine> Running = [];

    private readonly Stack<IEnumerator> _stack = new();
    private Wait? _wait;
    private int _yieldedInFrame;

    private Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
        _stack.Push(steps);
    }

    public Component Owner { get; }

    public IEnumerator Steps { get; }

    public bool IsRunning { get; private set; } = true;

    internal override bool IsOver => !IsRunning;

    /// <summary>From inside the routine, this takes effect at its next yield.</summary>
    public void Stop() => IsRunning = false;

    internal static Routine Start(Component owner, IEnumerator steps)
    {
        var routine = new Routine(owner, steps);
        if (owner.Exists && owner.SceneObject.IsActiveInScene)
        {
            Running.Add(routine);
            routine.Resume(routine._wait);
        }
        else
        {
            EngineLog.Error($"A routine cannot start on '{owner.SceneObject.Name}', which is not active.");
            routine.Stop();
        }

        return routine;
    }

    /// <summary>Stops the owner's routines: all of them, or the one made from <paramref name="steps"/>.</summary>
    internal static void Stop(Component owner, IEnumerator? steps)
    {
        foreach (var routine in Running)
        {
            if (routine.Owner == owner && (steps is null || routine.Steps == steps))
                routine.Stop();
        }
    }

    internal static void ResumeAll(bool endOfFrame)
    {
        for (int i = 0, count = Running.Count; i < count; i++)
        {
            var routine = Running[i];
            var isDue = routine._wait == EndOfFrame ? endOfFrame : !endOfFrame && routine._yieldedInFrame < Clock.Frame;
            if (isDue && routine.IsRunning)
                routine.Resume(routine._wait);
        }

        Running.RemoveAll(static routine => !routine.IsRunning);
    }

    internal static void Reset() => Running.Clear();

    private void Resume(Wait? after)
    {
        try
        {
            if (after is null || after.IsOver)
                RunToNextYield();
        }
        catch (Exception failure)
        {
            Stop();
            EngineLog.Exception(failure);
        }
    }

    private void RunToNextYield()
    {
        while (IsRunning && _stack.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _stack.Pop();
            }
            else if (steps.Current is IEnumerator nested)
            {
                _stack.Push(nested);
            }
            else
            {
                _wait = steps.Current as Wait;
                _wait?.Begin();
                _yieldedInFrame = Clock.Frame;
                return;
            }
        }

        Stop();
    }
}
