namespace Purrloom.Engine;

/// <summary>A named node of the scene, with a place, a rectangle, ordered children and components.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private bool _isDormant;

    public SceneObject(string name, SceneObject? parent = null)
    {
        Name = name;
        Parent = parent;
        Siblings.Add(this);
        _isDormant = Template.Hold(this);
        Refresh();
    }

    public string Name { get; set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>In drawing order: the last is on top.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>False once the object has been destroyed.</summary>
    public bool Exists { get; private set; } = true;

    /// <summary>The object's own switch; see <see cref="IsActiveInScene"/>.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>The object and all of its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    /// <summary>The position among its siblings. Setting one beyond the end makes it the last.</summary>
    public int SiblingIndex
    {
        get => Siblings.IndexOf(this);
        set
        {
            if (Siblings.Remove(this))
                Siblings.Insert(Math.Clamp(value, 0, Siblings.Count), this);
        }
    }

    /// <summary>The names from the root down to this object, joined by slashes.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    private List<SceneObject> Siblings => Parent?._children ?? Scene.RootList;

    public void MakeFirstChild() => SiblingIndex = 0;

    public void MakeLastChild() => SiblingIndex = int.MaxValue;

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root.</summary>
    /// <param name="keepWorldPlacement">Stay as it is on screen, rather than keep its local values.</param>
    public void SetParent(SceneObject? parent, bool keepWorldPlacement = true)
    {
        if (!Exists || parent == Parent)
            return;
        if (parent is not null && (!parent.Exists || parent.IsWithin(this)))
            throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}'.");

        var placement = (Position, WorldScale, WorldRotation, Size);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        if (keepWorldPlacement)
            (Size, WorldScale, WorldRotation, Position) = (placement.Size, placement.WorldScale, placement.WorldRotation, placement.Position);
        Refresh();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The descendant at a path of names such as "Panel/Title".</summary>
    public SceneObject? Find(string path)
    {
        var found = this;
        foreach (var name in path.Split('/'))
            found = found?._children.Find(child => child.Name == name);
        return found;
    }

    /// <summary>This object and everything below it, parents before their children.</summary>
    public IEnumerable<SceneObject> Subtree() => _children.SelectMany(child => child.Subtree()).Prepend(this);

    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy() => Scene.DestroyAtEndOfFrame(this);

    public void DestroyNow()
    {
        if (!Exists)
            return;

        Exists = false;
        Refresh();
        foreach (var component in _components.ToArray())
            component.DestroyNow();
        foreach (var child in _children.ToArray())
            child.DestroyNow();
        Siblings.Remove(this);
    }

    public override string ToString() => Path;

    internal void Rouse() => _isDormant = false;

    /// <summary>Settles all the flags below here first, so that the hooks find the whole subtree in its new state.</summary>
    internal void Refresh()
    {
        if (UpdateActivity())
            RefreshComponents();
    }

    private bool UpdateActivity()
    {
        var isActive = Exists && Active && !_isDormant && Parent?.IsActiveInScene != false;
        if (isActive == IsActiveInScene)
            return false;

        IsActiveInScene = isActive;
        foreach (var child in _children)
            child.UpdateActivity();
        return true;
    }

    private void RefreshComponents()
    {
        // Copies, because hooks add, move and destroy.
        foreach (var component in _components.ToArray())
            component.Refresh();
        foreach (var child in _children.ToArray())
            child.RefreshComponents();
    }
}
