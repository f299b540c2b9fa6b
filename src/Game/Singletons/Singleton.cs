using Vuvizivavu.GameServices;

namespace Purrloom.Game.Singletons;

/// <summary>Base of a plain class with one instance, made on first use.</summary>
internal abstract class Singleton<T>
    where T : class, new()
{
    public static T Instance => PerProcess.Get<T>();
}
