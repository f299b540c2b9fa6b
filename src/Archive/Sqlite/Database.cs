using Microsoft.Data.Sqlite;
using Purrloom.Engine;
using SQLitePCL;
using static SQLitePCL.raw;

namespace Vuvizivavu.Archive;

/// <summary>One row of a result. A value is null, a long, a double, a string or bytes.</summary>
internal readonly record struct Row(string[] Names, object?[] Values);

/// <summary>
/// One connection, opened at first use, in the library's serialised threading mode. Statements go to the connection's
/// handle because its own commands bind parameters only by name, not by position.
/// </summary>
/// <remarks>
/// The connection stays with the file that it opened, wherever the data folder is moved, and the library then refuses
/// every write. So before a statement, once another folder stands at the data folder's path, the whole database is
/// copied into it and the connection opened there; unless the file there is the connection's own, come back with the
/// folder that it was opened in, which goes on as it is.
/// </remarks>
internal sealed class Database(string filePath) : IDisposable
{
    private const int BusyTimeoutMilliseconds = 1000;

    // Without pooling, closing really lets go of the file.
    private readonly string _connectionString = new SqliteConnectionStringBuilder
    {
        DataSource = filePath,
        Mode = SqliteOpenMode.ReadWriteCreate,
        Pooling = false,
    }.ToString();

    private SqliteConnection? _connection;

    /// <summary>The data folder's generation that the connection's file is in.</summary>
    private int _folderGeneration;

    /// <summary>The file that the connection opened, as it stood at the path then; null where the system cannot tell.</summary>
    private FileIdentity? _file;

    private bool _isDisposed;

    public bool IsInTransaction => _connection?.Handle is { } handle && sqlite3_get_autocommit(handle) == 0;

    /// <remarks>Of the connection that made the row, whichever folder stands at the path now.</remarks>
    public long LastInsertedRowId => sqlite3_last_insert_rowid(_connection?.Handle ?? Open());

    /// <summary>
    /// The connection, in the folder at the data folder's path now if the gate lets the game write there; otherwise the
    /// one open, which still reads.
    /// </summary>
    /// <exception cref="IOException">The first open, which makes the file, is refused by the gate.</exception>
    public sqlite3 Open()
    {
        ObjectDisposedException.ThrowIf(_isDisposed, this);
        var mayWrite = App.MayWrite(filePath);
        var generation = App.FolderGeneration;
        if (_connection is not null && (!mayWrite || generation == _folderGeneration || IsInTransaction))
            return _connection.Handle!;

        App.DemandWrite(filePath);
        if (_connection is not null && _file is { } own && FileIdentity.Of(filePath) == own)
        {
            _folderGeneration = generation;
            return _connection.Handle!;
        }

        // The file there now, if any, is an older copy, in a folder that the game left and took up again.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
        DatabaseJournals.Clear(filePath);
        var opened = new SqliteConnection(_connectionString);
        try
        {
            opened.Open();
            sqlite3_busy_timeout(opened.Handle, BusyTimeoutMilliseconds);
            _connection?.BackupDatabase(opened);
        }
        catch
        {
            opened.Dispose();
            throw;
        }

        _connection?.Dispose();
        (_connection, _folderGeneration, _file) = (opened, generation, FileIdentity.Of(filePath));
        return opened.Handle!;
    }

    /// <summary>Runs a statement and answers how many rows it changed.</summary>
    public int Execute(string sql, object?[] args)
    {
        var handle = Open();
        var changesBefore = sqlite3_total_changes(handle);
        using var statement = Prepare(sql, args);
        while (Step(statement))
        {
        }

        // The count of the last statement is left over from an earlier one when this one changed nothing.
        return sqlite3_total_changes(handle) == changesBefore ? 0 : sqlite3_changes(handle);
    }

    /// <summary>Runs a statement as its rows are asked for.</summary>
    public IEnumerable<Row> Rows(string sql, object?[] args)
    {
        using var statement = Prepare(sql, args);
        string[]? names = null;
        while (Step(statement))
        {
            var columns = Enumerable.Range(0, sqlite3_column_count(statement));
            names ??= [.. columns.Select(column => sqlite3_column_name(statement, column).utf8_to_string())];
            yield return new Row(names, [.. columns.Select(column => Read(statement, column))]);
        }
    }

    public void Dispose()
    {
        _isDisposed = true;
        _connection?.Dispose();
    }

    private sqlite3_stmt Prepare(string sql, object?[] args)
    {
        Check(sqlite3_prepare_v2(Open(), sql, out var statement, out string rest));
        try
        {
            if (!string.IsNullOrWhiteSpace(rest))
                throw new ArgumentException("Only one statement can be run at a time.");

            for (var index = 0; index < args.Length; index++)
                Check(Bind(statement, index + 1, SqlValues.ToStored(args[index])));

            return statement;
        }
        catch
        {
            statement.Dispose();
            throw;
        }
    }

    private bool Step(sqlite3_stmt statement)
    {
        var result = sqlite3_step(statement);
        Check(result);
        return result == SQLITE_ROW;
    }

    private void Check(int result) => SqliteException.ThrowExceptionForRC(result, _connection?.Handle);

    private static int Bind(sqlite3_stmt statement, int position, object? stored) => stored switch
    {
        long whole => sqlite3_bind_int64(statement, position, whole),
        double real => sqlite3_bind_double(statement, position, real),
        string text => sqlite3_bind_text(statement, position, text),
        byte[] bytes => sqlite3_bind_blob(statement, position, bytes),
        _ => sqlite3_bind_null(statement, position),
    };

    private static object? Read(sqlite3_stmt statement, int column) => sqlite3_column_type(statement, column) switch
    {
        SQLITE_INTEGER => sqlite3_column_int64(statement, column),
        SQLITE_FLOAT => sqlite3_column_double(statement, column),
        SQLITE_TEXT => sqlite3_column_text(statement, column).utf8_to_string(),
        SQLITE_BLOB => sqlite3_column_blob(statement, column).ToArray(),
        _ => null,
    };
}
