using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Singletons;

/// <summary>Base of a component with one instance: the latest created, or else one made on first use.</summary>
internal abstract class SingletonScene<T> : Component
    where T : SingletonScene<T>, new()
{
    public static T Instance => Latest is { Exists: true } latest
        ? latest
        : Latest = Scene.Find<T>() ?? new SceneObject(typeof(T).FullName!).Add<T>();

    private static ref T? Latest => ref PerProcess.Get<Made>().Instance;

    protected override void OnCreated() => Latest = (T)this;

    private sealed class Made
    {
        public T? Instance;
    }
}

/// <summary>A scene singleton that lives for the whole process, as all do while the one scene stays loaded.</summary>
internal abstract class SingletonScenePersistently<T> : SingletonScene<T>
    where T : SingletonScenePersistently<T>, new();
