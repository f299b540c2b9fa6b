namespace Purrloom.Engine;

/// <summary>
/// A run's hold on its data folder, which keeps every other run of the game out of it. The folder may be deleted or
/// moved away while the game runs, and another made at its path, or the one claimed brought back.
/// </summary>
public interface IFolderClaim
{
    /// <summary>
    /// Raised, on the thread that writes, once the folder at the data folder's path is another than before and is
    /// this run's own: made afresh, one that another game left there (whose progress is first kept aside), or one that it
    /// claimed before and that is back. What writes by name follows it there.
    /// </summary>
    event Action? Moved;

    /// <summary>
    /// Makes sure that the folder at the data folder's path is this run's own. One made there afresh, or none, after the
    /// claimed one was deleted or moved away, is claimed first, and made if need be. One claimed before is taken up again.
    /// </summary>
    /// <returns>Null when it is; otherwise why the game cannot write there now.</returns>
    WriteRefusal? Keep();
}
