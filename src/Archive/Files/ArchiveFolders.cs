using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>Where each family of archives keeps its files. A folder is made when it is first needed.</summary>
public static class ArchiveFolders
{
    public static string Preferences => Path.Combine(App.DataFolder, "Preferences");

    public static string ObjectFiles => Path.Combine(App.DataFolder, "ObjectFiles");

    public static string Sqlite => Path.Combine(App.DataFolder, "SQLite3");
}
