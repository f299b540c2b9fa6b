using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Purrloom.Engine;

/// <summary>What a path names, as the system tells once it is open.</summary>
internal enum FileKind
{
    File,
    Folder,
    Pipe,
    Device,
    Socket,
    Link,
    Unknown,
}

/// <summary>
/// Opens a path without waiting for anybody, and tells what it names. The runtime's own open waits, for ever if need
/// be: for a pipe's writer when it reads, for its reader when it writes. Where the system cannot tell what an open file
/// is in one form for every processor, this opens as the runtime does; Windows opens nothing but files on disk by name.
/// </summary>
internal static unsafe partial class NativeFile
{
    // The values of Linux, which are the same on every processor it runs on.
    private const int ReadOnly = 0, WriteOnly = 1, Create = 0x40, NoTerminal = 0x100, Append = 0x400;
    private const int NoWait = 0x800, CloseOnExec = 0x80000;
    private const int CurrentFolder = -100, EmptyPath = 0x1000, TypeOnly = 0x1, StatusSize = 256, ModeOffset = 28;
    private const int NumberOnly = 0x100, NumberOffset = 32, DiskOffset = 136;
    private const int SharedLock = 1, ExclusiveLock = 2, WithoutWaiting = 4, NotFollowingLinks = 0x100;
    private const int NoEntry = 2, Interrupted = 4, WouldWait = 11, Denied = 13, NotAFolder = 20, ReadOnlyDisk = 30;
    private const int NameTooLong = 36, NotPermitted = 1;

    /// <summary>Whether this system can open without waiting and tell the kind afterwards.</summary>
    /// <remarks>An old kernel, an old C library or a sandbox may lack the call that tells.</remarks>
    public static bool CanTell { get; } = OperatingSystem.IsLinux() && KindOf("/") is FileKind.Folder;

    /// <summary>
    /// Opens for reading, shared in every way, so that a save at the same moment is not kept out. As the runtime does,
    /// the file is refused while another holds it for itself alone.
    /// </summary>
    /// <exception cref="IOException">As the runtime's own open raises them, with its kinds.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static SafeFileHandle OpenRead(string path)
    {
        if (!CanTell)
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        var descriptor = Open(path, ReadOnly, mode: 0);
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        if (Flock(descriptor, SharedLock | WithoutWaiting) != 0 && Marshal.GetLastPInvokeError() == WouldWait)
        {
            file.Dispose();
            throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.");
        }

        return file;
    }

    /// <summary>Opens for appending, creating the file if need be.</summary>
    /// <exception cref="IOException">Also when the path is a pipe that nobody reads.</exception>
    public static SafeFileHandle OpenAppend(string path) => CanTell
        ? new SafeFileHandle(Open(path, WriteOnly | Append | Create, mode: 0b110_110_110), ownsHandle: true)
        : File.OpenHandle(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);

