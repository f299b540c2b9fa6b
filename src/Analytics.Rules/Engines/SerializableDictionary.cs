using Purrloom.Engine;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>A map that is stored as two parallel lists, in the order in which its keys were added.</summary>
internal sealed class SerializableDictionary<TKey, TValue> : IJsonCallbacks where TKey : notnull
{
    [JsonField]
    private List<TKey> keys = [];

    [JsonField]
    private List<TValue> values = [];

    public OrderedDictionary<TKey, TValue> Dictionary { get; } = [];

    /// <summary>The value at that position when the map was last written or read.</summary>
    public TValue this[int index] => values[index];

    void IJsonCallbacks.OnBeforeWrite() => (keys, values) = ([.. Dictionary.Keys], [.. Dictionary.Values]);

    void IJsonCallbacks.OnAfterRead()
    {
        Dictionary.Clear();
        foreach (var (index, key) in keys.Index())
            Dictionary[key] = values.ElementAtOrDefault(index)!;
    }
}

/// <summary>The map as a tally of events.</summary>
internal static class EventCounts
{
    public static int CountOf(this SerializableDictionary<string, int> counts, string eventName) =>
        counts.Dictionary.GetValueOrDefault(eventName);

    public static void Increment(this SerializableDictionary<string, int> counts, string eventName) =>
        counts.Dictionary[eventName] = counts.CountOf(eventName) + 1;
}
