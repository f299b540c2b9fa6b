using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>The names beside a database file that its library writes its journals under.</summary>
public static class DatabaseJournals
{
    /// <summary>
    /// Clears them of whatever is no file. The library looks at a journal's name before it writes, with an open that
    /// would wait for ever on a pipe.
    /// </summary>
    public static void Clear(string database)
    {
        foreach (var journal in (string[])["-journal", "-wal", "-shm"])
            AtomicFile.ClearName(database + journal);
    }
}
