using System.Collections.Concurrent;
using System.Reflection;

namespace NimbraMediation.Core;

/// <summary>
/// Holds everything that the SDK keeps for the life of the process: one object for each type, made on first use.
/// Having it all in one place is what lets a test start the SDK afresh.
/// </summary>
internal static class PerProcess
{
    private const BindingFlags Constructors =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DoNotWrapExceptions;

    private static readonly ConcurrentDictionary<Type, object> Objects = new();
    private static readonly Lock Creating = new();

    public static T Get<T>() where T : class
    {
        if (Objects.TryGetValue(typeof(T), out var known))
            return (T)known;

        lock (Creating)
            return (T)Objects.GetOrAdd(typeof(T), type => Activator.CreateInstance(type, Constructors, null, null, null)!);
    }

    /// <summary>Forgets it all, as the end of the process would.</summary>
    public static void Reset()
    {
        foreach (var disposable in Objects.Values.OfType<IDisposable>())
            disposable.Dispose();

        Objects.Clear();
    }
}
