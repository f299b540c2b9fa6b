using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>Whole-file operations.</summary>
internal static class FileUtils
{
    public static Task<byte[]> ToBytesAsync(string filePath) => Work.Run(() =>
    {
        // Shared for writing too, or an open database connection would keep the reader out.
        using var file = LocalFile.OpenRead(filePath);
        var bytes = new byte[file.Length];
        file.ReadExactly(bytes);
        return bytes;
    });

    /// <summary>Overwrites the file in place, so that whoever has it open sees the new content.</summary>
    public static Task WriteBytesAsync(string filePath, byte[] bytes) => FileTurns.For(filePath).OnWorker(() =>
    {
        App.DemandWrite(filePath);
        using var file = new FileStream(filePath, FileMode.Create, FileAccess.Write, FileShare.ReadWrite);
        file.Write(bytes);
        file.Flush(flushToDisk: true);
    });

    /// <summary>Unlike <see cref="File.Delete"/>, also accepts that the file's folder is missing.</summary>
    public static void DeleteIfPresent(string filePath)
    {
        if (File.Exists(filePath))
            File.Delete(filePath);
    }
}
