namespace Vuvizivavu.GameServices;

/// <summary>One settings record for each record type, in memory only. Main thread only.</summary>
public static class SettingStore
{
    private static readonly OrderedDictionary<Type, object> SettingsCaches = [];

    /// <summary>Stores the record in place of any earlier one of its type; who has read that one keeps it.</summary>
    public static void RegisterSettings<T>(T? settings) where T : class
    {
        if (settings is null)
            return;

        SettingsCaches[typeof(T)] = settings;
        GameServiceLogger.Default.Log($"注册Settings配置：{typeof(T).Name}", LogLevel.Info);
    }

    public static T ResolveSettings<T>() where T : PreferenceSettings<T>, new() => StoredOrDefault<T>();

    public static T ResolveSettings2<T>() where T : SerializableSettings<T>, new() => StoredOrDefault<T>();

    /// <summary>Every record, in the order in which their types first entered the store.</summary>
    public static object[] GetAllSettings() => [.. SettingsCaches.Values];

    internal static void Reset() => SettingsCaches.Clear();

    private static T StoredOrDefault<T>() where T : class, new()
    {
        if (!SettingsCaches.TryGetValue(typeof(T), out var settings))
            SettingsCaches[typeof(T)] = settings = new T();

        return (T)settings;
    }
}
