using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Kalder.Core;

/// <summary>A record kept as JSON: loaded on first use, written only by <see cref="Save"/>.</summary>
public sealed class JsonStorage<T> : IStorage<T>, IKeptInDataFolder where T : class, new()
{
    private readonly Func<T>? _create;

    /// <summary>The file exists but could not be read, and must not be replaced.</summary>
    private bool _isUnreadable;

    /// <param name="key">The file's name, relative to the data folder.</param>
    /// <param name="create">Makes the record when none can be loaded.</param>
    public JsonStorage(string key, Func<T>? create = null)
    {
        Key = key;
        _create = create;
        Data = new Lazy<T>(Load);
        KeptFiles.Add(this);
    }

    public string Key { get; }

    public Lazy<T> Data { get; private set; }

    /// <summary>
    /// Reads the file. One that makes no sense is deleted, and a fresh record takes its place. One that cannot be read
    /// gives way to a fresh record too, but is kept.
    /// </summary>
    public T Load()
    {
        // A folder in the file's place is refused by the read below, and kept.
        if (!Path.Exists(this.StoragePath()))
            return NewRecord();

        string json;
        try
        {
            json = LocalFile.ReadAllText(this.StoragePath());
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Its bytes may be whole, and are kept aside when the fresh record is first written over them.
            _isUnreadable = true;
            EngineLog.Error($"{Key} cannot be read and starts afresh, but is kept: {error.Message}");
            return NewRecord();
        }

        A.Log("Load: " + json, LogLevel.Debug);
        if (Parse(json) is { } record)
            return record;

        File.Delete(this.StoragePath());
        return NewRecord();
    }

    public void Save()
    {
        var json = FieldJson.Write(Data.Value);
        A.Log("Save: " + json, LogLevel.Debug);
        EngineLog.Guard(() =>
        {
            KeepAsideIfUnreadable();
            Write(this.StoragePath(), json);
        });
    }

    /// <summary>A record that has been loaded; one that has not is read from the folder there now when it is.</summary>
    void IKeptInDataFolder.WriteAgain()
    {
        if (Data.IsValueCreated)
            Save();
    }

    public void Clear()
    {
        KeepAsideIfUnreadable();
        if (this.Exists())
            File.Delete(this.StoragePath());
        Refresh();
    }

    /// <summary>Forgets the record in memory, so that the next read loads the file again.</summary>
    public void Refresh() => Data = new Lazy<T>(Load);

    private void KeepAsideIfUnreadable()
    {
        if (!_isUnreadable)
            return;

        if (AtomicFile.SetAside(this.StoragePath()) is { } aside)
            EngineLog.Warning($"{Key}, which could not be read, is kept as {Path.GetFileName(aside)}");
        _isUnreadable = false;
    }

    private static void Write(string path, string json)
    {
        // The gate first, which makes the data folder afresh if it has gone.
        App.DemandWrite(path);
        if (!Directory.Exists(Path.GetDirectoryName(path)))
            throw new DirectoryNotFoundException($"There is no folder for {path}.");

        // A torn file would be deleted at the next load, and the whole record with it.
        AtomicFile.Write(path, json);
    }

    private static T? Parse(string json)
    {
        try
        {
            return FieldJson.Read<T>(json);
        }
        catch (Exception error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }

    private T NewRecord()
    {
        A.Log(_create is null ? "Load : New" : "Load : Create", LogLevel.Debug);
        return _create is null ? new T() : _create();
    }
}
