using Purrloom.Engine;

namespace Vuvizivavu.Archive;

public sealed partial class PreferenceArchive
{
    internal const int MaxFileLength = 1024 * 1024;

    /// <summary>The entries of a preference file, for display: opens no archive and changes nothing on disk.</summary>
    public static KeyValuePair<string, object>[] LoadPreferenceOnly(string archive)
    {
        var file = new RecordFile(archive);
        return ToPairs(file.Turns.Here(file.Scan).DataFromFile ?? []);
    }

    /// <summary>Loads an archive that the registry does not know of.</summary>
    public static PreferenceArchive CreatePreferenceSync(string archive) =>
        (PreferenceArchive)new SyncLoader(new PreferenceArchive(archive)).Value;

    /// <inheritdoc cref="CreatePreferenceSync"/>
    public static async Task<PreferenceArchive> CreatePreferenceAsync(string archive)
    {
        var loader = new AsyncLoader(new PreferenceArchive(archive));
        await loader.LoadingTask;
        return (PreferenceArchive)loader.Value;
    }

    object? ILoadable.LoadingOnBackground() => _file.Turns.Here(_file.LoadDataFromFileImp);

    void ILoadable.PostLoading(object? result)
    {
        _isLoaded = true;
        if (result is not FileHandle loaded)
            return;

        Adopt(loaded);
        if (loaded.OccurError || _garbageCounter > RubbishThreshold)
            GC();
    }

    /// <summary>Imports a file image, up to any damage. <see cref="WaitForCompletion"/> waits for the write.</summary>
    public async Task WriteAllAsync(byte[] data)
    {
        CheckWritable();
        var imported = await Work.Run(() => Bytes2FileHandle(data));

        RuntimeChecker.CheckNotDisposed(this);
        Adopt(imported);
        GC();
    }

    /// <summary>The file image that a compaction would write now.</summary>
    public Task<byte[]> ReadAllAsync()
    {
        var snapshot = _keyValues.ToArray();
        return Work.Run(() => ToImage(snapshot).Bytes);
    }

    /// <summary>Scans a file image up to its end or its first damaged record.</summary>
    internal static FileHandle Bytes2FileHandle(byte[] bytes)
    {
        if (bytes.Length > MaxFileLength)
            throw new NotSupportedException($"bytes is too large!=>{bytes.Length}");

        var entries = new Dictionary<string, Value>();
        var (offset, deadCount) = (0, 0);
        try
        {
            while (offset < bytes.Length)
            {
                var (isDead, length) = DataClient.ToFlag(bytes, offset);
                DataClient.CheckBodyFits(bytes, offset + DataClient.HeaderSize, length);
                if (isDead)
                {
                    deadCount++;
                }
                else
                {
                    var (key, entry) = DataClient.ReadBytes(bytes, offset, length);
                    entries[key] = entry;
                }

                offset += DataClient.HeaderSize + length;
            }
        }
        catch (Exception error) when (error is InvalidDataException or NotSupportedException or ArgumentException)
        {
            EngineLog.Warning($"Load From File failed.{error.Message}stacktrace:{error.StackTrace}");
        }

        return new FileHandle(entries, offset, deadCount, OccurError: offset < bytes.Length);
    }

    /// <summary>Lays the entries out back to back.</summary>
    private static (byte[] Bytes, Dictionary<string, Value> Entries) ToImage(KeyValuePair<string, Value>[] snapshot)
    {
        using var image = new MemoryStream();
        var entries = new Dictionary<string, Value>(snapshot.Length);
        foreach (var (key, entry) in snapshot)
        {
            var record = DataClient.ToBytes(key, entry.Data, entry.TypeId);
            entries[key] = entry with
            {
                Offset = (int)image.Length,
                FormatLength = record.Length - DataClient.HeaderSize,
            };
            image.Write(record);
        }

        return (image.ToArray(), entries);
    }

    private void Adopt(FileHandle scanned)
    {
        _keyValues = scanned.DataFromFile ?? [];
        _position = scanned.FileLength;
        _garbageCounter = scanned.GarbageCount;
    }

    /// <summary>What a scan found.</summary>
    /// <param name="DataFromFile">The live entries; null when there was no file.</param>
    /// <param name="FileLength">The offset just past the last whole record.</param>
    /// <param name="GarbageCount">How many dead records there are.</param>
    /// <param name="OccurError">The scan stopped at damage.</param>
    internal readonly record struct FileHandle(
        Dictionary<string, Value>? DataFromFile, int FileLength, int GarbageCount, bool OccurError);
}
