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
        var unfinished = UnfinishedName(path);

        // Opened outside the guard: if another writer holds the name, its file is not ours to remove.
        var file = new FileStream(NativeFile.OpenWrite(unfinished), FileAccess.Write);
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
    /// Keeps a file under a name of its own, so that nothing written in its place replaces it: one that could not be
    /// read, unless <paramref name="ending"/> tells why else it is kept.
    /// </summary>
    /// <returns>The name it is kept under; null when there is no such file.</returns>
    /// <remarks>A folder in its place is kept aside as well, as no file can be written over it.</remarks>
    public static string? SetAside(string path, string ending = Unreadable)
    {
        var kind = NativeFile.KindOfName(path);
        if (kind is null)
            return null;

        // Whatever holds a name keeps it, a folder too: a kept file must never stand in the way of a save.
        var aside = path + ending;
        for (var number = 2; Path.Exists(aside); number++)
            aside = $"{path}{ending}{number}";

        if (kind is FileKind.Folder)
            Directory.Move(path, aside);
        else
            File.Move(path, aside);
        return aside;
    }

    /// <summary>For a writer that opens the file itself, at the path it is given.</summary>
    public static void WriteByPath(string path, Action<string> write)
    {
        var unfinished = UnfinishedName(path);

        // Taken first, without waiting, outside the guard: if another writer holds the name, its file is not ours to
        // remove; and the writer's own open finds a file there, and no pipe to wait on.
        NativeFile.OpenWrite(unfinished).Dispose();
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

    /// <summary>
    /// Clears a name that a file is written under of whatever stands there that is no file, such as the name of a
    /// database's journal. That would keep a writer waiting or send its bytes elsewhere, and can hold nothing that
    /// anybody made: a pipe, a link, a device or a socket is removed. A folder may hold anything, and stays.
    /// </summary>
    /// <returns>Whether a file can be written under the name: false where a folder stands.</returns>
    public static bool ClearName(string name)
    {
        switch (NativeFile.KindOfName(name))
        {
            case FileKind.Folder:
                return false;
            case null or FileKind.File:
                return true;
            default:
                File.Delete(name);
                return true;
        }
    }

    /// <summary>The first of the names, numbered from 1, that <see cref="ClearName"/> finds a file can be written under.</summary>
    internal static string FirstWritable(Func<int, string> nameOf)
    {
        for (var number = 1; ; number++)
        {
            if (nameOf(number) is var name && ClearName(name))
                return name;
        }
    }

    /// <summary>Makes the file's folder if need be, and clears the name that it is first written under.</summary>
    /// <exception cref="IOException">Also when another run of the game holds the data folder.</exception>
    private static string UnfinishedName(string path)
    {
        App.DemandWrite(path);
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        return FirstWritable(number => number == 1 ? path + Unfinished : $"{path}{Unfinished}{number}");
    }
}
