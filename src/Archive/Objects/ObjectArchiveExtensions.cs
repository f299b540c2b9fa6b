namespace Vuvizivavu.Archive;

public static class ObjectArchiveExtensions
{
    /// <summary>
    /// Saves, for a caller that must go on whether or not the disk takes it. The task never fails: the archive logs a
    /// failed write, and the value in memory serves for the rest of the run.
    /// </summary>
    public static Task TrySave<T>(this IObjectArchive<T> archive) => Task.WhenAny(archive.Save());
}
