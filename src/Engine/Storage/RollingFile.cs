using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// A text file that is only ever appended to. At its limit it becomes "name.1", replacing the one before. Each line
/// reaches the system at once, so a killed process loses none. Safe on any thread.
/// </summary>
/// <remarks>
/// What stands at the old file's name does not stop the roll: anything there that is no file is removed, and a folder,
/// which may hold anything, is passed over for "name.2" and so on. A file that cannot be moved at all, say as its
/// folder has gone, starts again empty in its place, so that it never outgrows its limit. Nor does it follow its name
/// into another folder made where its own was, unless it is told to <see cref="Reopen"/>.
/// </remarks>
public sealed class RollingFile(string path, long limit) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isClosed;

    /// <summary>The folder that the file was opened in, once it has been.</summary>
    private FileIdentity? _folder;

    public void Append(string line)
    {
        lock (_gate)
        {
            try
            {
                if (!_isClosed)
                    Open().Write(Encoding.UTF8.GetBytes(line + "\n"));
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                // A full disk costs the line, not the game; and the log may be the very file that failed.
                Close();
            }
        }
    }

    /// <summary>Goes on at the path from the next line on, in whatever folder is there now.</summary>
    public void Reopen()
    {
        lock (_gate)
        {
            Close();
            _folder = null;
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _isClosed = true;
            Close();
        }
    }

    private FileStream Open()
    {
        // A pipe or a device that the player has put in its place has no length to roll at.
        if (_file is { CanSeek: true, Position: var length } && length >= limit)
            Roll(_file);

        if (_file is not null)
            return _file;

        var folder = FileIdentity.Of(Path.GetDirectoryName(Path.GetFullPath(path))!);
        if (_folder is { } first && folder != first)
            throw new IOException($"The folder of {path} is not the one that it was opened in.");

        // Opened without waiting: a pipe that nobody reads would hold every line, and the game with them.
        _file = LocalFile.OpenAppend(path);
        _folder ??= folder;
        return _file;
    }

    private void Roll(FileStream full)
    {
        try
        {
            // By name only while the name is still the file's: another may have been made under it since.
            if (FileIdentity.Of(path) != FileIdentity.Of(full.SafeFileHandle))
                throw new IOException($"{path} is no longer the file that is written.");

            File.Move(path, AtomicFile.FirstWritable(number => $"{path}.{number}"), overwrite: true);
            Close();
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            full.SetLength(0);
        }
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
