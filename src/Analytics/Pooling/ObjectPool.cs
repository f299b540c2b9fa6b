namespace Kalder.Core;

public interface IRecyclable
{
    /// <summary>Resets the object before it goes back into a pool.</summary>
    void Recovery();
}

public interface IObjectPool<T> where T : class, IRecyclable
{
    /// <summary>How many objects may be in use before no more are made; 0 or less sets no limit.</summary>
    int Capacity { get; }

    Queue<T> FreeQueue { get; }

    HashSet<T> UsingSet { get; }

    T? CreateObject();
}

public sealed class ObjectPool<T>(Func<T>? createFunc, int capacity) : IObjectPool<T> where T : class, IRecyclable
{
    public int Capacity { get; } = capacity;

    public Func<T>? CreateFunc { get; } = createFunc;

    public Queue<T> FreeQueue { get; } = new();

    public HashSet<T> UsingSet { get; } = new(ReferenceEqualityComparer.Instance);

    public T? CreateObject() => CreateFunc?.Invoke();
}
