namespace Purrloom.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    public T Add<T>()
        where T : Component, new() => Add(new T());

    public Component Add(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Attaches a component whose settings are already filled in.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component.SceneObject is not null)
            throw new InvalidOperationException($"The {component.GetType().Name} is on '{component.SceneObject.Name}'.");

        component.SceneObject = this;
        _components.Add(component);
        component.Refresh();
        return component;
    }

    /// <summary>The first component that is a <typeparamref name="T"/>, which may be an interface.</summary>
    public T? Get<T>()
        where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    public Component? Get(Type type) => _components.Find(type.IsInstanceOfType);

    /// <summary>On this object, or else on the nearest ancestor that has one.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>On this object and below it, active or not, parents first.</summary>
    public IEnumerable<T> GetAllInSubtree<T>()
        where T : class => Subtree().SelectMany(member => member._components.OfType<T>());

    internal void Detach(Component component) => _components.Remove(component);
}
