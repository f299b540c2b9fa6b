using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Initializer;

/// <summary>A component of which there is one, on an object of its own that is made when first needed.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    public static T Instance => Current ??= Scene.Find<T>() ?? Create();

    /// <summary>Whether there is an instance; asking does not make one.</summary>
    public static new bool Exists => Current is not null;

    protected virtual string ObjectName => typeof(T).Name;

    private static ref T? Current => ref PerProcess.Get<Made>().Instance;

    public static void DestroySingleton()
    {
        Current?.SceneObject.DestroyNow();
        Current = null;
    }

    protected override void OnCreated()
    {
        if (Current is null)
            Current = (T)this;
        else if (Current != this)
            SceneObject.DestroyNow();
    }

    protected override void OnDestroyed()
    {
        if (Current == this)
            Current = null;
    }

    private static T Create()
    {
        var component = new T();
        return new SceneObject(component.ObjectName).Add(component);
    }

    private sealed class Made
    {
        public T? Instance;
    }
}
