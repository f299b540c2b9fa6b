using System.Globalization;
using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// Reads files of this machine whatever their paths name: a pipe that nobody writes, a device that never ends, a
/// socket, a folder. Nothing here waits on them for ever.
/// </summary>
public static class LocalFile
{
    public const int Largest = 16 * 1024 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.5);

    /// <summary>
    /// The text of a small file that the player names, such as a settings file, read as
    /// <see cref="File.ReadAllText(string)"/> would. A file on disk is read whole however long that takes; a pipe or a
    /// device gets half a second, as a pipe that is being written is worth waiting for.
    /// </summary>
    /// <exception cref="LocalFileException">The path names nothing that can be read whole.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadText(string path) => ReadText(path, Patience);

    /// <inheritdoc cref="ReadText(string)"/>
    internal static string ReadText(string path, TimeSpan patience)
    {
        if (Directory.Exists(path))
            throw new LocalFileException("it is a folder");

        var bytes = NativeFile.KindOf(path) is FileKind.File ? ReadAllBytes(path, Largest) : ReadPatiently(path, patience);
        return Decode(bytes);
    }

    /// <summary>
    /// Opens a file of the data folder for reading. Anything but a file on disk is refused at once: a pipe would wait
    /// for a writer, and a device may never end.
    /// </summary>
    /// <exception cref="LocalFileException">The path names no file on disk.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static FileStream OpenRead(string path)
    {
        var file = NativeFile.OpenRead(path);
        try
        {
            if (NativeFile.KindOf(file) is var kind and not (FileKind.File or FileKind.Unknown))
            {
                throw new LocalFileException(kind switch
                {
                    FileKind.Folder => "it is a folder",
                    FileKind.Pipe => "it is a pipe",
                    FileKind.Device => "it is a device",
                    FileKind.Socket => "it is a socket",
                    _ => "it is not a file",
                });
            }

            return new FileStream(file, FileAccess.Read, bufferSize: 4096);
        }
        catch
        {
            // The stream owns the handle only once it has been made.
            file.Dispose();
            throw;
        }
    }

    /// <inheritdoc cref="OpenRead"/>
    public static byte[] ReadAllBytes(string path) => ReadAllBytes(path, int.MaxValue);

    /// <summary>The text of a file of the data folder, read as <see cref="File.ReadAllText(string)"/> would.</summary>
    /// <inheritdoc cref="OpenRead"/>
    public static string ReadAllText(string path) => Decode(ReadAllBytes(path));

    /// <summary>Opens a file for appending, creating it if need be. A pipe that nobody reads fails at once.</summary>
    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be written.</exception>
    public static FileStream OpenAppend(string path)
    {
        var file = NativeFile.OpenAppend(path);
        try
        {
            var stream = new FileStream(file, FileAccess.Write, bufferSize: 0);
            if (stream.CanSeek)
                stream.Seek(0, SeekOrigin.End);
            return stream;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    private static byte[] ReadAllBytes(string path, int largest)
    {
        using var file = OpenRead(path);
        return Read(file, largest);
    }

    /// <summary>On a thread of its own, which is left waiting on a pipe that nobody writes.</summary>
    /// <remarks>It ends once something writes, after at most the largest file.</remarks>
    private static byte[] ReadPatiently(string path, TimeSpan patience)
    {
        var reading = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(ReadAll) { IsBackground = true, Name = "File reader" }.Start();

        if (Task.WaitAny([reading.Task], patience) < 0)
            throw new LocalFileException($"nothing could be read from it {InWords(patience)}");

#pragma warning disable RS0030 // The bounded wait has seen the read end: its result is taken, not waited for.
        return reading.Task.GetAwaiter().GetResult();
#pragma warning restore RS0030

        void ReadAll()
        {
            try
            {
                // Opened as the runtime opens, which waits for the pipe's writer.
                using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
                reading.SetResult(Read(file, Largest));
            }
            catch (Exception failure)
            {
                reading.SetException(failure);
            }
        }
    }

    /// <summary>A time limit as a refusal gives it: "at once", "within 0.5 seconds", "within 1 minute".</summary>
    internal static string InWords(TimeSpan patience)
    {
        if (patience <= TimeSpan.Zero)
            return "at once";

        var (count, unit) = patience.TotalSeconds is >= 60 and var seconds && seconds % 60 == 0
            ? (patience.TotalMinutes, "minute")
            : (patience.TotalSeconds, "second");
        return $"within {count.ToString("0.###", CultureInfo.InvariantCulture)} {unit}{(count == 1 ? "" : "s")}";
    }

    private static byte[] Read(FileStream file, int largest)
    {
        // A device such as /dev/zero says that it is empty, and never ends.
        if (file.CanSeek && file.Length > largest)
            throw TooLarge(largest);
        using var content = new MemoryStream(file.CanSeek ? (int)file.Length : 0);
        var buffer = new byte[64 * 1024];
        while (file.Read(buffer) is > 0 and var count)
        {
            if (content.Length + count > largest)
                throw TooLarge(largest);
            content.Write(buffer, 0, count);
        }

        // A large file is held once, not twice.
        return content.Length == content.Capacity ? content.GetBuffer() : content.ToArray();
    }

    private static string Decode(byte[] bytes)
    {
        using var text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8);
        return text.ReadToEnd();
    }

    private static LocalFileException TooLarge(int largest) => new($"it is larger than {largest / 1024 / 1024} MB");
}

/// <summary>Why a file cannot be read, in words that follow a colon: "it is a folder".</summary>
public sealed class LocalFileException(string message) : IOException(message);
