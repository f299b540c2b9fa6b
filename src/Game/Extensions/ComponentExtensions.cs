using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>Finds an object's component, adding it when it is missing.</summary>
internal static class ComponentExtensions
{
    public static T GetOrAddComponent<T>(this SceneObject sceneObject)
        where T : Component, new() => sceneObject.Get<T>() ?? sceneObject.Add<T>();

    public static Component GetOrAddComponent(this SceneObject sceneObject, Type type) =>
        sceneObject.Get(type) ?? sceneObject.Add(type);
}