    /// <summary>
    /// Opens a file for writing, creating it if need be, and empties it once it is known to be a file on disk that
    /// nobody else holds. As the runtime does, it is held for this process alone while open.
    /// </summary>
    /// <exception cref="IOException">Another holds the file, or the path names no file on disk, such as a pipe.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static SafeFileHandle OpenWrite(string path)
    {
        if (!CanTell)
            return File.OpenHandle(path, FileMode.Create, FileAccess.Write, FileShare.None);

        var descriptor = Open(path, WriteOnly | Create, mode: 0b110_110_110);
        var file = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (Flock(descriptor, ExclusiveLock | WithoutWaiting) != 0 && Marshal.GetLastPInvokeError() == WouldWait)
                throw new IOException($"The process cannot access the file '{path}' because it is being used by another process.");
            if (KindOf(file) is not (FileKind.File or FileKind.Unknown))
                throw new IOException($"'{path}' is not a file on disk.");

            RandomAccess.SetLength(file, 0);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>What the open file is; <see cref="FileKind.Unknown"/> where the system cannot say.</summary>
    public static FileKind KindOf(SafeFileHandle file)
    {
        if (!CanTell)
            return OperatingSystem.IsWindows() ? FileKind.File : FileKind.Unknown;

        var status = stackalloc byte[StatusSize];
        var added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return Statx((int)file.DangerousGetHandle(), "", EmptyPath, TypeOnly, status) == 0
                ? KindOf(*(ushort*)(status + ModeOffset))
                : FileKind.Unknown;
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    /// <summary>What the path names, through any links, without opening it; null when that cannot be told.</summary>
    public static FileKind? KindOf(string path) => OperatingSystem.IsLinux() ? KindOf(path, flags: 0) : null;

    /// <inheritdoc cref="FileIdentity.Of(SafeFileHandle)"/>
    public static FileIdentity? IdentityOf(SafeFileHandle file)
    {
        if (!CanTell)
            return null;

        var added = false;
        file.DangerousAddRef(ref added);
        try
        {
            return IdentityOf((int)file.DangerousGetHandle(), "", EmptyPath);
        }
        finally
        {
            if (added)
                file.DangerousRelease();
        }
    }

    /// <inheritdoc cref="FileIdentity.Of(string)"/>
    public static FileIdentity? IdentityOf(string path) => CanTell ? IdentityOf(CurrentFolder, path, 0) : null;

    private static FileIdentity? IdentityOf(int folder, string path, int flags)
    {
        var status = stackalloc byte[StatusSize];
        return Statx(folder, path, flags, NumberOnly, status) == 0
            ? new FileIdentity(*(ulong*)(status + DiskOffset), *(ulong*)(status + NumberOffset))
            : null;
    }

    /// <summary>What the name itself stands for, a link rather than where it leads; null when nothing does.</summary>
    public static FileKind? KindOfName(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            var info = new FileInfo(path);
            return info.LinkTarget is not null ? FileKind.Link
                : info.Exists ? FileKind.File
                : Directory.Exists(path) ? FileKind.Folder
                : null;
        }

        return KindOf(path, NotFollowingLinks);
    }

    private static FileKind? KindOf(string path, int flags)
    {
        var status = stackalloc byte[StatusSize];
        try
        {
            return Statx(CurrentFolder, path, flags, TypeOnly, status) == 0 ? KindOf(*(ushort*)(status + ModeOffset)) : null;
        }
        catch (Exception missing) when (missing is EntryPointNotFoundException or DllNotFoundException)
        {
            return null;
        }
    }

    private static FileKind KindOf(ushort mode) => (mode & 0xF000) switch
    {
        0x8000 => FileKind.File,
        0x4000 => FileKind.Folder,
        0x1000 => FileKind.Pipe,
        0x2000 or 0x6000 => FileKind.Device,
        0xC000 => FileKind.Socket,
        0xA000 => FileKind.Link,
        _ => FileKind.Unknown,
    };

    /// <returns>The descriptor, which the caller owns.</returns>
    private static int Open(string path, int flags, int mode)
    {
        // Without waiting: a terminal would become the process's own, and a pipe would wait for its other end.
        flags |= NoWait | NoTerminal | CloseOnExec;
        int descriptor;
        do
            descriptor = OpenFile(path, flags, mode);
        while (descriptor < 0 && Marshal.GetLastPInvokeError() == Interrupted);

        return descriptor >= 0 ? descriptor : throw Failure(path);
    }

    /// <summary>The runtime's own exception for the failure, with its message.</summary>
    private static Exception Failure(string path)
    {
        var error = Marshal.GetLastPInvokeError();
        return error switch
        {
            NoEntry when Directory.Exists(Path.GetDirectoryName(Path.GetFullPath(path))) =>
                new FileNotFoundException($"Could not find file '{path}'.", path),
            NoEntry or NotAFolder => new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
            Denied or NotPermitted or ReadOnlyDisk => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            NameTooLong => new PathTooLongException($"The path '{path}' is too long."),
            _ => new IOException($"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'", error),
        };
    }

    [LibraryImport("libc", EntryPoint = "open", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int OpenFile(string path, int flags, int mode);

    [LibraryImport("libc", EntryPoint = "statx", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)]
    private static partial int Statx(int folder, string path, int flags, uint mask, byte* status);

    [LibraryImport("libc", EntryPoint = "flock", SetLastError = true)]
    private static partial int Flock(int file, int operation);
}
