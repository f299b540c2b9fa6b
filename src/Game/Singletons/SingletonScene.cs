using Purrloom.Engine;

namespace Purrloom.Game.Singletons;

/// <summary>Base of a component with one instance: the latest created, or else one made on first use.</summary>
internal abstract class SingletonScene<T> : Component
    where T : SingletonScene<T>, new()
{
    private static T? _instance;

    public static T Instance => _instance is { Exists: true }
        ? _instance
        : _instance = Scene.Find<T>() ?? new SceneObject(typeof(T).FullName!).Add<T>();

    protected override void OnCreated() => _instance = (T)this;
}

/// <summary>A scene singleton that lives for the whole process, as all do while the one scene stays loaded.</summary>
internal abstract class SingletonScenePersistently<T> : SingletonScene<T>
    where T : SingletonScenePersistently<T>, new();
