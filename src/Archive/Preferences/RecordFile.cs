using Purrloom.Engine;
using static Vuvizivavu.Archive.PreferenceArchive;

namespace Vuvizivavu.Archive;

/// <summary>
/// A preference file and its backup copy. While the copy exists it holds the last complete state and the file may be
/// half-written, so it is never replaced, and deleted only once the file is whole again.
/// </summary>
/// <remarks>Every operation must be called within one of the file's <see cref="Turns"/>.</remarks>
internal sealed class RecordFile
{
    public const string Extension = ".prefs";

    private readonly string _tempPath;

    /// <summary>The files hold something that could not be loaded, and that must not be overwritten.</summary>
    private bool _isUnreadable;

    /// <summary>The data folder's generation in which this instance last saw the file whole.</summary>
    private int _folderGeneration = App.FolderGeneration;

    public RecordFile(string archive)
    {
        FilePath = Path.Combine(ArchiveFolders.Preferences, archive + Extension);
        _tempPath = Path.Combine(ArchiveFolders.Preferences, archive + ".tmp");
        Turns = FileTurns.For(FilePath);
    }

    public string FilePath { get; }

    public FileTurns Turns { get; }

    /// <summary>Reads the last complete state, and changes nothing.</summary>
    public FileHandle Scan()
    {
        var path = File.Exists(_tempPath) ? _tempPath : FilePath;

        // A folder in the file's place is refused by the read, and kept.
        if (!Path.Exists(path))
            return default;

        using var file = LocalFile.OpenRead(path);
        if (file.Length > MaxFileLength)
            throw new NotSupportedException($"file is too large!=>{file.Length}");

        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return Bytes2FileHandle(bytes);
    }

    /// <summary>Reads the last complete state and makes it the file's content. Null when it cannot be read.</summary>
    public FileHandle? LoadDataFromFileImp()
    {
        FileHandle? loaded = null;
        try
        {
            _folderGeneration = App.FolderGeneration;
            loaded = Scan();
            if (File.Exists(_tempPath))
                File.Move(_tempPath, FilePath, overwrite: true);

            Turns.KnownTo = this;
        }
        catch (Exception error)
        {
            EngineLog.Error($"Could not load {FilePath}: {error.Message}");
            _isUnreadable = loaded is null;
        }

        return loaded;
    }

    /// <summary>
    /// Applies the writes in place. Refuses when their offsets cannot be trusted: since this instance last saw the
    /// file whole, a load or a write has failed, or the file was deleted or taken over by another instance, or another
    /// folder stands at the data folder's path, with another file or none.
    /// </summary>
    public bool TryPatch(IEnumerable<DataAction> actions, Func<bool> keepBackup)
    {
        if (Turns.KnownTo != this)
            return false;

        var isInSameFolder = true;
        Write(isWhole: false, write: () =>
        {
            // Asked after the gate, which is where another folder is taken up.
            if (!(isInSameFolder = _folderGeneration == App.FolderGeneration))
                return;

            if (File.Exists(FilePath) && !File.Exists(_tempPath))
                AtomicFile.Copy(FilePath, _tempPath);

            using (var file = File.OpenHandle(FilePath, FileMode.OpenOrCreate, FileAccess.Write))
            {
                foreach (var action in actions)
                    RandomAccess.Write(file, action.Data, action.Offset);

                RandomAccess.FlushToDisk(file);
            }

            if (!keepBackup())
                File.Delete(_tempPath);
        });
        return isInSameFolder;
    }

    /// <summary>Replaces the whole content in one step, which needs no backup copy of its own.</summary>
    public void Replace(byte[] image) => Write(isWhole: true, write: () =>
    {
        if (_isUnreadable)
        {
            SetAside(FilePath);
            SetAside(_tempPath);
            _isUnreadable = false;
        }

        AtomicFile.Write(FilePath, image);
        File.Delete(_tempPath);
    });

    public void Delete()
    {
        Turns.KnownTo = null;

        // The backup copy goes last: without it, a half-written file would pass for complete.
        FileUtils.DeleteIfPresent(FilePath);
        FileUtils.DeleteIfPresent(_tempPath);
    }

    private void Write(bool isWhole, Action write)
    {
        try
        {
            // A folder where the backup copy goes is no copy, and would refuse every copy and its deletion.
            if (Directory.Exists(_tempPath))
                SetAside(_tempPath);

            App.DemandWrite(FilePath);
            var generation = App.FolderGeneration;
            write();
            Turns.KnownTo = this;
            if (isWhole)
                _folderGeneration = generation;
        }
        catch (Exception error)
        {
            Turns.KnownTo = null;
            EngineLog.Error($"Could not write {FilePath}: {error.Message}");
            throw;
        }
    }

    private static void SetAside(string path)
    {
        if (AtomicFile.SetAside(path) is { } aside)
            EngineLog.Warning($"{path}, which could not be loaded, is kept as {Path.GetFileName(aside)}");
    }
}
