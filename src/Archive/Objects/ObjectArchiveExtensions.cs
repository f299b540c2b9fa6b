namespace Vuvizivavu.Archive;

public static class ObjectArchiveExtensions
{
    /// <summary>
    /// Saves, for a caller that must go on whether or not the disk takes it. The task never fails: the archive logs a
    /// failed write and keeps it asked for, and the value in memory serves meanwhile.
    /// </summary>
    public static Task TrySave<T>(this IObjectArchive<T> archive) =>
        // Looking at the failure is what keeps it from being reported again, as unobserved, once the task is collected.
        archive.Save().ContinueWith(
            static saved => _ = saved.Exception,
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
}
