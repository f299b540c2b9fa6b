using NimbraMediation.Core.Engine;
using Purrloom.Engine;

namespace NimbraMediation.Core.Utils;

internal static class Utils2
{
    public const int ScreenDesignWidth = 1080;
    public const int ScreenDesignHeight = 1920;

    /// <summary>Whether the strategy is one of those with an AdMob level window.</summary>
    public static bool IsCsV10Plus(ConcurrentMode concurrentMode) =>
        concurrentMode is ConcurrentMode.CsV10 or ConcurrentMode.CsV11;

    /// <summary>Converts to units of a canvas that matches the screen's height on a tablet, else its width.</summary>
    public static float Dp2CanvasDimension(float dp, bool padDevice)
    {
        float pixels = (int)(Screen.Dpi / 160f * dp + 0.5f);
        return padDevice ? pixels * ScreenDesignHeight / Screen.Height : pixels * ScreenDesignWidth / Screen.Width;
    }

    /// <summary>Copies a folder's files. It never overwrites one.</summary>
    public static void CopyDirectory(string sourceDir, string destinationDir, bool recursive)
    {
        var source = new DirectoryInfo(sourceDir);
        if (!source.Exists)
            throw new DirectoryNotFoundException($"Source directory not found: {source.FullName}");

        // Listed first, in case the destination lies inside the source.
        var folders = recursive ? source.GetDirectories() : [];
        Directory.CreateDirectory(destinationDir);

        foreach (var file in source.GetFiles())
            file.CopyTo(Path.Combine(destinationDir, file.Name));
        foreach (var folder in folders)
            CopyDirectory(folder.FullName, Path.Combine(destinationDir, folder.Name), recursive);
    }
}
