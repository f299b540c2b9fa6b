/*
 * Duplicates a subtree in two passes inside a Template build, which keeps the new objects dormant
 * until both passes are over. CopyTree first creates every object and component and records each
 * original with its counterpart in the twins dictionary. CopySettings then fills the components by
 * reflection, passing each value through Remap, which looks references up in twins. The second
 * pass needs the finished dictionary, since a component may refer to one that is created after it.
 */
using System.Collections;
using System.Reflection;

namespace Purrloom.Engine;

/// <summary>
/// Copies a live subtree. A component's settings are copied: its fields and settable properties that are not private.
/// Private state and event subscriptions start afresh. References into the subtree, also as list items and as the
/// targets of bound methods, point into the copy.
/// </summary>
public static class SceneCopier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static SceneObject Copy(this SceneObject original, SceneObject? parent) => new Template(() =>
    {
        var twins = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        // Built as a root and given its parent only by Instantiate, so a copy placed inside its
        // own original is not met by the walk.
        var copy = CopyTree(original, null, twins);
        foreach (var component in original.GetAllInSubtree<Component>())
            CopySettings(component, (Component)twins[component], twins);
        return copy;
    }).Instantiate(parent);

    private static SceneObject CopyTree(SceneObject original, SceneObject? parent, Dictionary<object, object> twins)
    {
        // These are the stored values, not derived ones, so the copy fits its new parent: with
        // anchors 0 to 1 and SizeDelta 0 it is 400 wide in a parent of 400 and 800 in one of 800.
        var copy = new SceneObject(original.Name, parent)
        {
            Active = original.Active,
            AnchorMin = original.AnchorMin,
            AnchorMax = original.AnchorMax,
            Pivot = original.Pivot,
            AnchoredPosition = original.AnchoredPosition,
            SizeDelta = original.SizeDelta,
            LocalScale = original.LocalScale,
            LocalRotation = original.LocalRotation,
            Depth = original.Depth,
        };
        twins[original] = copy;
        foreach (var component in original.Components)
            twins[component] = copy.Add(component.GetType());
        foreach (var child in original.Children)
            CopyTree(child, copy, twins);
        return copy;
    }

    private static void CopySettings(Component original, Component copy, Dictionary<object, object> twins)
    {
        copy.Enabled = original.Enabled;
        // Declared yields one class's own members, hence the climb through the base classes. It
        // stops before Component, so Enabled is copied by hand.
        for (var type = original.GetType(); type != typeof(Component); type = type.BaseType!)
        {
            foreach (var field in type.GetFields(Declared).Where(field => !field.IsPrivate))
                field.SetValue(copy, Remap(field.GetValue(original), twins));
            foreach (var property in type.GetProperties(Declared).Where(IsSetting))
                property.SetValue(copy, Remap(property.GetValue(original), twins));
        }
    }

    /// <summary>
    /// A property without a setter has a null SetMethod and fails the pattern; an indexer is left
    /// out because reading it takes arguments.
    /// </summary>
    private static bool IsSetting(PropertyInfo property) =>
        property is { CanRead: true, SetMethod.IsPrivate: false } && property.GetIndexParameters().Length == 0;

    /// <summary>
    /// Arrays of one dimension and exact List types are duplicated, nested ones too; any other
    /// object, such as a dictionary, is shared with the original.
    /// </summary>
    private static object? Remap(object? value, Dictionary<object, object> twins) => value switch
    {
        null => null,
        SceneObject or Component => twins.GetValueOrDefault(value, value),
        Delegate bound => Delegate.Combine([.. bound.GetInvocationList().Select(single => Rebind(single, twins))]),
        Array { Rank: 1 } array => RemapItems((Array)array.Clone(), twins),
        IList when value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == typeof(List<>) =>
            RemapItems((IList)Activator.CreateInstance(type, value)!, twins),
        _ => value,
    };

    /// <summary>
    /// Overwrites the items in place, so callers must pass a fresh duplicate, never the original's
    /// collection.
    /// </summary>
    private static IList RemapItems(IList items, Dictionary<object, object> twins)
    {
        for (var i = 0; i < items.Count; i++)
            items[i] = Remap(items[i], twins);
        return items;
    }

    /// <summary>
    /// Static methods have no target, and a lambda's closure object is not in twins, so such
    /// delegates are kept as they are.
    /// </summary>
    private static Delegate Rebind(Delegate bound, Dictionary<object, object> twins) =>
        bound.Target is { } target && twins.TryGetValue(target, out var twin)
            ? Delegate.CreateDelegate(bound.GetType(), twin, bound.Method)
            : bound;
}
