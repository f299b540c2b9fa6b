/*
 * Creates the ad fill table in a SQLite database, writes fill records to it and reads rows back as
 * objects. Open has to run on a connection before Insert, since it both opens the connection and
 * makes sure that the table exists. Insert sends its statement through Query, which also serves
 * callers that bring their own SQL and a row reader such as ReadRow. No state is kept here; the
 * caller supplies the connection each time.
 */
using Microsoft.Data.Sqlite;
using NimbraMediation.Api.Model;
using NimbraMediation.Core.Model;
using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace NimbraMediation.Core.Database;

/// <summary>The SQL of the fill table. Everything here blocks, and belongs on a worker.</summary>
internal static class FillTable
{
    private const string CreateTable = $"""
        CREATE TABLE IF NOT EXISTS "{DatabaseHandler.TableNameAdFillRecord}" (
            "id" integer primary key autoincrement not null,
            "key" varchar,
            "style" integer,
            "placement_id" varchar,
            "platform" integer,
            "unit_id" varchar,
            "value" float,
            "timestamp" integer)
        """;

    private const string InsertRow = $"""
        INSERT INTO "{DatabaseHandler.TableNameAdFillRecord}"
            ("key", "style", "placement_id", "platform", "unit_id", "value", "timestamp")
        VALUES (?1, ?2, ?3, ?4, ?5, ?6, ?7)
        RETURNING "id"
        """;

    public static void Open(SqliteConnection connection)
    {
        App.DemandWrite(connection.DataSource);
        DatabaseJournals.Clear(connection.DataSource);
        connection.Open();
        using var command = Command(connection, CreateTable, []);
        command.ExecuteNonQuery();
    }

    public static int Insert(SqliteConnection connection, IReadOnlyCollection<AdFillRecord> records)
    {
        // One transaction covers the batch: an exception on a row leaves Commit unreached, and
        // disposal rolls the inserts back. An id set on a record therefore counts only once Insert
        // has returned.
        using var transaction = connection.BeginTransaction();
        foreach (var fill in records)
        {
            // SQLite has no NaN.
            double? value = double.IsNaN(fill.Value) ? null : fill.Value;
            // The order is a contract with InsertRow: the key binds to ?1 and the timestamp to ?7.
            // A new column needs the same position in both.
            object?[] columns =
                [fill.Key, (int)fill.AdFormat, fill.PlacementId, fill.Platform, fill.UnitId, value, fill.Timestamp];
            // RETURNING makes each insert yield one row, the new id, which is why Single holds.
            fill.Id = Query(connection, InsertRow, row => row.GetInt64(0), columns).Single();
        }

        transaction.Commit();
        return records.Count;
    }

    public static List<T> Query<T>(
        SqliteConnection connection, string query, Func<SqliteDataReader, T> readRow, object?[] args)
    {
        using var command = Command(connection, query, args);
        using var reader = command.ExecuteReader();

        List<T> rows = [];
        while (reader.Read())
            rows.Add(readRow(reader));

        return rows;
    }

    public static AdFillRecord ReadRow(SqliteDataReader row) => new()
    {
        Id = Column<long>(row, "id"),
        Key = Column<string>(row, "key"),
        AdFormat = (AdFormat)Column<int>(row, "style"),
        PlacementId = Column<string>(row, "placement_id"),
        Platform = Column<int>(row, "platform"),
        UnitId = Column<string>(row, "unit_id"),
        Value = Column<double>(row, "value"),
        Timestamp = Column<long>(row, "timestamp"),
    };

    private static T? Column<T>(SqliteDataReader row, string name)
    {
        // NULL becomes the default of T: null for a string, 0 for a number. A fill inserted with a
        // NaN value thus reads back as 0.
        var ordinal = row.GetOrdinal(name);
        return row.IsDBNull(ordinal) ? default : row.GetFieldValue<T>(ordinal);
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, object?[] args)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        // SQLite numbers parameters from 1, so two arguments bind to ?1 and ?2. The provider
        // refuses a plain null as a value, hence DBNull.
        foreach (var (index, arg) in args.Index())
            command.Parameters.AddWithValue($"?{index + 1}", arg ?? DBNull.Value);

        return command;
    }
}
