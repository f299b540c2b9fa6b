namespace Purrloom.Engine;

/// <summary>
/// A run's hold on its data folder, which keeps every other run of the game out of it. The folder may be deleted or
/// moved away while the game runs, and another made at its path.
/// </summary>
public interface IFolderClaim
{
    /// <summary>
    /// Makes sure that the folder at the data folder's path is this run's own. One made there afresh, or none, after the
    /// claimed one was deleted or moved away, is claimed first, and made if need be.
    /// </summary>
    /// <returns>False when another run holds the folder at that path.</returns>
    bool Keep();
}
