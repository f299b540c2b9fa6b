using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>
/// Everything an object archive does but serialise. It holds two values: the memory value, which callers edit, and the
/// saved value, a copy that nobody can edit while a worker writes it.
/// </summary>
internal abstract partial class BasicObjectArchive<T> : IObjectArchive<T>, ILoadable, IErasable, IKeptInDataFolder
{
    private readonly string _tempPath;
    private readonly FileTurns _turns;
    private readonly Lock _originLock = new();

    /// <summary>Files that exist but could not be read. Used only within the file's turns.</summary>
    private readonly HashSet<string> _unreadable = [];

    private T? _originValue;

    protected BasicObjectArchive(string fileName)
    {
        ArchiveName = fileName;
        RootDir = ArchiveFolders.Make(ArchiveFolders.ObjectFiles);
        FilePath = Path.Combine(RootDir, fileName);
        _tempPath = FilePath + ".tmp";
        _turns = FileTurns.For(FilePath);
        KeptFiles.Add(this);
    }

    public string FilePath { get; }

    public string RootDir { get; }

    public string ArchiveName { get; }

    public bool IsDisposed { get; private set; }

    public T? MemoryValue { get; private set; }

    public T? Value
    {
        get => CloneInstance(SavedValue);
        set => MemoryValue = value;
    }

    public bool IsTempFileExist => File.Exists(_tempPath);

    public bool FoundUnreadableFile { get; private set; }

    private T? SavedValue
    {
        get
        {
            lock (_originLock)
                return _originValue;
        }
        set
        {
            lock (_originLock)
                _originValue = value;
        }
    }

    public async Task WriteAllAsync(byte[] data)
    {
        RuntimeChecker.CheckNotDisposed(this);
        if (DeserializeObject(data) is not T value)
            throw new InvalidDataException($"The bytes given to {ArchiveName} hold no readable value.");

        MemoryValue = value;
        await Save();
    }

    public Task<byte[]> ReadAllAsync()
    {
        try
        {
            return Task.FromResult(ObjectSerialize(SavedValue));
        }
        catch (Exception error)
        {
            return Task.FromException<byte[]>(error);
        }
    }

    /// <summary>Refuses further saves. Those asked for so far are still written.</summary>
    public void Dispose()
    {
        if (!IsDisposed)
            HandOverToWorker();

        IsDisposed = true;
        OnDisposed();
    }

    public object? LoadingOnBackground() => _turns.Here(() => LoadFile() ?? RestoreBackup());

    public void PostLoading(object? result)
    {
        if (result is T value)
            SavedValue = MemoryValue = value;
    }

    protected virtual void ObjectSerialize(string filePath, T? data) =>
        File.WriteAllBytes(filePath, ObjectSerialize(data));

    protected abstract byte[] ObjectSerialize(T? data);

    /// <summary>A <typeparamref name="T"/> or null; untyped, so that a value type can be absent too.</summary>
    protected abstract object? DeserializeObject(byte[] data);

    /// <inheritdoc cref="DeserializeObject(byte[])"/>
    protected abstract object? DeserializeObject(string filePath);

    /// <summary>A deep copy of an object that cannot clone itself.</summary>
    protected virtual T? Clone(T obj) => DeepCopy.Of(obj);

    /// <summary>Releases this instance from the registry, under the kind's own interface.</summary>
    protected abstract void OnDisposed();

    /// <summary>What <paramref name="read"/> yields; when it fails, an error line and null.</summary>
    protected static object? ReadOrLog(Func<object?> read)
    {
        try
        {
            return read();
        }
        catch (Exception error)
        {
            EngineLog.Error("Deserialize failed:" + error.Message);
            return null;
        }
    }

    private T? CloneInstance(T? obj) => obj switch
    {
        _ when typeof(T).IsValueType => obj,
        null => obj,

        // An array's own clone is shallow, and would share its elements with the worker.
        ICloneable cloneable and not Array => (T?)cloneable.Clone(),
        _ => Clone(obj),
    };

    private object? LoadFile()
    {
        var loaded = TryRead(FilePath);
        if (loaded is not null)
            TryTidy(DeleteTempFile);

        return loaded;
    }

    private object? RestoreBackup()
    {
        var loaded = TryRead(_tempPath);
        if (loaded is not null)
        {
            TryTidy(() =>
            {
                SetAsideIfUnreadable(FilePath);
                File.Move(_tempPath, FilePath, overwrite: true);
            });
        }

        return loaded;
    }

    private object? TryRead(string path)
    {
        if (!CanRead(path))
            return null;

        try
        {
            return DeserializeObject(path);
        }
        catch (Exception)
        {
            // Whatever a serialiser throws, damaged bytes count as absent.
            return null;
        }
    }

    /// <summary>Whether the file is there to be read. One whose bytes cannot be read is noted and kept.</summary>
    /// <remarks>Read apart from the serialiser, which would take a read error for damage.</remarks>
    private bool CanRead(string path)
    {
        try
        {
            // A folder in the file's place is no file, but it is there, and is kept as an unreadable one is.
            if (!Path.Exists(path))
                return false;

            using var file = LocalFile.OpenRead(path);
            file.CopyTo(Stream.Null);
            return true;
        }
        catch (Exception error) when (error is FileNotFoundException or DirectoryNotFoundException)
        {
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _unreadable.Add(path);
            FoundUnreadableFile = true;
            EngineLog.Error($"{path} cannot be read, and is kept: {error.Message}");
            return false;
        }
    }

    /// <summary>Moves a file whose bytes may be whole out of the way of what would replace or delete it.</summary>
    private void SetAsideIfUnreadable(string path)
    {
        if (!_unreadable.Contains(path))
            return;

        var aside = AtomicFile.SetAside(path);
        _unreadable.Remove(path);
        if (aside is not null)
            EngineLog.Warning($"{path}, which could not be read, is kept as {Path.GetFileName(aside)}");
    }

    private static void TryTidy(Action tidy)
    {
        try
        {
            tidy();
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // No reason to give up a value that has been read; the next save or load tidies up.
        }
    }

    private void DeleteTempFile()
    {
        SetAsideIfUnreadable(_tempPath);
        FileUtils.DeleteIfPresent(_tempPath);
    }
}
