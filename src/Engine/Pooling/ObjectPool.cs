namespace Purrloom.Engine;

/// <summary>Keeps objects that were given back, to hand them out again. Main thread only.</summary>
/// <param name="onDrop">Runs for a released object that the full pool does not keep.</param>
/// <param name="collectionCheck">Refuse an object that is in the pool already.</param>
public class ObjectPool<T>(
    Func<T> create,
    Action<T>? onGet = null,
    Action<T>? onRelease = null,
    Action<T>? onDrop = null,
    bool collectionCheck = true,
    int defaultCapacity = 10,
    int maxSize = 10_000)
    where T : class
{
    private readonly Stack<T> _idle = new(defaultCapacity);

    public int IdleCount => _idle.Count;

    public T Get()
    {
        T? item;
        while (_idle.TryPop(out item) && item is Component { Exists: false })
        {
            // Destroyed while it lay idle.
        }

        item ??= create();
        onGet?.Invoke(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionCheck && _idle.Contains(item))
            throw new InvalidOperationException("The object has already been given back to this pool.");

        onRelease?.Invoke(item);
        if (_idle.Count < maxSize)
            _idle.Push(item);
        else
            onDrop?.Invoke(item);
    }

    /// <summary>Drops every idle object.</summary>
    public void Clear()
    {
        while (_idle.TryPop(out var item))
            onDrop?.Invoke(item);
    }
}
