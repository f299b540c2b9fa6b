/*
 * Implements the synchronous query over an immutable description of it. Composing methods derive a
 * new object from a changed copy of that description, so a query can be shared and extended in
 * several ways. Predicates and keys are translated as they are added, while the statement is built
 * only when a result is asked for. The methods that give a result then run it on the connection
 * with its arguments.
 */
using System.Collections;
using System.Linq.Expressions;
using static Vuvizivavu.Archive.IDBConnection;

namespace Vuvizivavu.Archive;

internal sealed class TableQueryImpl<T>(IDBConnection connection, TableQuery query) : ITableQuery<T>
{
    public int Delete()
    {
        var (sql, args) = query.DeleteRows;
        return connection.Execute(sql, args);
    }

    public int Delete(Expression<Func<T, bool>> predicate) => Where(predicate).Delete();

    /// <summary>
    /// The sign is checked first because Skip treats a negative number as 0, and ElementAt(-1)
    /// would return the first row. An index past the end gives an empty list and so the same
    /// exception.
    /// </summary>
    public T ElementAt(int index) => index >= 0 && Skip(index).Take(1).ToList() is [var row]
        ? row
        : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>
    /// Asks the database for one row at most; with none, First on the list throws
    /// InvalidOperationException.
    /// </summary>
    public T First() => Take(1).ToList().First();

    public T First(Expression<Func<T, bool>> predicate) => Where(predicate).First();

    public T? FirstOrDefault() => Take(1).ToList().FirstOrDefault();

    public T? FirstOrDefault(Expression<Func<T, bool>> predicate) => Where(predicate).FirstOrDefault();

    public int Count()
    {
        var (sql, args) = query.CountRows;
        return connection.ExecuteScalar<int>(sql, args);
    }

    public int Count(Expression<Func<T, bool>> predicate) => Where(predicate).Count();

    /// <summary>
    /// Reads the rows into a list first, unless Deferred was called; then they come straight from
    /// the connection's deferred query.
    /// </summary>
    public IEnumerator<T> GetEnumerator() => (query.IsDeferred ? Rows() : ToList()).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public List<T> ToList() => [.. Rows()];

    public T[] ToArray() => [.. Rows()];

    /// <summary>
    /// Can only narrow the query: Take(5).Take(10) stays at 5, and a negative number gives 0.
    /// </summary>
    public ITableQuery<T> Take(int n) => Derive(query with { Limit = Math.Clamp(n, 0, query.Limit ?? int.MaxValue) });

    public ITableQuery<T> Skip(int n)
    {
        // Skipping uses up an earlier limit: Take(10).Skip(3) gives offset 3 and limit 7, and
        // Take(10).Skip(12) skips 10 and leaves 0. Without a limit, the subtraction leaves it
        // null.
        var skipped = Math.Clamp(n, 0, query.Limit ?? int.MaxValue);
        return Derive(query with { Offset = query.Offset + skipped, Limit = query.Limit - skipped });
    }

    public ITableQuery<T> Deferred() => Derive(query with { IsDeferred = true });

    public ITableQuery<T> OrderBy<TU>(Expression<Func<T, TU>> key) => Sort(0, key, " asc");

    public ITableQuery<T> OrderByDescending<TU>(Expression<Func<T, TU>> key) => Sort(0, key, " desc");

    public ITableQuery<T> ThenBy<TU>(Expression<Func<T, TU>> key) => Sort(query.Order.Count, key, " asc");

    public ITableQuery<T> ThenByDescending<TU>(Expression<Func<T, TU>> key) => Sort(query.Order.Count, key, " desc");

    public ITableQuery<T> Where(Expression<Func<T, bool>> predicate) =>
        Derive(query with { Conditions = query.Conditions.Add(SqlTranslator.Translate(query.Table, predicate)) });

    /// <summary>
    /// OrderBy inserts at rank 0 and ThenBy at the end. OrderBy(a).OrderBy(b) therefore sorts by b
    /// and keeps a to settle ties.
    /// </summary>
    private TableQueryImpl<T> Sort(int rank, LambdaExpression key, string direction) =>
        Derive(query with { Order = query.Order.Insert(rank, SqlTranslator.Translate(query.Table, key) + direction) });

    private TableQueryImpl<T> Derive(TableQuery derived) => new(connection, derived);

    private IEnumerable<T> Rows()
    {
        var (sql, args) = query.SelectRows;
        return connection.DeferredQuery<T>(sql, args);
    }
}
