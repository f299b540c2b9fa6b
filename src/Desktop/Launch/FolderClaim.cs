using Microsoft.Win32.SafeHandles;

namespace Purrloom.Desktop;

/// <summary>
/// One process's claim on a data folder, held by the system, which lets go of it however the process ends, a kill
/// included. Where a file is the claim, deleting that file while a game runs lets a second game claim a new one, so on
/// Linux and macOS the folder itself is locked: nothing can delete it from under the game and make it afresh. A mirror
/// of the folder, as a file system in user space makes one, passes on the locks of the files in it but not the folder's
/// own, so the claim also locks a file in the folder. On Windows a file that is open without sharing cannot be deleted,
/// so there the claim is that file alone.
/// </summary>
/// <remarks>
/// A locked folder can still be deleted or moved away while the game runs, and another made at its path. Before the
/// game writes there, <see cref="Keep"/> claims that one too. Every folder claimed stays claimed to the end, as what the
/// game has open in one still writes there, and one that comes back to the path is this game's own again. One that
/// another game left at the path may hold that game's progress, which is kept aside before this game writes its own.
/// </remarks>
internal sealed class FolderClaim : IFolderClaim, IDisposable
{
    /// <summary>Ends the name under which the progress that another game left in a folder taken up is kept.</summary>
    public const string AnotherGames = ".another-game";

    private readonly string _folder;
    private readonly string _progressFile;
    private readonly Lock _gate = new();

    /// <summary>The handles that hold the locks of each folder claimed, by the folder, for the rest of the run.</summary>
    private readonly Dictionary<FileIdentity, List<IDisposable>> _handles = [];

    /// <summary>The handles that hold the locks where the system cannot tell one folder from another.</summary>
    private readonly List<IDisposable> _handlesUntold = [];

    /// <summary>The lock file that is locked in each folder claimed, when there is one.</summary>
    private readonly Dictionary<FileIdentity, FileIdentity?> _lockFiles = [];

    /// <summary>The folder claimed last; null where the system cannot tell one folder from another.</summary>
    private FileIdentity? _claimed;

    /// <summary>Why the folder now at the path is refused, once the log has said so.</summary>
    private WriteRefusal? _refusal;

    private FolderClaim(string folder, string progressFile, List<IDisposable> handles)
    {
        _folder = folder;
        _progressFile = progressFile;
        _claimed = handles is [SafeFileHandle handle, ..] ? FileIdentity.Of(handle) : null;
        if (_claimed is { } claimed)
            AddClaimed(claimed, handles);
        else
            _handlesUntold.AddRange(handles);
    }

    /// <inheritdoc/>
    public event Action? Moved;

    /// <param name="folder">The data folder.</param>
    /// <param name="progressFile">The file in it that holds the player's progress.</param>
    /// <exception cref="LaunchException">Another process holds the folder, or it cannot be opened.</exception>
    public static FolderClaim Take(string folder, string progressFile)
    {
        if (OperatingSystem.IsWindows())
            return new(folder, progressFile, [ClaimFile(folder)]);

        var handles = FolderLocks.Lock(folder, out var refusal);
        return refusal switch
        {
            null => new(folder, progressFile, handles!),
            WriteRefusal.OtherGame => throw AlreadyRunning(folder),
            _ => throw new LaunchException($"The folder {folder} cannot be opened; choose another data folder with --data."),
        };
    }

