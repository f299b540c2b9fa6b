namespace Purrloom.Game.Singletons;

/// <summary>Base of a plain class with one instance, made on first use.</summary>
internal abstract class Singleton<T>
    where T : class, new()
{
    private static T? _instance;

    public static T Instance => _instance ??= new T();
}
