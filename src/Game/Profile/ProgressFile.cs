using Vuvizivavu.Archive;

namespace Purrloom.Game.Profile;

/// <summary>The file in a data folder that holds the player's progress.</summary>
public static class ProgressFile
{
    /// <summary>The name of the object archive that holds it.</summary>
    internal const string ArchiveName = "User-Profile";

    /// <summary>Where the progress is kept in the data folder, as the archive writes it in its JSON.</summary>
    public static string In(string dataFolder) => Path.Combine(ArchiveFolders.ObjectFilesIn(dataFolder), ArchiveName + ".json");
}
