using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Analytics;

internal static class EventKeys
{
    /// <summary>An optional key is left out, never sent empty.</summary>
    public static void AddIfPresent(this List<EventParameter> keys, string key, string? text)
    {
        if (!string.IsNullOrEmpty(text))
            keys.Add(new(key, text));
    }

    /// <summary>Adds a time, unless it has never been set.</summary>
    public static void AddIfPresent(this List<EventParameter> keys, string key, long timestamp)
    {
        if (timestamp > 0)
            keys.Add(new(key, timestamp));
    }
}
