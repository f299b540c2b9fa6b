namespace Kalder.Core;

public static class ObjectPoolExtension
{
    /// <summary>The object that has been free longest, else a new one if the pool may make one.</summary>
    public static T? GetObject<T>(this IObjectPool<T> pool, bool allowCreate = true) where T : class, IRecyclable
    {
        var isFull = pool.Capacity > 0 && pool.UsingSet.Count >= pool.Capacity;
        if (!pool.FreeQueue.TryDequeue(out var obj) && allowCreate && !isFull)
            obj = pool.CreateObject();

        if (obj is not null)
            pool.UsingSet.Add(obj);
        return obj;
    }

    /// <summary>Takes an object back. Each object must be freed once only.</summary>
    public static void FreeObject<T>(this IObjectPool<T> pool, T obj) where T : class, IRecyclable
    {
        pool.UsingSet.Remove(obj);
        obj.Recovery();
        pool.FreeQueue.Enqueue(obj);
    }

    public static void FreeAllObject<T>(this IObjectPool<T> pool) where T : class, IRecyclable
    {
        foreach (var obj in pool.UsingSet.ToArray())
            pool.FreeObject(obj);
    }
}
