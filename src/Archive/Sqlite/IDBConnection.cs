using System.Collections;
using System.Linq.Expressions;

namespace Vuvizivavu.Archive;

/// <summary>A connection that works on its caller's thread. A count it answers is of the rows changed.</summary>
public interface IDBConnection : IDisposable
{
    /// <summary>Creates the table and its indexes, and adds the columns that an existing table lacks.</summary>
    void CreateTable<T>();

    int CreateIndex(string indexName, string tableName, string[] columnNames, bool unique = false);

    /// <summary>Inserts the columns that <typeparamref name="T"/> maps. A generated key is written back.</summary>
    int Insert<T>(object obj);

    int InsertOrReplace<T>(object obj);

    int InsertAll<T>(IEnumerable objects, bool runInTransaction = true);

    int Delete<T>(object primaryKey);

    int DeleteAll<T>();

    int Update<T>(object obj);

    /// <summary>Updates each object in the table of its own type.</summary>
    int UpdateAll(IEnumerable objects, bool runInTransaction = true);

    /// <summary>Binds <paramref name="args"/> to the parameters in order, and maps columns by name.</summary>
    List<T> Query<T>(string query, params object?[] args);

    /// <summary>Reads the rows while the sequence is walked.</summary>
    IEnumerable<T> DeferredQuery<T>(string query, params object?[] args);

    ITableQuery<T> Table<T>();

    int Execute(string query, params object?[] args);

    /// <summary>The first column of the first row.</summary>
    T? ExecuteScalar<T>(string query, params object?[] args);

    /// <summary>The first column of every row.</summary>
    List<T?> QueryScalars<T>(string query, params object?[] args);

    void BeginTransaction();

    void Commit();

    /// <summary>Sets a savepoint, beginning a transaction if none is open, and answers its name.</summary>
    string SaveTransactionPoint();

    void Rollback();

    void RollbackTo(string savepoint);

    int DropTable<T>();

    bool IsInTransaction { get; }

    /// <summary>A query over one table. Composing leaves this query as it is; conditions apply before limits.</summary>
    interface ITableQuery<T> : IEnumerable<T>
    {
        int Delete();

        int Delete(Expression<Func<T, bool>> predicate);

        T ElementAt(int index);

        T First();

        T First(Expression<Func<T, bool>> predicate);

        T? FirstOrDefault();

        T? FirstOrDefault(Expression<Func<T, bool>> predicate);

        int Count();

        int Count(Expression<Func<T, bool>> predicate);

        List<T> ToList();

        T[] ToArray();

        ITableQuery<T> Take(int n);

        ITableQuery<T> Skip(int n);

        /// <summary>The same query, enumerated row by row instead of read whole first.</summary>
        ITableQuery<T> Deferred();

        ITableQuery<T> OrderBy<TU>(Expression<Func<T, TU>> key);

        ITableQuery<T> OrderByDescending<TU>(Expression<Func<T, TU>> key);

        ITableQuery<T> ThenBy<TU>(Expression<Func<T, TU>> key);

        ITableQuery<T> ThenByDescending<TU>(Expression<Func<T, TU>> key);

        ITableQuery<T> Where(Expression<Func<T, bool>> predicate);
    }
}
