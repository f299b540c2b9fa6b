/*
 * Offers a connection's record, index and raw SQL operations as tasks, along with a query over one
 * table. In that query, methods that answer another query shape it, and those that answer a task
 * carry it out. There are no methods for beginning, committing or rolling back, so writes that
 * must succeed or fail together belong in one InsertAllAsync or UpdateAllAsync call.
 */
using System.Collections;
using System.Linq.Expressions;

namespace Vuvizivavu.Archive;

/// <summary>The operations of <see cref="IDBConnection"/>, run on workers one at a time.</summary>
public interface IAsyncDBConnection
{
    Task CreateTableAsync<T>();

    Task<int> CreateIndexAsync(string indexName, string tableName, string[] columnNames, bool unique = false);

    Task<int> InsertAsync<T>(object obj);

    Task<int> InsertOrReplaceAsync<T>(object obj);

    /// <summary>
    /// By default a failing record undoes the whole batch.
    /// </summary>
    Task<int> InsertAllAsync<T>(IEnumerable objects, bool runInTransaction = true);

    /// <summary>
    /// Like UpdateAsync, this needs a member of T marked as key, or TableMapping throws
    /// NotSupportedException. An answer of 0 means that no row had the key.
    /// </summary>
    Task<int> DeleteAsync<T>(object primaryKey);

    Task<int> DeleteAllAsync<T>();

    Task<int> UpdateAsync<T>(object obj);

    Task<int> UpdateAllAsync(IEnumerable objects, bool runInTransaction = true);

    Task<List<T>> QueryAsync<T>(string query, params object?[] args);

    /// <summary>
    /// Unlike its synchronous namesake, AsyncDBConnectionImpl reads all rows before the task
    /// completes, so walking the result later does not touch the database.
    /// </summary>
    Task<IEnumerable<T>> DeferredQueryAsync<T>(string query, params object?[] args);

    IAsyncTableQuery<T> TableAsync<T>();

    Task<int> ExecuteAsync(string query, params object?[] args);

    /// <summary>
    /// Answers the default of T when there is no row.
    /// </summary>
    Task<T?> ExecuteScalarAsync<T>(string query, params object?[] args);

    Task<List<T?>> QueryScalarsAsync<T>(string query, params object?[] args);

    Task<int> DropTableAsync<T>();

    /// <inheritdoc cref="IDBConnection.ITableQuery{T}"/>
    interface IAsyncTableQuery<T>
    {
        IAsyncTableQuery<T> Where(Expression<Func<T, bool>> predicate);

        IAsyncTableQuery<T> Skip(int n);

        IAsyncTableQuery<T> Take(int n);

        IAsyncTableQuery<T> OrderBy<TU>(Expression<Func<T, TU>> key);

        IAsyncTableQuery<T> OrderByDescending<TU>(Expression<Func<T, TU>> key);

        IAsyncTableQuery<T> ThenBy<TU>(Expression<Func<T, TU>> key);

        IAsyncTableQuery<T> ThenByDescending<TU>(Expression<Func<T, TU>> key);

        Task<List<T>> ToListAsync();

        Task<T[]> ToArrayAsync();

        Task<int> CountAsync();

        Task<int> CountAsync(Expression<Func<T, bool>> predicate);

        Task<T> ElementAtAsync(int index);

        Task<T> FirstAsync();

        Task<T?> FirstOrDefaultAsync();

        Task<T> FirstAsync(Expression<Func<T, bool>> predicate);

        Task<T?> FirstOrDefaultAsync(Expression<Func<T, bool>> predicate);

        Task<int> DeleteAsync(Expression<Func<T, bool>> predicate);

        Task<int> DeleteAsync();
    }
}
