using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Purrloom.Desktop;

/// <summary>
/// One process's claim on a data folder, held by the system, which lets go of it however the process ends, a kill
/// included. Where a file is the claim, deleting that file while a game runs lets a second game claim a new one, so on
/// Linux and macOS the folder itself is locked: nothing can delete it from under the game and make it afresh. On
/// Windows a file that is open without sharing cannot be deleted, so there the claim is a file in the folder.
/// </summary>
/// <remarks>
/// A locked folder can still be deleted or moved away while the game runs, and another made at its path. Before the
/// game writes there, <see cref="Keep"/> claims that one too. Every folder claimed stays claimed to the end, as what the
/// game has open in one still writes there.
/// </remarks>
internal sealed partial class FolderClaim : IFolderClaim, IDisposable
{
    private const int LockExclusive = 2, DoNotWait = 4;

    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly string _folder;
    private readonly List<IDisposable> _held = [];
    private readonly Lock _gate = new();

    /// <summary>The folder claimed last; null where the system cannot tell one folder from another.</summary>
    private FileIdentity? _claimed;

    /// <summary>Another process holds the folder now at the path, and the log has said so.</summary>
    private bool _isRefused;

    private FolderClaim(string folder, IDisposable held)
    {
        _folder = folder;
        _held.Add(held);
        _claimed = held is SafeFileHandle handle ? FileIdentity.Of(handle) : null;
    }

    /// <summary>Raised once another folder at the path is claimed, so that what writes by name follows it there.</summary>
    public event Action? Moved;

    /// <exception cref="LaunchException">Another process holds the folder, or it cannot be opened.</exception>
    public static FolderClaim Take(string folder) =>
        new(folder, OperatingSystem.IsWindows() ? ClaimFile(folder) : LockFolder(folder));

    public bool Keep()
    {
        lock (_gate)
        {
            if (_claimed is not { } claimed || FileIdentity.Of(_folder) == claimed)
                return true;

            if (TryLockAfresh() is not { } handle)
            {
                if (!_isRefused)
                {
                    EngineLog.Warning(
                        $"The data folder {_folder} was deleted or moved away while the game ran, and another game is using "
                        + "the one made afresh there. What this game changes is kept until that one closes.");
                }

                _isRefused = true;
                return false;
            }

            _held.Add(handle);
            _claimed = FileIdentity.Of(handle);
            _isRefused = false;
            Moved?.Invoke();
            EngineLog.Warning(
                $"The data folder {_folder} was deleted or moved away while the game ran. The folder there now is claimed, "
                + "and what the game keeps is written there from now on.");
            return true;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            foreach (var held in _held)
                held.Dispose();
        }
    }

    /// <returns>Null when another process holds the folder, or it cannot be made or opened.</returns>
    private SafeFileHandle? TryLockAfresh()
    {
        try
        {
            Directory.CreateDirectory(_folder);
            return TryLock(_folder);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or LaunchException)
        {
            return null;
        }
    }

    private static SafeFileHandle LockFolder(string folder) => TryLock(folder)
        ?? throw new LaunchException($"The folder {folder} cannot be opened; choose another data folder with --data.");

    /// <returns>Null when the folder cannot be opened.</returns>
    /// <exception cref="LaunchException">Another process holds the folder.</exception>
    private static SafeFileHandle? TryLock(string folder)
    {
        // Not inherited by what the game starts, such as the opener of a link, which would otherwise keep the claim.
        var descriptor = Open(folder, CloseOnExec);
        if (descriptor < 0)
            return null;

        // A file system without locks, as some network ones are, is used unclaimed rather than not at all.
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, LockExclusive | DoNotWait) == 0 || Marshal.GetLastPInvokeError() != WouldWait)
            return handle;

        handle.Dispose();
        throw AlreadyRunning(folder);
    }

    private static FileStream ClaimFile(string folder)
    {
        var path = Path.Combine(folder, "running.lock");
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
