using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// Replaces a file so that a crash or a full disk leaves either the old content or the new, never a mixture.
/// Missing folders are created; text is UTF-8 without a byte-order mark.
/// </summary>
public static class AtomicFile
{
    /// <summary>Ends the name under which a file is written before it is renamed into place.</summary>
    public const string Unfinished = ".writing";

    /// <summary>Ends the name under which a file that could not be read is kept.</summary>
    public const string Unreadable = ".unreadable";

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    public static void Write(string path, ReadOnlyMemory<byte> bytes) => Write(path, file => file.Write(bytes.Span));

    public static void Copy(string source, string destination) => Write(destination, file =>
    {
        using var original = LocalFile.OpenRead(source);
        original.CopyTo(file);
    });

#pragma warning disable RS0030 // The callback's task is complete when it returns, so this runs to its end on the calling thread.
    public static void Write(string path, Action<Stream> write) => WriteAsync(path, file =>
    {
        write(file);
        return Task.CompletedTask;
    }).GetAwaiter().GetResult();
#pragma warning restore RS0030

    /// <summary>For a writer that waits, such as a download streamed to disk.</summary>
    public static async Task WriteAsync(string path, Func<Stream, Task> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var unfinished = path + Unfinished;

        // Opened outside the guard: if another writer holds the name, its file is not ours to remove.
        var file = new FileStream(unfinished, FileMode.Create, FileAccess.Write, FileShare.None);
        try
        {
            using (file)
            {
                await write(file);
                file.Flush(flushToDisk: true);
            }

            File.Move(unfinished, path, overwrite: true);
        }
        catch
        {
            File.Delete(unfinished);
            throw;
        }
    }

    /// <summary>
    /// Keeps a file that could not be read under a name of its own, so that nothing written in its place replaces it.
    /// </summary>
    /// <returns>The name it is kept under; null when there is no such file.</returns>
    public static string? SetAside(string path)
    {
        if (!File.Exists(path))
            return null;

        // Whatever holds a name keeps it, a folder too: a kept file must never stand in the way of a save.
        var aside = path + Unreadable;
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}{Unreadable}{number}";

        File.Move(path, aside);
        return aside;
    }

    /// <summary>For a writer that opens the file itself, at the path it is given.</summary>
    public static void WriteByPath(string path, Action<string> write)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var unfinished = path + Unfinished;
        try
        {
            write(unfinished);
            using (var file = File.OpenHandle(unfinished, FileMode.Open, FileAccess.Write))
                RandomAccess.FlushToDisk(file);

            File.Move(unfinished, path, overwrite: true);
        }
        catch
        {
            File.Delete(unfinished);
            throw;
        }
    }
}
