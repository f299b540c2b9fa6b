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
        if (_file?.Position >= limit)
        {
            Close();
            File.Move(path, path + ".1", overwrite: true);
        }

        return _file ??= new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
    }

    private void Close()
    {
        _file?.Dispose();
        _file = null;
    }
}
