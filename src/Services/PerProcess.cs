using System.Collections.Concurrent;

namespace Vuvizivavu.GameServices;

/// <summary>
/// What a library's static facades keep for the life of the process: one object for each type, made on first use.
/// Keeping it here rather than in static fields is what lets each test start afresh.
/// </summary>
public static class PerProcess
{
    private static readonly ConcurrentDictionary<Type, object> Objects = new();
    private static readonly Lock Creating = new();

    public static T Get<T>() where T : class, new() => Get(static () => new T());

    public static T Get<T>(Func<T> create) where T : class
    {
        if (Objects.TryGetValue(typeof(T), out var known))
            return (T)known;

        lock (Creating)
            return (T)Objects.GetOrAdd(typeof(T), static (_, create) => create(), create);
    }

    /// <summary>Forgets it all, as the end of the process would.</summary>
    internal static void Reset()
    {
        foreach (var disposable in Objects.Values.OfType<IDisposable>())
            disposable.Dispose();
        Objects.Clear();
    }
}
