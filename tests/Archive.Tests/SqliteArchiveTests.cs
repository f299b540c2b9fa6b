/*
 * Runs an SQLite archive through reading and writing, query translation, transactions,
 * asynchronous work and copying of the database file. Each test makes a TestHost and then calls
 * OpenWithCats, which opens a connection, creates the table and inserts the cats in _cats. That
 * insert also writes the generated ids 1 to 3 into those objects, so they double as the expected
 * rows. The names and values are picked to break careless quoting, rounding or null handling.
 */
using System.ComponentModel.DataAnnotations;
using System.ComponentModel.DataAnnotations.Schema;
using System.Linq.Expressions;
using Microsoft.Data.Sqlite;

namespace Purrloom.Archive.Tests;

public sealed class SqliteArchiveTests
{
    /// <summary>
    /// Spliced into SQL text, the first quote would end the literal and the rest would drop the
    /// table; the doubled backtick is the escaped form of the one in its name.
    /// </summary>
    private const string Hostile = "'; drop table `odd``cats`; --";

    /// <summary>
    /// The extra tick makes the round trip fail if dates are stored more coarsely than in ticks of
    /// 100 ns.
    /// </summary>
    private static readonly DateTime Born = new DateTime(2024, 2, 29).AddTicks(1);

    /// <summary>
    /// xUnit builds a new instance for each test, so changes to these objects stay within one test.
    /// Photo is filled, null and empty in turn, and Weight is null once.
    /// </summary>
    private readonly Cat[] _cats =
    [
        new() { Name = "Tom", Age = 3, Mood = Mood.Playful, Born = Born, Photo = [1, 2] },
        new() { Name = "tom%", Age = 10, IsFound = true, Weight = 4.5 },
        new() { Name = Hostile, Age = 3, Weight = 2, Photo = [] },
    ];

    public enum Mood
    {
        Sleepy,
        Playful,
    }

    /// <summary>
    /// Looked up at each use and not kept in a field, so the lookup happens after the test has made
    /// its host.
    /// </summary>
    private static ISqliteArchive Archive => Archives.GetArchive<ISqliteArchive>("cats");

    [Fact]
    public void Records_are_inserted_read_updated_and_deleted()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        Assert.Equal([1, 2, 3], _cats.Select(cat => cat.Id));
        // Strict equivalence also tells the null photo from the empty one.
        Assert.Equivalent(_cats, database.Table<Cat>().ToArray(), strict: true);
        Assert.Equal(Born.Ticks, database.ExecuteScalar<long>("select Born from \"odd`cats\" where Id = ?", 1));

        (_cats[0].Age, _cats[1].Age) = (4, 11);
        // The slice holds only Tom, so the new age of the second cat reaches the table through
        // InsertOrReplace on the next line.
        Assert.Equal(1, database.UpdateAll(_cats[..1]));
        Assert.Equal(1, database.InsertOrReplace<Cat>(_cats[1]));
        Assert.Equal((1, 0), (database.Delete<Cat>(3), database.Delete<Cat>(3)));
        // Mapped as a Cat: the table has no column for Toy, and the unset Age gives the 0 below.
        Assert.Equal(1, database.Insert<Cat>(new Kitten { Name = "Mo", Toy = "yarn" }));
        Assert.Equal([4, 11, 0], database.QueryScalars<int>("select \"order\" from \"odd`cats\" order by Id"));

