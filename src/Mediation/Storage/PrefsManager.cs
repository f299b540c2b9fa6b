/*
 * Gives the SDK one static entry point to typed preferences and hides which store is behind it.
 * Each call asks Store for the implementation that fits the current target and forwards its
 * arguments unchanged. A further value type needs a method in IPrefs, in both implementations and
 * in PrefsManager.
 */
using NimbraMediation.Plugins2.Protocol;

namespace NimbraMediation.Core.Storage;

/// <summary>A typed key-value store. A getter gives its default for a key that was never set.</summary>
internal interface IPrefs
{
    void SetString(string key, string value);

    string GetString(string key, string defaultValue);

    void SetInt(string key, int value);

    int GetInt(string key, int defaultValue);

    void SetFloat(string key, float value);

    float GetFloat(string key, float defaultValue);

    void SetLong(string key, long value);

    long GetLong(string key, long defaultValue);

    void SetBool(string key, bool value);

    bool GetBool(string key, bool defaultValue);
}

/// <summary>The SDK's preferences: the plug-in's on Android, the engine's elsewhere.</summary>
internal static class PrefsManager
{
    /// <summary>
    /// Both stores are built together by the static initializers, even though one target uses only
    /// one of them. Their constructors must therefore work on platforms other than their own.
    /// </summary>
    private static readonly IPrefs PluginStore = new Plugins.Android.PrefsImpl();
    private static readonly IPrefs EngineStore = new Plugins.Nimbra.PrefsImpl();

    /// <summary>
    /// Chosen anew on each call. Nothing copies values between the stores, so a value can be found
    /// only under the target for which it was written.
    /// </summary>
    private static IPrefs Store => Mediation.Target == Target.Android ? PluginStore : EngineStore;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static string GetString(string key, string defaultValue) => Store.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static int GetInt(string key, int defaultValue) => Store.GetInt(key, defaultValue);

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static float GetFloat(string key, float defaultValue) => Store.GetFloat(key, defaultValue);

    public static void SetLong(string key, long value) => Store.SetLong(key, value);

    public static long GetLong(string key, long defaultValue) => Store.GetLong(key, defaultValue);

    public static void SetBool(string key, bool value) => Store.SetBool(key, value);

    public static bool GetBool(string key, bool defaultValue) => Store.GetBool(key, defaultValue);
}
