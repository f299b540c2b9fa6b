using System.Collections;
using System.Reflection;
using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>
/// Calls another component's methods by name. Delayed calls are routines of this component, so that they and the
/// target's own routines can be stopped separately.
/// </summary>
internal sealed class NamedCalls(Component target) : Component
{
    private const BindingFlags AnyMethod = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly List<(string Name, Routine Routine)> _started = [];

    public bool HasPendingCalls => _started.Exists(entry => entry.Routine.Owner == this && entry.Routine.IsRunning);

    /// <summary>Calls the method after the delay and, given an interval, again and again from then on.</summary>
    public void Schedule(string methodName, float delay, float? interval)
    {
        if (Find(methodName, argumentCount: 0, returns: null) is { } method)
            Remember(methodName, StartRoutine(Calls(method, delay, interval)));
    }

    public void Cancel(string methodName) => Stop(methodName, owner: this);

    public Routine? StartOnTarget(string methodName, object?[] arguments)
    {
        if (Find(methodName, arguments.Length, typeof(IEnumerator))?.Invoke(target, arguments) is not IEnumerator steps)
            return null;

        return Remember(methodName, target.StartRoutine(steps));
    }

    public void StopOnTarget(string methodName) => Stop(methodName, owner: target);

    private IEnumerator Calls(MethodInfo method, float delay, float? interval)
    {
        for (float? pause = delay; pause is { } seconds; pause = interval)
        {
            yield return Wait.Seconds(seconds);
            EngineLog.Guard(() => method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, null, null));
        }
    }

    private MethodInfo? Find(string name, int argumentCount, Type? returns)
    {
        var method = target.GetType().GetMethods(AnyMethod).FirstOrDefault(candidate =>
            candidate.Name == name
            && candidate.GetParameters().Length == argumentCount
            && returns?.IsAssignableFrom(candidate.ReturnType) != false);
        if (method is null)
            EngineLog.Error($"{target.GetType().Name} has no method '{name}' that can be called this way.");

        return method;
    }

    private Routine Remember(string name, Routine routine)
    {
        _started.RemoveAll(entry => !entry.Routine.IsRunning);
        _started.Add((name, routine));
        return routine;
    }

    private void Stop(string name, Component owner)
    {
        foreach (var entry in _started.Where(entry => entry.Name == name && entry.Routine.Owner == owner))
            entry.Routine.Stop();
    }
}
