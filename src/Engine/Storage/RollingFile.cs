using System.Text;

namespace Purrloom.Engine;

/// <summary>
/// A text file that is only ever appended to. At its limit it becomes "name.1", replacing the one before. Each line
/// reaches the system at once, so a killed process loses none. Safe on any thread.
/// </summary>
public sealed class RollingFile(string path, long limit) : IDisposable
{
    private readonly Lock _gate = new();
    private FileStream? _file;
    private bool _isClosed;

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
        {
            Close();
            File.Move(path, path + ".1", overwrite: true);
        }

        // Opened without waiting: a pipe that nobody reads would hold every line, and the game with them.
        return _file ??= LocalFile.OpenAppend(path);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
