namespace Purrloom.Engine;

/// <summary>
/// A recipe for a subtree. Objects made while it runs stay dormant until it has finished and the root has its parent,
/// so components are created with all of their references in place.
/// </summary>
public sealed class Template(Func<SceneObject> build)
{
    private static List<SceneObject>? _held;

    /// <summary>Builds the subtree as the last child of <paramref name="parent"/>, with its local values kept.</summary>
    public SceneObject Instantiate(SceneObject? parent = null)
    {
        var outer = _held;
        var held = _held ??= [];
        SceneObject root;
        try
        {
            root = build();
            root.SetParent(parent, keepWorldPlacement: false);
        }
        finally
        {
            _held = outer;
        }

        // A template used inside another wakes with the outer one.
        if (outer is null)
        {
            held.ForEach(member => member.Rouse());
            root.Refresh();
            held.ForEach(member => member.Refresh());
        }

        return root;
    }

    /// <summary>Builds the subtree and answers the <typeparamref name="T"/> on its root.</summary>
    public T Instantiate<T>(SceneObject? parent = null)
        where T : class
    {
        var root = Instantiate(parent);
        return root.Get<T>() ?? throw new InvalidOperationException($"'{root.Name}' has no {typeof(T).Name}.");
    }

    internal static void Reset() => _held = null;

    /// <summary>Whether a template is being built; if so, the new object belongs to it.</summary>
    internal static bool Hold(SceneObject created)
    {
        _held?.Add(created);
        return _held is not null;
    }
}

/// <summary>Templates by resource path, such as "Dialogs/MainUI".</summary>
public static class Templates
{
    private static readonly Dictionary<string, Template> ByPath = [];

    public static void Register(string path, Func<SceneObject> build) => ByPath[path] = new Template(build);

    public static Template? Load(string path) => ByPath.GetValueOrDefault(path);

    internal static void Reset()
    {
        ByPath.Clear();
        Template.Reset();
    }
}