    public WriteRefusal? Keep()
    {
        lock (_gate)
        {
            if (_claimed is not { } claimed)
                return null;

            var here = FileIdentity.Of(_folder);
            if (here == claimed)
                return KeepLockFile(claimed);

            // One that this game claimed before, and that is back at the path, is its own: nobody else can lock it.
            if (here is { } known && _handles.ContainsKey(known))
            {
                TakeUp(known, $"The data folder {_folder} that this game claimed before is back at its path, and what "
                    + "the game keeps is written there again.");
                return null;
            }

            var handles = ClaimAfresh(out var refusal);
            var keptAs = handles is null ? null : KeepAnotherGamesProgress(out refusal);
            if (refusal is { } refused)
            {
                foreach (var handle in handles ?? [])
                    handle.Dispose();
                if (_refusal != refused)
                    EngineLog.Warning($"The folder at the data folder's path is not the one that the game claimed. {App.Refused(refused)}");
                _refusal = refused;
                return refused;
            }

            var identity = FileIdentity.Of((SafeFileHandle)handles![0])!.Value;
            AddClaimed(identity, handles);
            TakeUp(identity, keptAs is null
                ? $"The data folder {_folder} was deleted or moved away while the game ran. The folder there now is "
                    + "claimed, and what the game keeps is written there from now on."
                : $"The data folder {_folder} was deleted or moved away while the game ran, and another game has saved "
                    + $"its progress in the folder there now: that is kept as {keptAs}. The folder is claimed, and what "
                    + "this game keeps is written there from now on.");
            return null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var handle in _handles.Values.SelectMany(handles => handles).Concat(_handlesUntold))
                handle.Dispose();
        }
    }

    /// <summary>Notes a folder as claimed, with the handles that hold its locks, for the rest of the run.</summary>
    private void AddClaimed(FileIdentity folder, List<IDisposable> handles)
    {
        _handles[folder] = handles;
        _lockFiles[folder] = handles is [_, SafeFileHandle lockFile, ..] ? FileIdentity.Of(lockFile) : null;
    }

    /// <summary>
    /// A lock file that a clean-up deleted or replaced is locked afresh, or a second game could lock one of its own
    /// through a mirror. Under the gate's lock.
    /// </summary>
    private WriteRefusal? KeepLockFile(FileIdentity folder)
    {
        var path = Path.Combine(_folder, FolderLocks.LockFile);
        if (_lockFiles[folder] is not { } locked || FileIdentity.Of(path) == locked)
            return null;

        var handles = _handles[folder];
        var count = handles.Count;
        if (FolderLocks.LockFileIn(_folder, handles) is { } refusal)
        {
            if (_refusal != refusal)
                EngineLog.Warning($"The data folder's {FolderLocks.LockFile} was deleted or replaced while the game ran. {App.Refused(refusal)}");
            _refusal = refusal;
            return refusal;
        }

        _refusal = null;
        _lockFiles[folder] = handles.Count > count && handles[^1] is SafeFileHandle added ? FileIdentity.Of(added) : locked;
        return null;
    }

    private void TakeUp(FileIdentity folder, string news)
    {
        _claimed = folder;
        _refusal = null;
        Moved?.Invoke();
        EngineLog.Warning(news);
    }

    /// <returns>The handles that hold the folder's locks, its own first; null, with the refusal, when it is not claimed.</returns>
    private List<IDisposable>? ClaimAfresh(out WriteRefusal? refusal)
    {
        try
        {
            Directory.CreateDirectory(_folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Something that is no folder, or a link that leads nowhere, stands in its way.
            refusal = File.Exists(_folder) || new FileInfo(_folder).LinkTarget is not null
                ? WriteRefusal.FileInItsPlace
                : WriteRefusals.Of(failure);
            return null;
        }

        return FolderLocks.Lock(_folder, out refusal);
    }

    /// <summary>
    /// A folder that this game did not claim before has had no write of its own, as every write waits for the claim: a
    /// progress file there is another game's, which played there and closed, and is kept under a name of its own
    /// before this game writes all that it holds. One that this game has just made holds none. Under the gate's lock.
    /// </summary>
    /// <returns>The name that the file is kept under; null when there is none, or when it cannot be kept.</returns>
    private string? KeepAnotherGamesProgress(out WriteRefusal? refusal)
    {
        refusal = null;
        try
        {
            return AtomicFile.SetAside(_progressFile, AnotherGames) is { } aside ? Path.GetFileName(aside) : null;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Nothing is written there until it is kept; the log says so once, as for any refusal.
            refusal = WriteRefusals.Of(failure);
            if (_refusal != refusal)
                EngineLog.Error($"{_progressFile}, which another game saved, cannot be kept aside: {failure.Message}");
            return null;
        }
    }

    private static FileStream ClaimFile(string folder)
    {
        var path = Path.Combine(folder, FolderLocks.LockFile);
        try
        {
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            throw new LaunchException($"{path} cannot be opened; remove it, or choose another folder with --data.");
        }
        catch (IOException)
        {
            throw AlreadyRunning(folder);
        }
    }

    private static LaunchException AlreadyRunning(string folder) =>
        new($"Purrloom is already running with the data folder {folder}.");
}
