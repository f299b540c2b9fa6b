using Purrloom.Device.Ads;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>The plug-in's preferences, in a file of their own in the data folder.</summary>
internal sealed class LocalAdPreferences : IAdPluginPreferences
{
    private readonly PreferenceFile _file = new(Path.Combine(App.DataFolder, "ad_prefs.json"));

    public void PutString(string key, string value) => _file.SetString(key, value);

    public string GetString(string key, string defaultValue) => _file.GetString(key, defaultValue);

    public void PutInt(string key, int value) => _file.SetInt(key, value);

    public int GetInt(string key, int defaultValue) => _file.GetInt(key, defaultValue);

    public void PutFloat(string key, float value) => _file.SetFloat(key, value);

    public float GetFloat(string key, float defaultValue) => _file.GetFloat(key, defaultValue);

    public void PutLong(string key, long value) => _file.SetLong(key, value);

    public long GetLong(string key, long defaultValue) => _file.GetLong(key, defaultValue);

    public void PutBoolean(string key, bool value) => _file.SetBool(key, value);

    public bool GetBoolean(string key, bool defaultValue) => _file.GetBool(key, defaultValue);
}
