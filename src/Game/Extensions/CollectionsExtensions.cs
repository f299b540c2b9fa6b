using System.Runtime.InteropServices;
using Purrloom.Engine;

namespace Purrloom.Game.Extensions;

/// <summary>What merging does with a key that both dictionaries hold.</summary>
internal enum ECollectionCombineType
{
    None,
    EAdd,
    EUseSource,
    EUseTarget,
}

/// <summary>Forgiving reads and removals, random picks and shuffles. What is absent answers the default.</summary>
internal static class CollectionsExtensions
{
    public static T? TryGetAt<T>(this IReadOnlyList<T> list, int idx) =>
        idx >= 0 && idx < list.Count ? list[idx] : default;

    public static T? TryGetByIndex<T>(this T[] array, int index) => array.TryGetAt(index);

    public static TValue? TryGetByKey<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key)
        where TKey : notnull =>
        dict.GetValueOrDefault(key);

    public static bool TryRemove<T>(this List<T> list, T? t) => t is not null && list.Remove(t);

    public static bool TryRemoveByKey<TKey, TValue>(this Dictionary<TKey, TValue> dict, TKey key)
        where TKey : notnull =>
        dict.Remove(key);

    /// <summary>Takes the last element.</summary>
    public static T? Pop<T>(this List<T> list) => list.TakeAt(list.Count - 1);

    /// <summary>Takes the first element.</summary>
    public static T? Shift<T>(this List<T> list) => list.TakeAt(0);

    public static T? GetRandomElement<T>(this List<T> list) => list.TryGetAt(RandomIndex(list.Count));

    public static T? PopRandomElement<T>(this List<T> list) => list.TakeAt(RandomIndex(list.Count));

    /// <summary>Shuffles in place from <paramref name="startIndex"/> on.</summary>
    public static void RandomSuffer<T>(this List<T> list, int startIndex = 0)
    {
        if (startIndex >= 0)
            Shuffle(CollectionsMarshal.AsSpan(list), startIndex);
    }

    /// <summary>Shuffles in place.</summary>
    public static void RandomSuffer<T>(this T[] array) => Shuffle(array.AsSpan(), 0);

    /// <summary>Copies up to and including <paramref name="endIndex"/>; a negative one means the end.</summary>
    /// <remarks>Not an extension method: the list's own Slice, which takes a length, would silently win.</remarks>
    public static List<T> Slice<T>(List<T> list, int index, int endIndex)
    {
        if (endIndex < 0 || endIndex >= list.Count)
            endIndex = list.Count - 1;
        return index < 0 || index > endIndex ? [] : list.GetRange(index, endIndex - index + 1);
    }

    public static T[] Slice<T>(this T[] array, int startIndex, int count)
    {
        var slice = new T[count];
        for (var i = 0; i < count; i++)
            slice[i] = array[startIndex + i];
        return slice;
    }

    public static Dictionary<TKey, TValue> Copy<TKey, TValue>(this Dictionary<TKey, TValue>? dict)
        where TKey : notnull =>
        dict is null ? [] : new(dict);

    /// <summary>Merges the counts of <paramref name="tDict"/> into <paramref name="dict"/>.</summary>
    public static void Combine<TKey>(
        this Dictionary<TKey, int>? dict, Dictionary<TKey, int>? tDict, ECollectionCombineType eCollectionCombineType)
        where TKey : notnull
    {
        if (dict is null || tDict is null || eCollectionCombineType == ECollectionCombineType.None)
            return;

        foreach (var (key, count) in tDict)
        {
            if (!dict.TryGetValue(key, out var own) || eCollectionCombineType == ECollectionCombineType.EUseTarget)
                dict[key] = count;
            else if (eCollectionCombineType == ECollectionCombineType.EAdd)
                dict[key] = own + count;
        }
    }

    private static T? TakeAt<T>(this List<T> list, int index)
    {
        if (list.Count == 0)
            return default;

        var element = list[index];
        list.RemoveAt(index);
        return element;
    }

    // No draw when there is no choice, so that a seeded sequence does not depend on trivial picks.
    private static int RandomIndex(int count) => count > 1 ? Chance.Range(0, count) : 0;

    private static void Shuffle<T>(Span<T> items, int start)
    {
        for (var i = start; i < items.Length - 1; i++)
        {
            var j = Chance.Range(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
