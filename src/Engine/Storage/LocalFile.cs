using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// Reads a small file that the player names, such as a settings file. Such a path may name anything: a folder, a
/// device that never ends, a huge file, a pipe that nobody writes. Each of these fails within half a second.
/// </summary>
public static class LocalFile
{
    public const int Largest = 16 * 1024 * 1024;

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(0.5);

    /// <summary>The file's text, read as <see cref="File.ReadAllText(string)"/> would.</summary>
    /// <exception cref="LocalFileException">The path names no file that can be read whole.</exception>
    /// <exception cref="IOException">The file is missing or cannot be read.</exception>
    /// <exception cref="UnauthorizedAccessException">The file may not be read.</exception>
    public static string ReadText(string path)
    {
        if (Directory.Exists(path))
            throw new LocalFileException("it is a folder");

        // On a thread of its own: opening a pipe waits for a writer, for ever if there is none, and the thread is
        // left waiting. It ends once something writes, after at most the largest file.
        var reading = new TaskCompletionSource<byte[]>(TaskCreationOptions.RunContinuationsAsynchronously);
        new Thread(Read) { IsBackground = true, Name = "File reader" }.Start();

        if (Task.WaitAny([reading.Task], Patience) < 0)
            throw new LocalFileException("nothing could be read from it within half a second");

        using var text = new StreamReader(new MemoryStream(reading.Task.GetAwaiter().GetResult()), Encoding.UTF8);
        return text.ReadToEnd();

        void Read()
        {
            try
            {
                reading.SetResult(ReadBytes(path));
            }
            catch (Exception failure)
            {
                reading.SetException(failure);
            }
        }
    }

    private static byte[] ReadBytes(string path)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);

        // A device such as /dev/zero says that it is empty, and never ends.
        if (file.CanSeek && file.Length > Largest)
            throw TooLarge();
        using var content = new MemoryStream();
        var buffer = new byte[64 * 1024];
        while (file.Read(buffer) is > 0 and var count)
        {
            if (content.Length + count > Largest)
                throw TooLarge();
            content.Write(buffer, 0, count);
        }

        return content.ToArray();
    }

    private static LocalFileException TooLarge() => new($"it is larger than {Largest / 1024 / 1024} MB");
}

/// <summary>Why a file cannot be read, in words that follow a colon: "it is a folder".</summary>
public sealed class LocalFileException(string message) : IOException(message);
