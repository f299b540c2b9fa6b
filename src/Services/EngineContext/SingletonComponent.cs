using Purrloom.Engine;

namespace Vuvizivavu.Initializer;

/// <summary>A component of which there is one, on an object of its own that is made when first needed.</summary>
public abstract class SingletonComponent<T> : Component where T : SingletonComponent<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= Scene.Find<T>() ?? Create();

    /// <summary>Whether there is an instance; asking does not make one.</summary>
    public static new bool Exists => _instance is not null;

    protected virtual string ObjectName => typeof(T).Name;

    public static void DestroySingleton()
    {
        _instance?.SceneObject.DestroyNow();
        _instance = null;
    }

    protected override void OnCreated()
    {
        if (_instance is null)
            _instance = (T)this;
        else if (_instance != this)
            SceneObject.DestroyNow();
    }

    protected override void OnDestroyed()
    {
        if (_instance == this)
            _instance = null;
    }

    private static T Create()
    {
        var component = new T();
        return new SceneObject(component.ObjectName).Add(component);
    }
}
