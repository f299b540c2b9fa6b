/*
 * Clones an object by taking a shallow copy and then patching that copy in place. A plan, worked
 * out by reflection and cached for the process, says which fields to reset, which to copy deeper,
 * whether to walk array elements and whether to refill a hash table. Copy recurses by that plan,
 * and each call of Of has its own map from originals to copies. An object enters the map before
 * its contents are followed, so a reference back to it ends the recursion.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>
/// Copies an object graph field by field, keeping its cycles and shared references. Fields marked
/// <see cref="NonSerializedAttribute"/> are left at their defaults. Runs on the main thread at every save.
/// </summary>
internal sealed class DeepCopy
{
    private const BindingFlags DeclaredFields =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide("Found by reflection, and a type does not change")]
    private static readonly ConcurrentDictionary<Type, Plan> Plans = [];

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static T Of<T>(T original) => (T)new DeepCopy().Copy(original)!;

    private object? Copy(object? original)
    {
        if (original is null || PlanFor(original.GetType()) is not { IsShared: false } plan)
            return original;

        if (_copies.TryGetValue(original, out var known))
            return known;

        // Recursion is as deep as the longest chain of references, so a very long chain ends in an
        // exception that can be caught rather than a stack overflow.
        RuntimeHelpers.EnsureSufficientExecutionStack();
        var copy = _copies[original] = ShallowCopy(original);

        foreach (var field in plan.Dropped)
            field.SetValue(copy, null);

        // The shallow copy still holds the original's reference, so the field is read from the
        // copy and replaced there. A struct arrives boxed, is copied like any object and is stored
        // back.
        foreach (var field in plan.Followed)
            field.SetValue(copy, Copy(field.GetValue(copy)));

        if (plan.FollowsElements)
            CopyElements((Array)copy);

        // Has to come after the fields: until they are followed, the copy shares its internal
        // arrays with the original, and clearing one would empty both.
        plan.Rehash?.Invoke(copy);
        return copy;
    }

    private void CopyElements(Array array)
    {
        var indices = new int[array.Rank];
        for (var position = 0; position < array.Length; position++)
        {
            // The last dimension varies fastest. In a 2 by 3 array, position 5 gives 5 / 3 = 1
            // rest 2, then 1 / 2 = 0 rest 1, so the indices are [1, 2].
            for (int dimension = array.Rank - 1, rest = position; dimension >= 0; dimension--)
                (rest, indices[dimension]) = Math.DivRem(rest, array.GetLength(dimension));

            array.SetValue(Copy(array.GetValue(indices)), indices);
        }
    }

    private static Plan PlanFor(Type type) => Plans.GetOrAdd(type, static type =>
    {
        if (IsShared(type))
            return new Plan(IsShared: true, [], []);

        if (type.IsArray)
            return new Plan(IsShared: false, [], [], FollowsElements: MayNeedCopy(type.GetElementType()!));

        var fields = FieldsOf(type).ToLookup(IsDropped);
        var followed = fields[false].Where(field => MayNeedCopy(field.FieldType));
        return new Plan(IsShared: false, [.. fields[true]], [.. followed], Rehash: RehashFor(type));
    });

    /// <summary>Whether instances of exactly this type are immutable, or behaviour rather than data.</summary>
    private static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(string)
        || type.IsAssignableTo(typeof(Delegate)) || type.IsAssignableTo(typeof(MemberInfo))
        || type.IsAssignableTo(typeof(IEqualityComparer)) || type.IsAssignableTo(typeof(IComparer));

    /// <summary>
    /// A struct of plain numbers is complete after the shallow copy, while one that holds a list is
    /// not.
    /// </summary>
    private static bool MayNeedCopy(Type declared) => !IsShared(declared)
        && (!declared.IsValueType || FieldsOf(declared).Any(field => IsDropped(field) || MayNeedCopy(field.FieldType)));

    /// <summary>A record with JSON callbacks derives what it stores from the fields it does not store.</summary>
    private static bool IsDropped(FieldInfo field) =>
        field.IsDefined(typeof(NonSerializedAttribute)) && !field.DeclaringType!.IsAssignableTo(typeof(IJsonCallbacks));

    /// <summary>
    /// Walks up the base types because reflection on a derived type does not return the private
    /// fields of its bases.
    /// </summary>
    private static IEnumerable<FieldInfo> FieldsOf(Type? type) =>
        type is null ? [] : type.GetFields(DeclaredFields).Concat(FieldsOf(type.BaseType));

    /// <summary>A copied key may hash differently from its original, so its table has to be filled anew.</summary>
    private static Action<object>? RehashFor(Type type)
    {
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if ((definition != typeof(Dictionary<,>) && definition != typeof(HashSet<>))
            || !MayNeedCopy(type.GenericTypeArguments[0]))
            return null;

        // The item type is a key and value pair for a dictionary and the element itself for a set,
        // which lets one Refill serve both.
        var element = type.GetInterface(typeof(ICollection<>).Name)!.GenericTypeArguments;
        return new Action<object>(Refill<object>).Method.GetGenericMethodDefinition()
            .MakeGenericMethod(element).CreateDelegate<Action<object>>();
    }

    private static void Refill<TItem>(object collection)
    {
        var table = (ICollection<TItem>)collection;
        var items = table.ToList();
        table.Clear();
        items.ForEach(table.Add);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = nameof(MemberwiseClone))]
    private static extern object ShallowCopy(object original);

    /// <summary>What is left to do after a shallow copy of one type.</summary>
    private sealed record Plan(
        bool IsShared,
        FieldInfo[] Dropped,
        FieldInfo[] Followed,
        bool FollowsElements = false,
        Action<object>? Rehash = null);
}
