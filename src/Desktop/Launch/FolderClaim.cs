using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Purrloom.Desktop;

/// <summary>
/// One process's claim on a data folder, held by the system, which lets go of it however the process ends, a kill
/// included. Where a file is the claim, deleting that file while a game runs lets a second game claim a new one, so on
/// Linux and macOS the folder itself is locked: nothing can delete it from under the game and make it afresh. On
/// Windows a file that is open without sharing cannot be deleted, so there the claim is a file in the folder.
/// </summary>
internal sealed partial class FolderClaim : IDisposable
{
    private const int LockExclusive = 2, DoNotWait = 4;

    private static readonly int CloseOnExec = OperatingSystem.IsMacOS() ? 0x1000000 : 0x80000;
    private static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

    private readonly IDisposable _held;

    private FolderClaim(IDisposable held) => _held = held;

    /// <exception cref="LaunchException">Another process holds the folder, or it cannot be opened.</exception>
    public static FolderClaim Take(string folder) =>
        new(OperatingSystem.IsWindows() ? ClaimFile(folder) : LockFolder(folder));

    public void Dispose() => _held.Dispose();

    private static SafeFileHandle LockFolder(string folder)
    {
        // Not inherited by what the game starts, such as the opener of a link, which would otherwise keep the claim.
        var descriptor = Open(folder, CloseOnExec);
        if (descriptor < 0)
            throw new LaunchException($"The folder {folder} cannot be opened; choose another data folder with --data.");

        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Lock(descriptor, LockExclusive | DoNotWait) == 0)
            return handle;

        // A file system without locks, as some network ones are, is used unclaimed rather than not at all.
        if (Marshal.GetLastPInvokeError() != WouldWait)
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
