/*
 * Offers an async face over a synchronous query. Each composing method hands its argument to the
 * inner query and wraps the query that comes back, still bound to the same connection, so a chain
 * of calls touches no database. The methods that return a task end the chain: they pass the inner
 * query's synchronous method to the connection's Run. The inner query does the translating,
 * reading and deleting.
 */
using System.Linq.Expressions;
using static Vuvizivavu.Archive.IAsyncDBConnection;
using static Vuvizivavu.Archive.IDBConnection;

namespace Vuvizivavu.Archive;

/// <summary>Composes on the caller's thread, and executes on a worker under the connection's lock.</summary>
internal sealed class AsyncTableQueryImpl<T>(AsyncDBConnectionImpl connection, ITableQuery<T> innerQuery)
    : IAsyncTableQuery<T>
{
    public IAsyncTableQuery<T> Where(Expression<Func<T, bool>> predicate) => Wrap(innerQuery.Where(predicate));

    public IAsyncTableQuery<T> Skip(int n) => Wrap(innerQuery.Skip(n));

    public IAsyncTableQuery<T> Take(int n) => Wrap(innerQuery.Take(n));

    public IAsyncTableQuery<T> OrderBy<TU>(Expression<Func<T, TU>> key) => Wrap(innerQuery.OrderBy(key));

    public IAsyncTableQuery<T> OrderByDescending<TU>(Expression<Func<T, TU>> key) =>
        Wrap(innerQuery.OrderByDescending(key));

    public IAsyncTableQuery<T> ThenBy<TU>(Expression<Func<T, TU>> key) => Wrap(innerQuery.ThenBy(key));

    public IAsyncTableQuery<T> ThenByDescending<TU>(Expression<Func<T, TU>> key) =>
        Wrap(innerQuery.ThenByDescending(key));

    /// <summary>
    /// ToList rather than the query itself, so that the rows are read inside Run and not when the
    /// caller enumerates.
    /// </summary>
    public Task<List<T>> ToListAsync() => connection.Run(innerQuery.ToList);

    public Task<T[]> ToArrayAsync() => connection.Run(innerQuery.ToArray);

    public Task<int> CountAsync() => connection.Run(innerQuery.Count);

    /// <summary>
    /// Unlike Where, this translates the predicate inside Run, so variables captured by it are read
    /// then and should not be changed while the task is pending.
    /// </summary>
    public Task<int> CountAsync(Expression<Func<T, bool>> predicate) =>
        connection.Run(() => innerQuery.Count(predicate));

    public Task<T> ElementAtAsync(int index) => connection.Run(() => innerQuery.ElementAt(index));

    public Task<T> FirstAsync() => connection.Run(innerQuery.First);

    public Task<T?> FirstOrDefaultAsync() => connection.Run(innerQuery.FirstOrDefault);

    public Task<T> FirstAsync(Expression<Func<T, bool>> predicate) => connection.Run(() => innerQuery.First(predicate));

    public Task<T?> FirstOrDefaultAsync(Expression<Func<T, bool>> predicate) =>
        connection.Run(() => innerQuery.FirstOrDefault(predicate));

    public Task<int> DeleteAsync(Expression<Func<T, bool>> predicate) =>
        connection.Run(() => innerQuery.Delete(predicate));

    public Task<int> DeleteAsync() => connection.Run(innerQuery.Delete);

    /// <summary>
    /// Builds a new wrapper, so the query that was extended keeps its own inner query and can be
    /// extended again in another way.
    /// </summary>
    private AsyncTableQueryImpl<T> Wrap(ITableQuery<T> derived) => new(connection, derived);
}
