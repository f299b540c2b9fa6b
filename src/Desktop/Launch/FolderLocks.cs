using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Purrloom.Desktop;

/// <summary>
/// The locks that the system holds on a folder and on a file in it, on Linux and macOS, and what its errors mean for
/// the game's writes. A lock lasts while its handle is open, and the system lets go of it however the process ends.
/// </summary>
internal static partial class FolderLocks
{
    /// <summary>The file in the folder that is locked too, and that is the claim on Windows.</summary>
    public const string LockFile = "running.lock";

    private const int LockExclusive = 2, DoNotWait = 4, NotAFolder = 20;

    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

    /// <summary>Not permitted, denied, and a read-only file system.</summary>
    private static readonly int[] Denials = [1, 13, 30];

    /// <summary>No space, and over the quota.</summary>
    private static readonly int[] NoRoom = OperatingSystem.IsMacOS() ? [28, 69] : [28, 122];

    /// <summary>Locks the folder and the lock file in it.</summary>
    /// <returns>The handles that hold the locks, the folder's own first; null, with the refusal, when it is not locked.</returns>
    public static List<IDisposable>? Lock(string folder, out WriteRefusal? refusal)
    {
        // Not inherited by what the game starts, such as the opener of a link, which would otherwise keep the lock.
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

        List<IDisposable> handles = [handle];
        refusal = LockFileIn(folder, handles);
        if (refusal is not null)
        {
            foreach (var each in handles)
                each.Dispose();
            return null;
        }

        return handles;
    }

    /// <summary>Locks the lock file in the folder, making it if need be, and adds its handle to the handles.</summary>
    /// <returns>Null when it is locked, or cannot be, as on a file system without locks; nothing is added otherwise.</returns>
    public static WriteRefusal? LockFileIn(string folder, List<IDisposable> handles)
    {
        var path = Path.Combine(folder, LockFile);

        // Whatever else stands at the name is no file that anybody made: a pipe would be opened, a link followed.
        if (!AtomicFile.ClearName(path))
            return LockFolderAt(path, handles);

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

        return AddLocked(file, handles);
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
    private static WriteRefusal? LockFolderAt(string path, List<IDisposable> handles)
    {
        var descriptor = Open(path, CloseOnExec);
        if (descriptor < 0)
            return null;

        return AddLocked(new SafeFileHandle(descriptor, ownsHandle: true), handles);
    }

    /// <summary>Adds the file to the handles once it is locked; one that another game has locked is closed at once.</summary>
    private static WriteRefusal? AddLocked(SafeFileHandle file, List<IDisposable> handles)
    {
        if (!TryLock((int)file.DangerousGetHandle()))
        {
            file.Dispose();
            return WriteRefusal.OtherGame;
        }

        handles.Add(file);
        return null;
    }

    /// <summary>
    /// False when another process holds the lock. A file system without locks, as some network ones are, is used
    /// unlocked rather than not at all.
    /// </summary>
    private static bool TryLock(int descriptor) =>
        Flock(descriptor, LockExclusive | DoNotWait) == 0 || Marshal.GetLastPInvokeError() != WouldWait;

    private static WriteRefusal RefusalOf(int error) =>
        Denials.Contains(error) ? WriteRefusal.ReadOnly
        : NoRoom.Contains(error) ? WriteRefusal.DiskFull
        : WriteRefusal.Other;

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int descriptor, int operation);
}
