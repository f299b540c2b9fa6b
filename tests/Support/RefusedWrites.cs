using Purrloom.Engine;

namespace Purrloom.Support;

/// <summary>
/// Makes every write of a file fail, for a cause that the game cannot name, by holding the name that it is first written under for
/// itself alone, as another writer would. What the file holds stays as it is.
/// </summary>
public sealed class RefusedWrites : IDisposable
{
    private readonly FileStream _holder;

    /// <exception cref="IOException">A write under way holds the name.</exception>
    public RefusedWrites(string path) =>
        _holder = new FileStream(path + AtomicFile.Unfinished, FileMode.CreateNew, FileAccess.Write, FileShare.None);

    /// <summary>Takes the name now; null while a write under way holds it.</summary>
    public static RefusedWrites? TryTake(string path)
    {
        try
        {
            return new RefusedWrites(path);
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>Gives the name back. A write that opens it meanwhile finds it held, and is refused once more.</summary>
    public void Dispose()
    {
        File.Delete(_holder.Name);
        _holder.Dispose();
    }
}
