/*
 * Builds SQL from the tables and columns of TableMapping and runs it on one Database, which is
 * disposed with this object. Writes built here go through Execute and answer a row count; reads go
 * through Database.Rows and become records in DeferredQuery or single values in Scalars. Names are
 * quoted into the text while values travel as positional parameters, so arguments must stand in
 * the order of the question marks. Batches pass through ForEach, which can wrap them in a
 * savepoint.
 */
using System.Collections;
using static Vuvizivavu.Archive.IDBConnection;

namespace Vuvizivavu.Archive;

/// <summary>Turns operations on records into statements.</summary>
internal sealed class DBConnectionImpl(Database connection) : IDBConnection
{
    /// <summary>
    /// Only counts up, so nested savepoints get different names, point1 and then point2, and
    /// RollbackTo reaches the one that was meant.
    /// </summary>
    private int _savepointCount;

    public bool IsInTransaction => connection.IsInTransaction;

    public void CreateTable<T>()
    {
        var table = TableMapping.Of<T>();
        var definitions = Sql.List(table.Columns.Select(column => column.Definition));
        Execute($"create table if not exists {table.Quoted} ({definitions})");

        // An existing table is left alone by the statement above, so its real columns are read
        // back and the missing ones added. With Id in the table and Id and Score in the type, only
        // Score is added. Case is ignored because SQLite ignores it in column names; columns that
        // the type no longer has stay in the table.
        var existing = QueryScalars<string>("select name from pragma_table_info(?)", table.Name);
        foreach (var column in table.Columns.ExceptBy(existing, c => c.Name, StringComparer.OrdinalIgnoreCase))
            Execute($"alter table {table.Quoted} add column {column.Definition}");

        foreach (var (name, columns, isUnique) in table.Indexes)
            CreateIndex(name, table.Name, columns, isUnique);
    }

    public int CreateIndex(string indexName, string tableName, string[] columnNames, bool unique) => Execute(
        $"create {(unique ? "unique " : "")}index if not exists {Sql.Quote(indexName)} " +
        $"on {Sql.Quote(tableName)} ({Sql.List(columnNames.Select(Sql.Quote))})");

    public int Insert<T>(object obj) => Insert(TableMapping.Of<T>(), obj, replace: false);

    public int InsertOrReplace<T>(object obj) => Insert(TableMapping.Of<T>(), obj, replace: true);

    public int InsertAll<T>(IEnumerable objects, bool runInTransaction) =>
        ForEach(objects, Insert<T>, runInTransaction);

    public int Delete<T>(object primaryKey)
    {
        var table = TableMapping.Of<T>();
        return Execute($"delete from {table.Quoted} where {table.PrimaryKey.Quoted} = ?", primaryKey);
    }

    public int DeleteAll<T>() => Table<T>().Delete();

    public int Update<T>(object obj) => Update(TableMapping.Of<T>(), obj);

    public int UpdateAll(IEnumerable objects, bool runInTransaction) =>
        ForEach(objects, record => Update(TableMapping.Of(record.GetType()), record), runInTransaction);

    public List<T> Query<T>(string query, params object?[] args) => [.. DeferredQuery<T>(query, args)];

    /// <summary>
    /// Nothing runs until the sequence is walked, and each new walk runs the query again. The
    /// statement stays open until the walk ends or its enumerator is disposed.
    /// </summary>
    public IEnumerable<T> DeferredQuery<T>(string query, params object?[] args) =>
        connection.Rows(query, args).Select(row => (T)TableMapping.Of<T>().ToRecord(row));

    public ITableQuery<T> Table<T>() => new TableQueryImpl<T>(this, new TableQuery(TableMapping.Of<T>()));

    public int Execute(string query, params object?[] args) => connection.Execute(query, args);

    public T? ExecuteScalar<T>(string query, params object?[] args) => Scalars<T>(query, args).FirstOrDefault();

    public List<T?> QueryScalars<T>(string query, params object?[] args) => [.. Scalars<T>(query, args)];

