using System.Diagnostics.CodeAnalysis;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>
/// Keeps every value in a map, and mirrors each change to the file as one small write at a known offset: over the old
/// record when the size is the same, and otherwise at the end, with the old record marked dead.
/// </summary>
public sealed partial class PreferenceArchive : IPreferenceArchive, ILoadable, IErasable, IPendingSave, IKeptInDataFolder
{
    /// <summary>How many appended records and deleted keys may pile up before the file is compacted.</summary>
    private const int RubbishThreshold = 20;

    private const char TextSeparator = ';';

    private readonly RecordFile _file;
    private Dictionary<string, Value> _keyValues = [];

    /// <summary>The file offset of the next appended record.</summary>
    private int _position;

    private int _garbageCounter;

    /// <summary>The load has ended, and the map holds what the file did, or what has been changed since.</summary>
    private bool _isLoaded;

    internal PreferenceArchive(string archive)
    {
        RootDir = ArchiveFolders.Make(ArchiveFolders.Preferences);
        ArchiveName = archive + RecordFile.Extension;
        _file = new RecordFile(archive);
        KeptFiles.Add(this);
    }

    public string FilePath => _file.FilePath;

    public string ArchiveName { get; }

    public string RootDir { get; }

    public bool IsDisposed { get; private set; }

    public void SetInt(string key, int value) => SetValue(key, value);

    public void SetLong(string key, long value) => SetValue(key, value);

    public void SetBool(string key, bool value) => SetValue(key, value);

    public void SetText(string key, string value) => SetValue(key, value);

    public void SetFloat(string key, float value) => SetValue(key, value);

    public void SetDouble(string key, double value) => SetValue(key, value);

    public void SetTextArray(string key, string?[] array) => SetText(key, string.Join(TextSeparator, array));

    public void SetBytes(string key, byte[] value) => SetValue(key, value);

    public void SetSerializableObject<T>(string key, T value) => SetBytes(key, BinarySerializer<T>.ToBytes(value));

    public int GetInt(string key, int defaultValue = 0) => GetOrDefault(key, defaultValue);

    public long GetLong(string key, long defaultValue = 0) => GetOrDefault(key, defaultValue);

    public bool GetBool(string key, bool defaultValue = false) => GetOrDefault(key, defaultValue);

