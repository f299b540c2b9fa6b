using Purrloom.Engine;

namespace Purrloom.Audio;

/// <summary>The engine's pool as the player uses it, with every hook and limit spelled out.</summary>
internal class CompatObjectPool<T>(
    Func<T> create,
    Action<T>? onGet,
    Action<T>? onRelease,
    Action<T>? onDrop,
    bool collectionCheck,
    int defaultCapacity,
    int maxSize) : ObjectPool<T>(create, onGet, onRelease, onDrop, collectionCheck, defaultCapacity, maxSize)
    where T : class;

/// <summary>Lends out lists.</summary>
internal static class ListUtility
{
    public static List<T> GetList<T>() => Lists<T>.Pool.Get();

    public static void Release<T>(List<T> list) => Lists<T>.Pool.Release(list);

    private static class Lists<T>
    {
        [ProcessWide("Holds only emptied lists")]
        public static ObjectPool<List<T>> Pool { get; } = new(() => [], onRelease: list => list.Clear());
    }
}
