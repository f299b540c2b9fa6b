/*
 * Measures two kinds of saving on one test host. The first changes and saves a JSON profile
 * repeatedly, timing only the call to Save. The second sends the same prepared batches of keys and
 * numbers to a preference archive and to an SQLite database, and WritesPerSecond turns the time of
 * each into a rate.
 */
using Purrloom.Support;
using Vuvizivavu.Archive;

namespace Purrloom.Bench;

/// <summary>The main thread's share of a profile save, and preference writes beside SQLite's.</summary>
internal sealed class SavesSuite : Suite
{
    /// <summary>
    /// Keys repeat after this many writes, so a batch of 100 touches each key once and later
    /// batches overwrite them.
    /// </summary>
    private const int KeyCount = 100;

    public override void Run(string[] args)
    {
        using var host = new TestHost();
        MeasureProfileSave(host);

        // Both sides are waited for, and both flush to the disk, at the end of each batch.
        foreach (var (name, batchSize, batches) in new[] { ("single", 1, 300), ("batched", 100, 300) })
        {
            Report($"preference_writes_per_s_{name}", PreferenceWrites(host, batchSize, batches));
            Report($"sqlite_writes_per_s_{name}", SqliteWrites(batchSize, batches));
        }
    }

    private static void MeasureProfileSave(TestHost host)
    {
        var archive = Archives.GetJsonArchive<Profile>("profile");
        archive.Value = new Profile();

        var costs = new List<double>();
        for (var save = 0; save < 500; save++)
        {
            // Each save gets a changed value to write.
            archive.MemoryValue!.Counters[0]++;
            costs.Add(Milliseconds(() => archive.Save()));
            // The host steps outside the timed call, so its work is not in the cost of the save.
            host.Step();
        }

        Report("profile_bytes", new FileInfo(archive.FilePath).Length);
        Report("profile_save_main_thread_first_ms", costs[0]);
        Report("profile_save_main_thread_median_ms", Median(costs));
        Report("profile_save_main_thread_p99_ms", Percentile(costs, 99));
    }

    private static double PreferenceWrites(TestHost host, int batchSize, int batches)
    {
        using var archive = Archives.GetArchive<IPreferenceArchive>($"batches of {batchSize}");
        return WritesPerSecond(batchSize, batches, writes =>
        {
            foreach (var (key, value) in writes)
                archive.SetLong(key, value);

            // Waiting belongs to the timed action, so the rate counts completed batches and not
            // just queued ones.
            host.Await(archive.WaitForCompletion());
        });
    }

    private static double SqliteWrites(int batchSize, int batches)
    {
        using var archive = Archives.GetArchive<ISqliteArchive>($"batches of {batchSize}");
        using var database = archive.Establish();
        // Runs once, before the clock starts. It fails if the table exists, so each batch size has
        // a database name of its own.
        database.Execute("create table entries (key text primary key, value integer)");
        return WritesPerSecond(batchSize, batches, writes =>
        {
            // One transaction for each batch: with a batch size of 1, every write pays for its own
            // commit.
            database.BeginTransaction();
            foreach (var (key, value) in writes)
                database.Execute("insert or replace into entries values (?, ?)", key, value);

            database.Commit();
        });
    }

    private static double WritesPerSecond(int batchSize, int batches, Action<(string Key, int Value)[]> write)
    {
        // Write 250 sets "key50" to 250.
        var work = Enumerable.Range(1, batchSize * batches).Select(n => ($"key{n % KeyCount}", n)).Chunk(batchSize);
        // The query is lazy; listing it here keeps the making of the keys out of the measured
        // time.
        var prepared = work.ToList();
        // 30,000 writes in 1,500 ms give 20,000 a second. The product is an int, so the writes
        // must stay below about 2.1 million.
        return batchSize * batches * 1000 / Milliseconds(() => prepared.ForEach(write));
    }

    /// <summary>The size of the profile of one who has seen every chapter and left ten levels unfinished.</summary>
    private sealed class Profile
    {
        public int[] Counters = new int[30];
        public List<string> CompleteChapters = Chapters(60);
        public List<string> RecentChapters = Chapters(10);
        public List<string> CurrentLevels = Chapters(10);
        public List<string> LoopQueue = Chapters(60);
        public List<string> NextLoopQueue = Chapters(60);
        /// <summary>
        /// Each record is padded to 300 characters, so these ten make up 3,000 characters of the
        /// profile.
        /// </summary>
        public List<string> PlayRecords = [.. Chapters(10).Select(id => id.PadRight(300, '#'))];

        private static List<string> Chapters(int count) => [.. Enumerable.Range(0, count).Select(n => $"chapter_{n}")];
    }
}
