using SkiaSharp;

namespace Purrloom.Engine;

/// <summary>
/// Files that ship with the program, by a path that may leave out the last extension: "Configs/GameConfig".
/// Safe on any thread.
/// </summary>
public static class Resources
{
    private static string _folder = "";

    public static string? LoadText(string path) => Locate(path) is { } file ? File.ReadAllText(file) : null;

    /// <summary>None if there is no such resource, or it is no picture.</summary>
    public static Sprite? LoadSprite(string path) =>
        Locate(path) is { } file && SKImage.FromEncodedData(file) is { } image ? Sprite.FromImage(image) : null;

    /// <summary>Lets go of the cached texts, glyphs and decoded pictures. Main thread only.</summary>
    public static void UnloadUnused()
    {
        TextLayout.ForgetAll();
        SKGraphics.PurgeAllCaches();
    }

    /// <summary>The full name of a resource's file; none if there is no such resource.</summary>
    public static string? Locate(string path)
    {
        var exact = Path.GetFullPath(path, _folder);
        if (!exact.IsInsideFolder(_folder))
            return null;
        if (File.Exists(exact))
            return exact;

        var (folder, name) = (Path.GetDirectoryName(exact), Path.GetFileName(exact));
        return Directory.Exists(folder)
            ? Directory.EnumerateFiles(folder).Order().FirstOrDefault(file => Path.GetFileNameWithoutExtension(file) == name)
            : null;
    }

    /// <summary>The full names of the files directly in a folder of resources; none if there is no such folder.</summary>
    public static IEnumerable<string> FilesIn(string folder)
    {
        var path = Path.GetFullPath(folder, _folder);
        return path.IsInsideFolder(_folder) && Directory.Exists(path) ? Directory.EnumerateFiles(path).Order() : [];
    }

    /// <summary>Whether a path, once its dots are resolved, names something below the folder.</summary>
    public static bool IsInsideFolder(this string path, string folder) => Path.GetFullPath(path).StartsWith(
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar,
        StringComparison.Ordinal);

    internal static void Reset(string folder) => _folder = Path.GetFullPath(folder);
}
