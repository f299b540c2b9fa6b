namespace Purrloom.Engine;

/// <summary>The one scene. It is never unloaded, so every object lives until it is destroyed.</summary>
public static class Scene
{
    private static readonly List<Component> Created = [];
    private static readonly Queue<object> Doomed = new();

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Every <typeparamref name="T"/> on an active object, in scene order.</summary>
    public static IEnumerable<T> FindAll<T>()
        where T : class => RootList
        .SelectMany(root => root.GetAllInSubtree<Component>())
        .Where(component => component.SceneObject.IsActiveInScene)
        .OfType<T>();

    public static T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    internal static void Register(Component component) => Created.Add(component);

    internal static void DestroyAtEndOfFrame(object objectOrComponent) => Doomed.Enqueue(objectOrComponent);

    internal static void StartNewComponents()
    {
        // The list grows while it is walked: what a start hook creates is started in the same pass.
        for (var i = 0; i < Created.Count; i++)
            Created[i].Start();
    }

    /// <summary>Calls every component that has started and is live, in the order of their creation.</summary>
    internal static void CallRunning(Action<Component> hook)
    {
        for (var i = 0; i < Created.Count; i++)
        {
            if (Created[i] is { IsLive: true, IsStarted: true } component)
                EngineLog.Guard(component, hook);
        }
    }

    /// <summary>Calls every component on an active object, started or not.</summary>
    internal static void Broadcast(Action<Component> hook)
    {
        foreach (var component in Created.ToArray())
        {
            if (component is { Exists: true, SceneObject.IsActiveInScene: true })
                EngineLog.Guard(component, hook);
        }
    }

    internal static void DestroyDoomed()
    {
        while (Doomed.TryDequeue(out var doomed))
        {
            (doomed as SceneObject)?.DestroyNow();
            (doomed as Component)?.DestroyNow();
        }

        Created.RemoveAll(static component => !component.Exists);
    }

    /// <summary>Destroys everything, so that components let go of what they hold outside the scene.</summary>
    internal static void Reset()
    {
        foreach (var root in RootList.ToArray())
            root.DestroyNow();
        RootList.Clear();
        Created.Clear();
        Doomed.Clear();
    }
}
