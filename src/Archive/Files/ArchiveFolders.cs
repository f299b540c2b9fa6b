using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>Where each family of archives keeps its files. A folder is made when it is first needed.</summary>
public static class ArchiveFolders
{
    public static string Preferences => Path.Combine(App.DataFolder, "Preferences");

    public static string ObjectFiles => ObjectFilesIn(App.DataFolder);

    public static string Sqlite => Path.Combine(App.DataFolder, "SQLite3");

    /// <summary>
    /// Makes the folder of a family of archives if it is missing, and answers its full path. While another run of the
    /// game holds the data folder, it is left to the first write, which is refused and kept for a retry.
    /// </summary>
    public static string Make(string folder)
    {
        if (App.MayWrite(folder))
            Directory.CreateDirectory(folder);
        return Path.GetFullPath(folder);
    }

    /// <summary>The folder of the object archives in a data folder that the app may not have settled on yet.</summary>
    public static string ObjectFilesIn(string dataFolder) => Path.Combine(dataFolder, "ObjectFiles");
}
