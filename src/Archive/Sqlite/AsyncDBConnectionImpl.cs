/*
 * Runs a synchronous connection's operations through Work.Run, holding one lock for the length of
 * each, so that two of them never use the connection at the same moment. Apart from
 * CreateTableAsync, which has no result, the operations hand a delegate to Run, and table queries
 * receive this object. The lock excludes but sets no order, so await one task before starting
 * another that depends on it.
 */
using System.Collections;
using Purrloom.Engine;
using static Vuvizivavu.Archive.IAsyncDBConnection;

namespace Vuvizivavu.Archive;

/// <summary>Runs a connection's operations on workers, under one lock.</summary>
internal sealed class AsyncDBConnectionImpl(IDBConnection connection) : IAsyncDBConnection
{
    private readonly Lock _lock = new();

    public Task CreateTableAsync<T>() => Work.Run(() =>
    {
        lock (_lock)
            connection.CreateTable<T>();
    });

    public Task<int> CreateIndexAsync(string indexName, string tableName, string[] columnNames, bool unique) =>
        Run(() => connection.CreateIndex(indexName, tableName, columnNames, unique));

    public Task<int> InsertAsync<T>(object obj) => Run(() => connection.Insert<T>(obj));

    public Task<int> InsertOrReplaceAsync<T>(object obj) => Run(() => connection.InsertOrReplace<T>(obj));

    /// <summary>
    /// The sequence is walked on the worker while the lock is held, so it must not be changed until
    /// the task ends.
    /// </summary>
    public Task<int> InsertAllAsync<T>(IEnumerable objects, bool runInTransaction) =>
        Run(() => connection.InsertAll<T>(objects, runInTransaction));

    public Task<int> DeleteAsync<T>(object primaryKey) => Run(() => connection.Delete<T>(primaryKey));

    public Task<int> DeleteAllAsync<T>() => Run(() => connection.DeleteAll<T>());

    public Task<int> UpdateAsync<T>(object obj) => Run(() => connection.Update<T>(obj));

    public Task<int> UpdateAllAsync(IEnumerable objects, bool runInTransaction) =>
        Run(() => connection.UpdateAll(objects, runInTransaction));

    public Task<List<T>> QueryAsync<T>(string query, params object?[] args) =>
        Run(() => connection.Query<T>(query, args));

    /// <remarks>The rows are read under the lock: walked later, they would step the statement beside other work.</remarks>
    public Task<IEnumerable<T>> DeferredQueryAsync<T>(string query, params object?[] args) =>
        Run<IEnumerable<T>>(() => connection.Query<T>(query, args));

    /// <summary>
    /// No lock is taken here: DBConnectionImpl.Table only looks up the mapping and wraps it in a
    /// query object.
    /// </summary>
    public IAsyncTableQuery<T> TableAsync<T>() => new AsyncTableQueryImpl<T>(this, connection.Table<T>());

    public Task<int> ExecuteAsync(string query, params object?[] args) => Run(() => connection.Execute(query, args));

    public Task<T?> ExecuteScalarAsync<T>(string query, params object?[] args) =>
        Run(() => connection.ExecuteScalar<T>(query, args));

    public Task<List<T?>> QueryScalarsAsync<T>(string query, params object?[] args) =>
        Run(() => connection.QueryScalars<T>(query, args));

    public Task<int> DropTableAsync<T>() => Run(() => connection.DropTable<T>());

    /// <summary>
    /// The operation must return a finished result, since a lazy sequence would be walked after the
    /// lock is released. It must not wait for another task of this object either, because that task
    /// may need the lock held here. An exception releases the lock and fails the task.
    /// </summary>
    public Task<TResult> Run<TResult>(Func<TResult> operation) => Work.Run(() =>
    {
        lock (_lock)
            return operation();
    });
}
