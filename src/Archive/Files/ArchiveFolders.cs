using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>Where each family of archives keeps its files. A folder is made when it is first needed.</summary>
public static class ArchiveFolders
{
    public static string Preferences => Path.Combine(App.DataFolder, "Preferences");

    public static string ObjectFiles => ObjectFilesIn(App.DataFolder);

    public static string Sqlite => Path.Combine(App.DataFolder, "SQLite3");

    /// <summary>The folder of the object archives in a data folder that the app may not have settled on yet.</summary>
    public static string ObjectFilesIn(string dataFolder) => Path.Combine(dataFolder, "ObjectFiles");
}
