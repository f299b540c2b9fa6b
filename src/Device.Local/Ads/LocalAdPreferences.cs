/*
 * Keeps the ad code's settings in a preference file and writes each change to the ads journal.
 * Reads go straight to the file and leave no trace; writes pass through Put, which journals first
 * and stores second.
 */
using System.Runtime.CompilerServices;
using Purrloom.Device.Ads;
using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>The plug-in's preferences, in a file of their own in the data folder. Writes are journalled.</summary>
internal sealed class LocalAdPreferences(Journal journal) : IAdPluginPreferences
{
    private readonly PreferenceFile _file = new(Path.Combine(App.DataFolder, "ad_prefs.json"));

    public void PutString(string key, string value) => Put(_file.SetString, key, value);

    public string GetString(string key, string defaultValue) => _file.GetString(key, defaultValue);

    public void PutInt(string key, int value) => Put(_file.SetInt, key, value);

    public int GetInt(string key, int defaultValue) => _file.GetInt(key, defaultValue);

    public void PutFloat(string key, float value) => Put(_file.SetFloat, key, value);

    public float GetFloat(string key, float defaultValue) => _file.GetFloat(key, defaultValue);

    public void PutLong(string key, long value) => Put(_file.SetLong, key, value);

    public long GetLong(string key, long defaultValue) => _file.GetLong(key, defaultValue);

    public void PutBoolean(string key, bool value) => Put(_file.SetBool, key, value);

    public bool GetBoolean(string key, bool defaultValue) => _file.GetBool(key, defaultValue);

    /// <summary>
    /// The compiler fills in call with the name of the calling method, so PutInt("x", 3) is
    /// journalled as PutInt. Callers must leave that argument out, and a new setter has to call Put
    /// directly to appear under its own name.
    /// </summary>
    private void Put<T>(Action<string, T> set, string key, T value, [CallerMemberName] string call = "")
    {
        journal.Write(LocalAdPlugin.JournalName, call, key, new { value });
        set(key, value);
    }
}