    public double GetDouble(string key, double defaultValue = 0) => GetOrDefault(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string? GetText(string key, string? defaultValue = null) => GetOrDefault(key, defaultValue);

    public float GetFloat(string key, float defaultValue = 0) => GetOrDefault(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public byte[]? GetBytes(string key, byte[]? defaultValue = null) => GetOrDefault(key, defaultValue);

    [return: NotNullIfNotNull(nameof(defaultValue))]
    public string[]? GetTextArray(string key, string[]? defaultValue = null) =>
        GetText(key)?.Split(TextSeparator) ?? defaultValue;

    public T? GetSerializableObject<T>(string key, T? defaultValue = default) =>
        GetBytes(key) is { } bytes ? (T?)BinarySerializer<T>.FromBytes(bytes) : defaultValue;

    public KeyValuePair<string, object>[] GetAll() => ToPairs(_keyValues);

    public bool HasKey(string key) => _keyValues.ContainsKey(key);

    public bool DeleteKey(string key)
    {
        CheckWritable();
        if (!_keyValues.Remove(key, out var entry))
            return false;

        lock (_pendingActions)
            _pendingActions.Add(DataAction.DeleteMarker(key, entry));

        _garbageCounter++;
        WriteChanges();
        return true;
    }

    public int DeleteAll()
    {
        CheckWritable();
        var count = _keyValues.Count;
        _keyValues.Clear();
        GC();
        return count;
    }

    /// <summary>
    /// Runs, on values of its own, the code that a change to a value runs over the archive's own types, for a caller
    /// that compiles it ahead and cannot name those types: the map of values and the number coders. It writes nothing.
    /// </summary>
    public static void RunOnSamples()
    {
        var values = new Dictionary<string, Value> { [""] = default };
        _ = values.ContainsKey("") && values.Remove("");
        _ = (DataClient.ToBytes("", 0), DataClient.ToBytes("", 0f), DataClient.ToBytes("", 0L), DataClient.ToBytes("", 0d));
    }

    /// <summary>
    /// The whole map, in one rewrite: the folder there now has none of the records whose offsets it knows. Nothing
    /// while the load is under way, which reads the folder there now and would find the rewrite of an empty map.
    /// </summary>
    void IKeptInDataFolder.WriteAgain()
    {
        if (_isLoaded && !IsDisposed && !_isErased)
            GC();
    }

    /// <summary>Refuses further changes. Those made so far are still written.</summary>
    public void Dispose()
    {
        Archives.ReleaseArchive<IPreferenceArchive>(ArchiveName, this);
        if (IsDisposed)
            return;

        IsDisposed = true;
        HandOverToWorker();
    }

    /// <summary>The key's entry; all zeroes when there is none.</summary>
    internal Value GetValue(string key) => _keyValues.GetValueOrDefault(key);

    private T GetOrDefault<T>(string key, T defaultValue) => GetValue(key).Data switch
    {
        null => defaultValue,
        T value => Unshared(value),
        _ => throw new FormatException($"The value type of the key [{key}] is not matched."),
    };

    private void SetValue<T>(string key, T value) where T : notnull
    {
        CheckWritable();
        ArgumentNullException.ThrowIfNull(value);
        var coder = DataClient.GetDataCoder<T>();
        var isPresent = _keyValues.TryGetValue(key, out var old);
        if (isPresent && old.TypeId != coder.GetTypeId())
            throw new ArgumentException($"The different type of Key {key} already exist.");

        if (isPresent && coder.ValueEquals((T)old.Data, value))
            return;

        var record = DataClient.ToBytes(key, value);
        var fitsInPlace = isPresent && record.Length == old.RecordLength;
        var offset = fitsInPlace ? old.Offset : Append(key, record.Length);
        var write = new DataAction(Delete: false, offset, record, key, Unshared(value), coder.GetTypeId());

        // One lock for both, or the writer could find the queue empty, and finish, with the key in neither place.
        lock (_pendingActions)
        {
            if (isPresent && !fitsInPlace && !_gcRunning)
                Enqueue(DataAction.DeleteMarker(key, old));

            Enqueue(write);
        }

        _keyValues[key] = (Value)write;
        WriteChanges();
    }

    /// <summary>Reserves room at the end of the file, keeping the file within the size that a load accepts.</summary>
    private int Append(string key, int recordLength)
    {
        if (_position + recordLength > MaxFileLength)
        {
            var others = _keyValues.Where(entry => entry.Key != key).Sum(entry => entry.Value.RecordLength);
            if (others + recordLength > MaxFileLength)
                throw DataClient.ValueTooLong();

            // Without its dead records the file has room. The offset is never used: a compaction lays out anew.
            Interlocked.Increment(ref _gcRequiredCount);
        }

        var offset = _position;
        _position = Math.Min(_position + recordLength, MaxFileLength);
        _garbageCounter++;
        return offset;
    }

    private void WriteChanges()
    {
        if (_isErased || (!_gcRunning && _garbageCounter > RubbishThreshold))
        {
            _garbageCounter = 0;
            GC();
        }
        else
        {
            Sync();
        }
    }

    private void CheckWritable()
    {
        RuntimeChecker.CheckMainThread();
        RuntimeChecker.CheckNotDisposed(this);
    }

    private static KeyValuePair<string, object>[] ToPairs(Dictionary<string, Value> entries) =>
        [.. entries.Select(entry => KeyValuePair.Create(entry.Key, Unshared(entry.Value.Data)))];

    /// <summary>An array shared with the caller would equal itself after an edit, and never be written.</summary>
    private static T Unshared<T>(T value) => value is byte[] bytes ? (T)bytes.Clone() : value;
}
