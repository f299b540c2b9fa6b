/*
 * Implements IPrefs by handing each call straight to the Android plug-in's preference bridge, with
 * no cache or conversion of its own.
 */
using Purrloom.Device;
using Purrloom.Device.Ads;

namespace NimbraMediation.Core.Storage.Plugins.Android;

/// <summary>Preferences kept by the native ad plug-in.</summary>
internal sealed class PrefsImpl : IPrefs
{
    /// <summary>
    /// Looked up on each access instead of in a field, so that constructing PrefsImpl touches no
    /// device service. PrefsManager builds this store whatever the target is, and only calls it
    /// when the target is Android.
    /// </summary>
    private static IAdPluginPreferences Java => Devices.Get<IAdPluginPreferences>();

    public void SetString(string key, string value) => Java.PutString(key, value);

    public string GetString(string key, string defaultValue) => Java.GetString(key, defaultValue);

    public void SetInt(string key, int value) => Java.PutInt(key, value);

    public int GetInt(string key, int defaultValue) => Java.GetInt(key, defaultValue);

    public void SetFloat(string key, float value) => Java.PutFloat(key, value);

    public float GetFloat(string key, float defaultValue) => Java.GetFloat(key, defaultValue);

    public void SetLong(string key, long value) => Java.PutLong(key, value);

    public long GetLong(string key, long defaultValue) => Java.GetLong(key, defaultValue);

    public void SetBool(string key, bool value) => Java.PutBoolean(key, value);

    public bool GetBool(string key, bool defaultValue) => Java.GetBoolean(key, defaultValue);
}
