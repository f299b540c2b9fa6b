using System.Runtime.InteropServices;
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
/// game has open in one still writes there, and one that comes back to the path is this game's own again.
/// </remarks>
internal sealed partial class FolderClaim : IFolderClaim, IDisposable
{
    /// <summary>The file in the folder that the claim locks too, and that is the claim on Windows.</summary>
    public const string LockFile = "running.lock";

    private const int LockExclusive = 2, DoNotWait = 4, NotAFolder = 20;

    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Not permitted, denied, and a read-only file system.</summary>
    private static readonly int[] Denials = [1, 13, 30];

    /// <summary>No space, and over the quota.</summary>
    private static readonly int[] NoRoom = OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];

    private readonly string _folder;
    private readonly Lock _gate = new();

    /// <summary>What is held of each folder claimed, by the folder, for the rest of the run.</summary>
    private readonly Dictionary<FileIdentity, List<IDisposable>> _held = [];

    /// <summary>What is held where the system cannot tell one folder from another.</summary>
    private readonly List<IDisposable> _heldUntold = [];

    /// <summary>The lock file that is held in each folder claimed, when there is one.</summary>
    private readonly Dictionary<FileIdentity, FileIdentity?> _lockFiles = [];

    /// <summary>The folder claimed last; null where the system cannot tell one folder from another.</summary>
    private FileIdentity? _claimed;

    /// <summary>Why the folder now at the path is refused, once the log has said so.</summary>
    private WriteRefusal? _refusal;

    private FolderClaim(string folder, List<IDisposable> held)
    {
        _folder = folder;
        _claimed = held is [SafeFileHandle handle, ..] ? FileIdentity.Of(handle) : null;
        if (_claimed is { } claimed)
            Hold(claimed, held);
        else
            _heldUntold.AddRange(held);
    }

    /// <inheritdoc/>
    public event Action? Moved;

    /// <exception cref="LaunchException">Another process holds the folder, or it cannot be opened.</exception>
    public static FolderClaim Take(string folder)
    {
        if (OperatingSystem.IsWindows())
            return new(folder, [ClaimFile(folder)]);

        var held = Claim(folder, out var refusal);
        return refusal switch
        {
            null => new(folder, held!),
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
            if (here is { } known && _held.ContainsKey(known))
            {
                TakeUp(known, $"The data folder {_folder} that this game claimed before is back at its path, and what "
                    + "the game keeps is written there again.");
                return null;
            }

            var held = ClaimAfresh(out var refusal);
            if (refusal is { } refused)
            {
                if (_refusal != refused)
                    EngineLog.Warning($"The folder at the data folder's path is not the one that the game claimed. {App.Refused(refused)}");
                _refusal = refused;
                return refused;
            }

            var identity = FileIdentity.Of((SafeFileHandle)held![0])!.Value;
            Hold(identity, held);
            TakeUp(identity, $"The data folder {_folder} was deleted or moved away while the game ran. The folder there "
                + "now is claimed, and what the game keeps is written there from now on.");
            return null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var held in _held.Values.SelectMany(held => held).Concat(_heldUntold))
                held.Dispose();
        }
    }

    private void Hold(FileIdentity folder, List<IDisposable> held)
    {
        _held[folder] = held;
        _lockFiles[folder] = held is [_, SafeFileHandle lockFile, ..] ? FileIdentity.Of(lockFile) : null;
    }

    /// <summary>
    /// A lock file that a clean-up deleted or replaced is locked afresh, or a second game could lock one of its own
    /// through a mirror. Under the gate's lock.
    /// </summary>
    private WriteRefusal? KeepLockFile(FileIdentity folder)
    {
        var path = Path.Combine(_folder, LockFile);
        if (_lockFiles[folder] is not { } held || FileIdentity.Of(path) == held)
            return null;

        var handles = _held[folder];
        var count = handles.Count;
        if (LockFileIn(_folder, handles) is { } refusal)
        {
            if (_refusal != refusal)
                EngineLog.Warning($"The data folder's {LockFile} was deleted or replaced while the game ran. {App.Refused(refusal)}");
            _refusal = refusal;
            return refusal;
        }

        _refusal = null;
        _lockFiles[folder] = handles.Count > count && handles[^1] is SafeFileHandle added ? FileIdentity.Of(added) : held;
        return null;
    }

    private void TakeUp(FileIdentity folder, string news)
    {
        _claimed = folder;
        _refusal = null;
        Moved?.Invoke();
        EngineLog.Warning(news);
    }

    /// <returns>What is held of the folder, its own handle first; null, with the refusal, when it is not claimed.</returns>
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

        return Claim(_folder, out refusal);
    }

    /// <returns>What is held of the folder, its own handle first; null, with the refusal, when it is not claimed.</returns>
    private static List<IDisposable>? Claim(string folder, out WriteRefusal? refusal)
    {
        // Not inherited by what the game starts, such as the opener of a link, which would otherwise keep the claim.
        var descriptor = Open(folder, CloseOnExec);
        if (descriptor < 0)
        {
            var error = Marshal.GetLastPInvokeError();
            refusal = error == NotAFolder ? WriteRefusal.FileInItsPlace : RefusalOf(error);
            return null;
        }

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (!TryLock(descriptor))
        {
            handle.Dispose();
            refusal = WriteRefusal.OtherGame;
            return null;
        }

        List<IDisposable> held = [handle];
        refusal = LockFileIn(folder, held);
        if (refusal is not null)
        {
            foreach (var each in held)
                each.Dispose();
            return null;
        }

        return held;
    }

    /// <summary>Locks the claim's file in the folder, making it if need be, and adds its handle to what is held.</summary>
    /// <returns>Null when it is locked, or cannot be, as on a file system without locks; nothing is added otherwise.</returns>
    private static WriteRefusal? LockFileIn(string folder, List<IDisposable> held)
    {
        var path = Path.Combine(folder, LockFile);

        // Whatever else stands at the name is no file that anybody made: a pipe would be opened, a link followed.
        if (!AtomicFile.ClearName(path))
            return LockFolderAt(path, held);

        SafeFileHandle file;
        try
        {
            file = OpenLockFile(path);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // The runtime's own open takes a shared lock, which the other game's refuses.
            return failure is IOException { HResult: var error } && error == WouldWait ? WriteRefusal.OtherGame
                : WriteRefusals.Of(failure);
        }

        return Hold(file, held);
    }

    /// <summary>One that was left behind in a folder that may not be written is still a lock to take.</summary>
    private static SafeFileHandle OpenLockFile(string path)
    {
        const FileShare Shared = FileShare.ReadWrite | FileShare.Delete;
        try
        {
            return File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, Shared);
        }
        catch (UnauthorizedAccessException) when (File.Exists(path))
        {
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, Shared);
        }
    }

    /// <summary>A folder left at the lock file's name may hold anything, and stays: the lock is on it.</summary>
    private static WriteRefusal? LockFolderAt(string path, List<IDisposable> held)
    {
        var descriptor = Open(path, CloseOnExec);
        if (descriptor < 0)
            return null;

        return Hold(new SafeFileHandle(descriptor, ownsHandle: true), held);
    }

    /// <summary>Adds the file to what is held once it is locked; one that another game holds is let go at once.</summary>
    private static WriteRefusal? Hold(SafeFileHandle file, List<IDisposable> held)
    {
        if (!TryLock((int)file.DangerousGetHandle()))
        {
            file.Dispose();
            return WriteRefusal.OtherGame;
        }

        held.Add(file);
        return null;
    }

    /// <summary>
    /// False when another process holds the lock. A file system without locks, as some network ones are, is used
    /// unclaimed rather than not at all.
    /// </summary>
    private static bool TryLock(int descriptor) =>
        Lock(descriptor, LockExclusive | DoNotWait) == 0 || Marshal.GetLastPInvokeError() != WouldWait;

    private static WriteRefusal RefusalOf(int error) =>
        Denials.Contains(error) ? WriteRefusal.ReadOnly
        : NoRoom.Contains(error) ? WriteRefusal.DiskFull
        : WriteRefusal.Other;

    private static FileStream ClaimFile(string folder)
    {
        var path = Path.Combine(folder, LockFile);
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

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Lock(int descriptor, int operation);
}
