using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Purrloom.Engine;

/// <summary>
/// A small key-value store in one JSON file. Every change is on disk when its call returns. A value read as another
/// type than it was stored with gives the fallback. Safe on any thread.
/// </summary>
public sealed class PreferenceFile : IKeptInDataFolder
{
    private readonly Lock _gate = new();
    private readonly string _path;

    /// <summary>The file exists but could not be read, and must not be replaced.</summary>
    private bool _isUnreadable;

    /// <summary>The values are in memory, read from the file or begun afresh.</summary>
    private bool _isLoaded;

    public PreferenceFile(string path)
    {
        _path = path;
        KeptFiles.Add(this);
    }

    private JObject Values => field ??= Load();

    public bool HasKey(string key) => Read(key) is not null;

    public int GetInt(string key, int fallback = 0) => (int)GetLong(key, fallback);

    public long GetLong(string key, long fallback = 0) => Read(key) is long value ? value : fallback;

    public float GetFloat(string key, float fallback = 0) => Read(key) is double value ? (float)value : fallback;

    public bool GetBool(string key, bool fallback = false) => Read(key) is bool value ? value : fallback;

    public string GetString(string key, string fallback = "") => Read(key) as string ?? fallback;

    public void SetInt(string key, int value) => SetLong(key, value);

    public void SetLong(string key, long value) => Write(key, new JValue(value));

    public void SetFloat(string key, float value) => Write(key, new JValue((double)value));

    public void SetBool(string key, bool value) => Write(key, new JValue(value));

    public void SetString(string key, string? value) => Write(key, new JValue(value ?? ""));

    public void DeleteKey(string key) => Write(key, null);

    public void DeleteAll()
    {
        lock (_gate)
        {
            Values.RemoveAll();
            Save();
        }
    }

    /// <summary>What has been read or changed; nothing read, nothing is owed.</summary>
    void IKeptInDataFolder.WriteAgain()
    {
        lock (_gate)
        {
            if (_isLoaded)
                Save();
        }
    }

    private object? Read(string key)
    {
        lock (_gate)
            return (Values[key] as JValue)?.Value;
    }

    private void Write(string key, JValue? value)
    {
        lock (_gate)
        {
            if (Equals(Read(key), value?.Value))
                return;

            if (value is null)
                Values.Remove(key);
            else
                Values[key] = value;
            Save();
        }
    }

    private JObject Load()
    {
        _isLoaded = true;
        try
        {
            // A folder in the file's place is refused by the read, and kept.
            return Path.Exists(_path) && FieldJson.Parse(LocalFile.ReadAllText(_path)) is JObject stored ? stored : [];
        }
        catch (JsonException failure)
        {
            EngineLog.Warning($"{Path.GetFileName(_path)} cannot be read and starts afresh: {failure.Message}");
            return [];
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Its bytes may be whole, so they are kept: the wrong owner or a failing disk loses nobody their choices.
            _isUnreadable = true;
            EngineLog.Error($"{Path.GetFileName(_path)} cannot be read and starts afresh, but is kept: {failure.Message}");
            return [];
        }
    }

    private void Save()
    {
        try
        {
            if (_isUnreadable && AtomicFile.SetAside(_path) is { } aside)
                EngineLog.Warning($"{Path.GetFileName(_path)}, which could not be read, is kept as {Path.GetFileName(aside)}");

            _isUnreadable = false;
            AtomicFile.Write(_path, Values.ToString(Formatting.Indented));
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{Path.GetFileName(_path)} cannot be written: {failure.Message}");
        }
    }
}

/// <summary>The app's own key-value preferences, in the data folder.</summary>
public static class Preferences
{
    private static PreferenceFile _file = null!;

    public static bool HasKey(string key) => _file.HasKey(key);

    public static int GetInt(string key, int fallback = 0) => _file.GetInt(key, fallback);

    public static float GetFloat(string key, float fallback = 0) => _file.GetFloat(key, fallback);

    public static string GetString(string key, string fallback = "") => _file.GetString(key, fallback);

    public static void SetInt(string key, int value) => _file.SetInt(key, value);

    public static void SetFloat(string key, float value) => _file.SetFloat(key, value);

    public static void SetString(string key, string? value) => _file.SetString(key, value);

    public static void DeleteKey(string key) => _file.DeleteKey(key);

    public static void DeleteAll() => _file.DeleteAll();

    internal static void Reset(string dataFolder) => _file = new PreferenceFile(Path.Combine(dataFolder, "prefs.json"));
}
