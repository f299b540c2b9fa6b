using Microsoft.Data.Sqlite;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Model;
using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using Purrloom.Engine;
using EventParameter = Kalder.Analysis.EventParameter;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Database;

/// <summary>
/// The database of ad fills. Operations are asked for and answered on the main thread; they wait for the start-up,
/// then run on a worker, one at a time and in order. After a failed start-up each gives a neutral answer.
/// </summary>
/// <remarks>
/// The connection stays with the file that it opened, wherever the data folder is moved; the library then refuses
/// every write. So before each write, once another folder stands at the data folder's path, the whole database is
/// copied into it and the connection opened there; unless the file there is the connection's own, come back with the
/// folder that it was opened in, which goes on as it is.
/// </remarks>
internal sealed class DatabaseHandler : IDisposable, IKeptInDataFolder
{
    public const string TableNameAdFillRecord = "AdFillRecord";
    public const string FileName = "lib_ad_mediation_v2.db";

    private readonly string _connectionString;
    private readonly TaskCompletionSource _started = new();
    private SqliteConnection _connection;

    /// <summary>The data folder's generation that the connection's file is in.</summary>
    private int _folderGeneration;

    /// <summary>The file that the connection opened, as it stood at the path then; null where the system cannot tell.</summary>
    private FileIdentity? _file;

    private Task _lastOperation;
    private InitializeState _state;

    private DatabaseHandler()
    {
        NimbraSyncContext.CheckNimbraContext();

        var source = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(Mediation.PersistentDataPath, FileName),
            Pooling = false,
        };
        _connectionString = source.ConnectionString;
        _connection = new SqliteConnection(_connectionString);
        _lastOperation = _started.Task;
        KeptFiles.Add(this);
    }

    private enum InitializeState
    {
        Uninitialize = 0,
        Initializing = 1,
        InitializeSuccessful = 2,
        InitializeFailure = 3,
    }

    public bool InitializeCompleted => _state >= InitializeState.InitializeSuccessful;

    public static DatabaseHandler GetInstance() => PerProcess.Get(static () => new DatabaseHandler());

    public async Task InitAsync()
    {
        if (_state != InitializeState.Uninitialize)
            return;

        _state = InitializeState.Initializing;
        try
        {
            _folderGeneration = App.FolderGeneration;
            await Work.Run(() =>
            {
                FillTable.Open(_connection);
                _file = FileIdentity.Of(_connection.DataSource);
            });
            _state = InitializeState.InitializeSuccessful;
        }
        catch (Exception error)
        {
            _state = InitializeState.InitializeFailure;
            var cause = error.GetBaseException().ToString().ToAnalysisEventValue();
            AnalysisModule.SendEvent("ndb_err", new EventParameter("err", cause));
        }

        _started.SetResult();
    }

    /// <summary>The number of rows added, or -1 without a database.</summary>
    public Task<int> InsertAsync(AdFillRecord obj) => InsertAsync([obj]);

    /// <summary>Inserts all of the records or none.</summary>
    public Task<int> InsertAsync(IReadOnlyCollection<AdFillRecord> objects) =>
        Enqueue(() => FillTable.Insert(FollowedConnection(), objects), withoutDatabase: -1);

    /// <summary>Runs a query whose arguments are written ?1, ?2 and so on.</summary>
    public Task<List<T>> QueryAsync<T>(string query, Func<SqliteDataReader, T> readRow, params object?[] args) =>
        Enqueue(() => FillTable.Query(_connection, query, readRow, args), withoutDatabase: []);

    /// <summary>The best value among the format's last fills; 0 when there are none, -1 without a database.</summary>
    public async Task<double> FindHighestValueAdFillRecordFromRecentNAsync(AdFormat adFormat, int n)
    {
        var fills = await QueryAsync(LatestByValue("style = ?2"), FillTable.ReadRow, n, (int)adFormat);
        return _state == InitializeState.InitializeFailure ? -1 : fills.FirstOrDefault()?.Value ?? 0;
    }

    /// <summary>The last fills of one format and network, the most valuable first.</summary>
    public Task<List<AdFillRecord>> QueryLatestNFillRecordWithPlatformDescAsync(
        AdFormat adFormat, int n, Platform platform) =>
        QueryAsync(LatestByValue("style = ?2 AND platform = ?3"), FillTable.ReadRow, n, (int)adFormat, (int)platform);

    public void Dispose() => _connection.Dispose();

    void IKeptInDataFolder.WriteAgain() => Enqueue(FollowedConnection, withoutDatabase: null).Forget();

    private static string LatestByValue(string condition) =>
        $"SELECT * FROM (SELECT * FROM {TableNameAdFillRecord} WHERE {condition} ORDER BY Id DESC LIMIT ?1) " +
        "ORDER BY value DESC";

    /// <summary>
    /// The connection, in the folder at the data folder's path now: the gate of the database's writes. Within an
    /// operation only.
    /// </summary>
    /// <exception cref="IOException">The gate refuses the folder there now, or the copy fails.</exception>
    private SqliteConnection FollowedConnection()
    {
        App.DemandWrite(_connection.DataSource);
        var generation = App.FolderGeneration;
        if (generation == _folderGeneration)
            return _connection;

        if (_file is { } own && FileIdentity.Of(_connection.DataSource) == own)
        {
            _folderGeneration = generation;
            return _connection;
        }

        // The file there now, if any, is an older copy, in a folder that the game left and took up again.
        var moved = new SqliteConnection(_connectionString);
        try
        {
            FillTable.Open(moved);
            _connection.BackupDatabase(moved);
        }
        catch
        {
            moved.Dispose();
            throw;
        }

        _connection.Dispose();
        (_connection, _folderGeneration, _file) = (moved, generation, FileIdentity.Of(moved.DataSource));
        return moved;
    }

    private Task<T> Enqueue<T>(Func<T> statement, T withoutDatabase)
    {
        var operation = RunAfter(_lastOperation);
        _lastOperation = operation;
        return operation;

        async Task<T> RunAfter(Task previous)
        {
            // The failure of the operation before is its own caller's business.
            await Task.WhenAny(previous);
            return _state == InitializeState.InitializeFailure ? withoutDatabase : await Work.Run(statement);
        }
    }
}
