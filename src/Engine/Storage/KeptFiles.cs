namespace Purrloom.Engine;

/// <summary>Something that holds in memory all that it keeps in the data folder, and can write it there again.</summary>
public interface IKeptInDataFolder
{
    /// <summary>
    /// Writes all that it holds into the data folder, as its own writes do. Called on the main thread once another
    /// folder stands at the data folder's path, which lacks it: one made afresh, or one this run left earlier.
    /// </summary>
    void WriteAgain();
}

/// <summary>
/// Everything that keeps files in the data folder. A folder that a player moves away, or deletes, while the game runs
/// takes every file with it, and the game's next start would find in the one there now only what changed since.
/// </summary>
public static class KeptFiles
{
    private static readonly Lock Gate = new();

    /// <summary>Weakly, so that a holder that nobody uses any more goes.</summary>
    private static List<WeakReference<IKeptInDataFolder>> _holders = [];

    /// <summary>Safe on any thread.</summary>
    public static void Add(IKeptInDataFolder holder)
    {
        lock (Gate)
        {
            _holders.RemoveAll(held => !held.TryGetTarget(out _));
            _holders.Add(new WeakReference<IKeptInDataFolder>(holder));
        }
    }

    /// <summary>Each holder in the order that it came, one that fails logged and passed over.</summary>
    internal static void WriteAllAgain()
    {
        List<IKeptInDataFolder> holders;
        lock (Gate)
            holders = [.. _holders.Select(held => held.TryGetTarget(out var holder) ? holder : null).OfType<IKeptInDataFolder>()];

        foreach (var holder in holders)
            EngineLog.Guard(holder.WriteAgain);
    }

    /// <summary>A new run keeps its files in a folder of its own.</summary>
    internal static void Reset()
    {
        lock (Gate)
            _holders = [];
    }
}
