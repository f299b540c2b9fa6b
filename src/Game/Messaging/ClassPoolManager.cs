using Purrloom.Game.Extensions;
using Purrloom.Game.Singletons;

namespace Purrloom.Game.Messaging;

/// <summary>An object that can be cleared and used again.</summary>
internal abstract class BasePoolClass
{
    public virtual bool UsePool => true;

    /// <summary>How many spares of the type the pool keeps.</summary>
    public virtual int MaxCacheCount => 1;

    public virtual void Clear()
    {
    }
}

/// <summary>Keeps spare objects by type.</summary>
internal sealed class ClassPoolManager : Singleton<ClassPoolManager>
{
    private readonly Dictionary<Type, List<BasePoolClass>> _classPool = [];

    /// <summary>Clears the object, and keeps it if there is room.</summary>
    public void Push(BasePoolClass obj)
    {
        obj.Clear();
        if (!obj.UsePool)
            return;

        if (!_classPool.TryGetValue(obj.GetType(), out var spares))
            _classPool[obj.GetType()] = [obj];
        else if (spares.Count < obj.MaxCacheCount)
            spares.Add(obj);
    }

    public T Pop<T>()
        where T : BasePoolClass, new() =>
        (T?)_classPool.GetValueOrDefault(typeof(T))?.Pop() ?? new T();
}
