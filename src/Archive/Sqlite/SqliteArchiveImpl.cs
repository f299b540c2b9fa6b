/*
 * Ties a database file in the archive folder to the connections made for it. Each call to
 * establish one builds a new Database on the same path, and the whole file can also be read,
 * written or erased as bytes. Disposing marks the archive and then gives it back to Archives.
 */
namespace Vuvizivavu.Archive;

/// <summary>Places the database file and opens connections to it. Disposing it leaves them open.</summary>
internal sealed class SqliteArchiveImpl(string fileName) : ISqliteArchive, IErasable
{
    public string ArchiveName => fileName;

    public string RootDir { get; } = ArchiveFolders.Make(ArchiveFolders.Sqlite);

    public string FilePath => Path.Combine(RootDir, ArchiveName);

    public bool IsDisposed { get; private set; }

    public IDBConnection Establish()
    {
        RuntimeChecker.CheckNotDisposed(this);
        var database = new Database(FilePath);
        database.Open();
        return new DBConnectionImpl(database);
    }

    public IAsyncDBConnection EstablishAsync()
    {
        // Unlike Establish, this hands the database over without calling Open.
        RuntimeChecker.CheckNotDisposed(this);
        return new AsyncDBConnectionImpl(new DBConnectionImpl(new Database(FilePath)));
    }

    public Task WriteAllAsync(byte[] data)
    {
        RuntimeChecker.CheckNotDisposed(this);
        return FileUtils.WriteBytesAsync(FilePath, data);
    }

    /// <summary>
    /// The exception for a missing file is thrown by the call itself, not through the task.
    /// </summary>
    public Task<byte[]> ReadAllAsync() => File.Exists(FilePath)
        ? FileUtils.ToBytesAsync(FilePath)
        : throw new FileNotFoundException(message: null, FilePath);

    public void Dispose()
    {
        IsDisposed = true;
        Archives.ReleaseArchive<ISqliteArchive>(ArchiveName, this);
    }

    public void Erase() => FileTurns.For(FilePath).Here(() =>
    {
        // SQLite keeps side files beside the database under these suffixes. They go too, since a
        // leftover journal could be applied to a new database of the same name.
        foreach (var suffix in (string[])["", "-journal", "-wal", "-shm"])
            FileUtils.DeleteIfPresent(FilePath + suffix);
    });
}