    public void BeginTransaction() => Execute("begin");

    public void Commit()
    {
        // SQLite reports an error for a commit with no open transaction, so outside one this does
        // nothing.
        if (IsInTransaction)
            Execute("commit");
    }

    public string SaveTransactionPoint()
    {
        var savepoint = $"point{++_savepointCount}";
        Execute($"savepoint {Sql.Quote(savepoint)}");
        return savepoint;
    }

    public void Rollback()
    {
        if (IsInTransaction)
            Execute("rollback");
    }

    public void RollbackTo(string savepoint) => Execute($"rollback to {Sql.Quote(savepoint)}");

    public int DropTable<T>() => Execute($"drop table if exists {TableMapping.Of<T>().Quoted}");

    public void Dispose() => connection.Dispose();

    /// <summary>
    /// A stored null becomes the default of T, so a sum over no rows reads as 0 for int and as null
    /// for a nullable int.
    /// </summary>
    private IEnumerable<T?> Scalars<T>(string query, object?[] args) => connection.Rows(query, args)
        .Select(row => SqlValues.FromStored(row.Values[0], typeof(T)) is T value ? value : default);

    /// <summary>
    /// A plain insert ignores the generated key that the record holds; a replacement ignores it
    /// only when it is null or zero. A record with key 7 is thus stored under 7 by a replacement,
    /// but under a new number by an insert.
    /// </summary>
    private int Insert(TableMapping table, object record, bool replace)
    {
        // Null makes SQLite choose the key. A replacement keeps the key it has, or it could never replace anything.
        var generated = table.Columns.FirstOrDefault(column =>
            column.IsGenerated && (!replace || SqlValues.ToStored(column.Get(record)) is null or 0L));

        var count = Execute(
            $"insert {(replace ? "or replace " : "")}into {table.Quoted} " +
            $"({Sql.List(table.Columns.Select(column => column.Quoted))}) " +
            $"values ({Sql.List(table.Columns.Select(_ => "?"))})",
            [.. table.Columns.Select(column => column == generated ? null : column.Get(record))]);

        // Writes the chosen key back into the record. This must come before any other insert on
        // the connection, which would change the last row id. Without a generated key the record
        // is left untouched.
        generated?.Set(record, connection.LastInsertedRowId);
        return count;
    }

    /// <summary>
    /// The key is bound twice, once among the columns and once at the end for the condition: a
    /// record with Id and Score binds Id, Score, Id.
    /// </summary>
    private int Update(TableMapping table, object record) => Execute(
        $"update {table.Quoted} set {Sql.List(table.Columns.Select(column => column.Quoted + " = ?"))} " +
        $"where {table.PrimaryKey.Quoted} = ?",
        [.. table.Columns.Append(table.PrimaryKey).Select(column => column.Get(record))]);

    private int ForEach(IEnumerable records, Func<object, int> write, bool runInTransaction)
    {
        // Here each write stands alone, so those made before a failure remain.
        if (!runInTransaction)
            return records.Cast<object>().Sum(write);

        // A savepoint, so that a failure inside the caller's own transaction undoes only this batch.
        var isNested = IsInTransaction;
        // A savepoint set outside a transaction begins one, which is why isNested has to be read
        // first.
        var savepoint = SaveTransactionPoint();
        try
        {
            var count = records.Cast<object>().Sum(write);
            // Releasing the savepoint commits if it began the transaction. Inside the caller's
            // transaction it only joins the batch to it, and the caller still decides the outcome.
            Execute($"release {Sql.Quote(savepoint)}");
            return count;
        }
        catch
        {
            // The state is asked again because some errors make SQLite roll back the whole
            // transaction by itself, leaving no savepoint to return to. Rollback then does
            // nothing, and the first exception is the one thrown on.
            if (isNested && IsInTransaction)
                RollbackTo(savepoint);
            else
                Rollback();

            throw;
        }
    }
}
