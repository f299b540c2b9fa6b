namespace Purrloom.Device.Ads;

/// <summary>
/// The ad plug-in's preference manager, <c>com.nimbra3d.ads.plugins.PrefsManager</c>. Any thread may call it, and a
/// value is durable once it has been put.
/// </summary>
public interface IAdPluginPreferences
{
    void PutString(string key, string value);

    string GetString(string key, string defaultValue);

    void PutInt(string key, int value);

    int GetInt(string key, int defaultValue);

    void PutFloat(string key, float value);

    float GetFloat(string key, float defaultValue);

    void PutLong(string key, long value);

    long GetLong(string key, long defaultValue);

    void PutBoolean(string key, bool value);

    bool GetBoolean(string key, bool defaultValue);
}
