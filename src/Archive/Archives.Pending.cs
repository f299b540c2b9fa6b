namespace Vuvizivavu.Archive;

// A write that the disk refuses is logged and kept. The next change writes it along with its own, but a player who
// frees space and closes the game at once makes no further change: the app tries the kept writes again itself.
public static partial class Archives
{
    /// <summary>The file names of the archives whose last write failed, and which hold changes that the disk lacks.</summary>
    public static IReadOnlyList<string> PendingSaves => [.. Pending().Select(archive => Path.GetFileName(archive.FilePath))];

    /// <summary>
    /// Tries every write that failed again, and follows each write under way with a try of its own in case it fails
    /// too. The task tells whether all of them have reached the disk; one that fails again is logged, and kept for the
    /// next try.
    /// </summary>
    public static Task<bool> SavePending() => Task.WhenAll(Loaded().OfType<IPendingSave>().Select(archive => archive.SavePending()))
        .ContinueWith(
            static all => all.Exception is null,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

    private static IEnumerable<IArchive> Pending() => Loaded().Where(archive => archive is IPendingSave { IsSavePending: true });

    private static List<IArchive> Loaded()
    {
        RuntimeChecker.CheckMainThread();
        return [.. CachedArchives.Values.OfType<ICompletedLoader>().Select(loader => loader.Value)];
    }
}