        Assert.Equal(3, database.DeleteAll<Cat>());
        database.DropTable<Cat>();
        Assert.Throws<SqliteException>(() => database.Table<Cat>().Count());
    }

    [Fact]
    public void Predicates_select_the_rows_that_they_select_in_memory()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        int[] ids = [1, 3];
        List<double?> weights = [null, 2];
        // Several cases differ between C# and plain SQL. With a null Weight, !(Weight > 3) is true
        // in C# but unknown in SQL, so Tom must still be found, and the null in weights must match
        // him too. For the second cat 10 / 4.0 * 2 is 5, above 4.5, while integer division would
        // give 4 and lose the row. "To" must not match "tom%", and '%' must count as a plain
        // character.
        Expression<Func<Cat, bool>>[] predicates =
        [
            cat => cat.Name == Hostile,
            cat => cat.Age > 3 || (cat.Mood == Mood.Playful && !cat.IsFound),
            cat => cat.Weight == null,
            cat => !(cat.Weight > 3),
            cat => cat.Weight.HasValue && cat.Weight.Value < cat.Age / 4.0 * 2,
            cat => (double)cat.Age / cat.Id > 0.9 && cat.Age % 2 == 1,
            cat => cat.Born >= Born,
            cat => cat.Name.StartsWith("To"),
            cat => cat.Name.EndsWith("m") && cat.Name.EndsWith(""),
            cat => cat.Name.Contains('%') || cat.Name.Length == 3,
            cat => ids.Contains(cat.Id),
            cat => weights.Contains(cat.Weight),
        ];

        // The compiled predicate over _cats gives the expected ids; _cats is already in id order,
        // hence the OrderBy on the database side.
        Assert.All(predicates, predicate => Assert.Equal(
            _cats.Where(predicate.Compile()).Select(cat => cat.Id),
            database.Table<Cat>().Where(predicate).OrderBy(cat => cat.Id).Select(cat => cat.Id)));
    }

    [Fact]
    public void Queries_compose_without_changing_their_source()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        // Ages 3, 10 and 3 with ties broken by descending id give the order 3, 1, 2, on which the
        // numbers below rest.
        var sorted = database.Table<Cat>().OrderBy(cat => cat.Age).ThenByDescending(cat => cat.Id);

        Assert.Equal([1], sorted.Take(2).Skip(1).Deferred().Select(cat => cat.Id));
        Assert.Equal((2, 2, 3), (sorted.Skip(1).Count(), sorted.ElementAt(2).Id, sorted.First().Id));
        Assert.Null(sorted.FirstOrDefault(cat => cat.Age < 0));
        Assert.Throws<InvalidOperationException>(() => sorted.First(cat => cat.Age < 0));
        // Only row 3, the first in sorted order, may go; sorted then runs again and sees the
        // deletion.
        Assert.Equal(1, sorted.Take(1).Delete());
        Assert.Equal([1, 2], sorted.Select(cat => cat.Id));
    }

    [Fact]
    public void Transactions_belong_to_one_connection_and_a_failed_batch_leaves_nothing()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        using var other = Archive.Establish();
        // The first cat is valid and the second breaks the unique index, so the batch fails after
        // a row has gone in.
        Cat[] clash = [new() { Name = "New" }, new() { Name = "Tom" }];
        Assert.Throws<SqliteException>(() => database.InsertAll<Cat>(clash));
        Assert.False(database.IsInTransaction);

        database.BeginTransaction();
        database.Delete<Cat>(2);
        // Inside an open transaction the failed batch takes back only its own row; the earlier
        // delete and the transaction survive, as the final ids 1 and 3 show.
        Assert.Throws<SqliteException>(() => database.InsertAll<Cat>(clash));
        var savepoint = database.SaveTransactionPoint();
        database.DeleteAll<Cat>();
        database.RollbackTo(savepoint);
        Assert.Equal((true, false, 3), (database.IsInTransaction, other.IsInTransaction, other.Table<Cat>().Count()));

        database.Commit();
        Assert.Equal([1, 3], other.Table<Cat>().Select(cat => cat.Id));
    }

    [Fact]
    public void The_asynchronous_connection_serialises_its_work_and_fails_through_its_tasks()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        var connection = Archive.EstablishAsync();
        // The list is needed because the ids are written into these objects; a lazy query would
        // create new cats at each enumeration.
        var litter = Enumerable.Range(0, 8).Select(number => new Cat { Name = $"kitten {number}" }).ToList();
        host.Await(Task.WhenAll(litter.Select(connection.InsertAsync<Cat>)));

        Assert.Equal(8, litter.DistinctBy(cat => cat.Id).Count());
        Assert.Equal(8, host.Await(connection.TableAsync<Cat>().Where(cat => cat.Age == 0).DeleteAsync()));
        // Awaited before the delete but enumerated after it, so the result must not depend on what
        // the table holds later.
        var deferred = host.Await(connection.DeferredQueryAsync<Cat>("select * from \"odd`cats\" where \"order\" = ?", 3));
        host.Await(connection.DeleteAllAsync<Cat>());
        Assert.Equal([1, 3], deferred.Select(cat => cat.Id));
        Assert.Contains("THREADSAFE=1", host.Await(connection.QueryScalarsAsync<string>("pragma compile_options")));
        // Called outside Assert.Throws, so an exception thrown directly and not through the task
        // would fail the test.
        var malformed = connection.ExecuteAsync("purr");
        Assert.Throws<SqliteException>(() => host.Await(malformed));
    }

    [Fact]
    public void The_file_can_be_copied_whole_even_after_disposal()
    {
        using var host = new TestHost();
        using var database = OpenWithCats();
        var copy = Archives.GetArchive<ISqliteArchive>("copy");
        Assert.Throws<FileNotFoundException>(() => host.Await(copy.ReadAllAsync()));

        // Held in a local so that the disposal and the calls after it reach the same object.
        var archive = Archive;
        archive.Dispose();
        Assert.Equal("Archive is Disposed!", Assert.Throws<ArgumentException>(archive.Establish).Message);
        host.Await(copy.WriteAllAsync(host.Await(archive.ReadAllAsync())));

        using var copied = copy.Establish();
        Assert.Equal((host.Data["SQLite3/copy.db"], 3), (copy.FilePath, copied.Table<Cat>().Count()));
    }

    /// <summary>
    /// The caller owns the connection and must dispose it before the host, which the order of the
    /// using declarations ensures.
    /// </summary>
    private IDBConnection OpenWithCats()
    {
        var database = Archive.Establish();
        database.CreateTable<Cat>();
        database.InsertAll<Cat>(_cats);
        return database;
    }

    [Table("odd`cats")]
    public class Cat
    {
        [Key]
        [DatabaseGenerated(DatabaseGeneratedOption.Identity)]
        public int Id { get; set; }

        [Indexed(Unique = true)]
        public string Name { get; set; } = "";

        /// <summary>
        /// A reserved word in SQL, so statements work only if column names are quoted.
        /// </summary>
        [Column("order")]
        public int Age { get; set; }

        public bool IsFound { get; set; }

        public double? Weight { get; set; }

        public Mood Mood { get; set; }

        public DateTime Born { get; set; }

        public byte[]? Photo { get; set; }
    }

    private sealed class Kitten : Cat
    {
        public string Toy { get; set; } = "";
    }
}
