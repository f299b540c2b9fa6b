namespace Purrloom.Engine;

/// <summary>Why a file in the data folder cannot be written now, in the words that a player can act on.</summary>
public enum WriteRefusal
{
    /// <summary>None of the others: the system's own message says what.</summary>
    Other,

    /// <summary>The disk, or the player's share of it, is full.</summary>
    DiskFull,

    /// <summary>The folder, or the disk that it is on, is read-only, or not this player's to write.</summary>
    ReadOnly,

    /// <summary>A file, or something else that is no folder, stands where the data folder should be.</summary>
    FileInItsPlace,

    /// <summary>Another run of the game holds the folder at the data folder's path.</summary>
    OtherGame,
}

/// <summary>A write that the data folder's gate refused, with the reason.</summary>
public sealed class DataFolderRefusedException(WriteRefusal reason, string message) : IOException(message)
{
    public WriteRefusal Reason { get; } = reason;
}

public static class WriteRefusals
{
    // The numbers of Linux and macOS, and the Windows errors in the form that the runtime gives them.
    private const int NoSpace = 28, ReadOnlyDisk = 30, OverQuota = 122, OverQuotaMac = 69;
    private const int WindowsDiskFull = unchecked((int)0x80070070), WindowsHandleDiskFull = unchecked((int)0x80070027);
    private const int WindowsWriteProtected = unchecked((int)0x80070013);

    /// <summary>Why the write that failed so was refused.</summary>
    public static WriteRefusal Of(Exception failure) => failure switch
    {
        DataFolderRefusedException refused => refused.Reason,
        UnauthorizedAccessException => WriteRefusal.ReadOnly,
        IOException { HResult: NoSpace or WindowsDiskFull or WindowsHandleDiskFull } => WriteRefusal.DiskFull,
        IOException { HResult: OverQuota } when OperatingSystem.IsLinux() => WriteRefusal.DiskFull,
        IOException { HResult: OverQuotaMac } when OperatingSystem.IsMacOS() => WriteRefusal.DiskFull,
        IOException { HResult: ReadOnlyDisk or WindowsWriteProtected } => WriteRefusal.ReadOnly,
        AggregateException { InnerExceptions: [var only] } => Of(only),
        _ => WriteRefusal.Other,
    };
}
