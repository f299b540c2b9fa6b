using Purrloom.Engine;

namespace Purrloom.Archive.Tests;

/// <summary>Takes up whatever folder stands at the path, making one if none does, as the game's own claim does.</summary>
internal sealed class FollowingClaim(string folder) : IFolderClaim
{
    private FileIdentity? _claimed = FileIdentity.Of(folder);

    public event Action? Moved;

    public WriteRefusal? Keep()
    {
        Directory.CreateDirectory(folder);
        if (FileIdentity.Of(folder) is var here && here != _claimed)
        {
            _claimed = here;
            Moved?.Invoke();
        }

        return null;
    }
}
