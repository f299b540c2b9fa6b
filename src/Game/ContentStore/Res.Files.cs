/*
 * Gives the content store its disk access: files are read from the folder in use or the staging
 * folder, with the package as a fallback, and are saved or copied back. ReadIfPresent and
 * SaveAsync are the shared paths, and both hand the disk work to Work.Run. Writes and copies go
 * through AtomicFile, so the folder copy passes over names that carry its Unfinished extension.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Files;

namespace Purrloom.Game.ContentStore;

// Reading, writing and copying files. Errors of the file system reach the caller.
internal static partial class Res
{
    /// <returns>For a missing file, the shipped copy (null if there is none) or else the empty text.</returns>
    public static async Task<string?> LoadUsingFileAsync(string relativePath, bool backUpFromPackage)
    {
        var path = Path.Combine(ResUsingFolderPath, relativePath);
        // An empty stored file counts as found and comes back as "". Only a missing file, which
        // reads as null, or ShippedOnly, which skips the disk, leads on to the package.
        if (!State.ShippedOnly && await ReadIfPresent(path, LocalFile.ReadAllText) is { } text)
            return text;
        if (!backUpFromPackage)
            return "";

        Log($"文件{path} is not available; trying the shipped copy");
        return await LoadUsingFileAsyncFromPackage(relativePath);
    }

    public static Task<string?> LoadUsingFileAsyncFromPackage(string relativePath) =>
        AssetsUtility.LoadPackageTextByFilePath(Path.Combine(ShippedFolderPath, relativePath));

    public static Task<string?> LoadUpdatingFileAsync(string relativePath) =>
        ReadIfPresent(Path.Combine(ResUpdatingFolderPath, relativePath), LocalFile.ReadAllText);

    public static Task<byte[]?> LoadUpdatingBytesFileAsync(string relativePath) =>
        ReadIfPresent(Path.Combine(ResUpdatingFolderPath, relativePath), LocalFile.ReadAllBytes);

    public static Task SaveUsingFileAsync(string relativePath, string? content) =>
        SaveAsync(ResUsingFolderPath, relativePath, content);

    public static Task SaveUpdatingFileAsync(string relativePath, string? content) =>
        SaveAsync(ResUpdatingFolderPath, relativePath, content);

    /// <exception cref="IOException">The package has no such file.</exception>
    public static async Task<bool> CopyFileAsyncFromPackage(string sourceFilePath, string destinationFilePath)
    {
        var content = await AssetsUtility.LoadPackageBytesByFilePath(sourceFilePath)
            ?? throw new IOException("Could not read the shipped file " + sourceFilePath);
        await Work.Run(() => AtomicFile.Write(destinationFilePath, content));
        // Failure comes as an exception, so whenever there is a result it is true.
        return true;
    }

    public static Task CopyFileAsync(string sourceFilePath, string destinationFilePath) =>
        Work.Run(() => AtomicFile.Copy(sourceFilePath, destinationFilePath));

    /// <summary>Copies a folder over another, whose other files stay.</summary>
    public static async Task CopyDirectorAsync(string sourceDir, string destinationDir)
    {
        Directory.CreateDirectory(destinationDir);
        foreach (var file in Directory.GetFiles(sourceDir))
        {
            // GetExtension gives the last extension with its dot, so a.txt.meta is passed over as
            // .meta.
            if (Path.GetExtension(file) is var extension && extension != ".meta" && !extension.StartsWith(AtomicFile.Unfinished, StringComparison.Ordinal))
                await CopyFileAsync(file, Path.Combine(destinationDir, Path.GetFileName(file)));
        }

        // An error leaves the files copied so far in place; ApplyUpdate answers that by falling
        // back to the shipped set.
        foreach (var folder in Directory.GetDirectories(sourceDir))
            await CopyDirectorAsync(folder, Path.Combine(destinationDir, Path.GetFileName(folder)));
    }

    /// <param name="content">Null only makes sure that the file exists.</param>
    private static async Task SaveAsync(string folder, string relativePath, string? content)
    {
        var (lap, path) = (Lap.Start(), Path.Combine(folder, relativePath));
        // Null leaves an existing file alone and makes a missing one empty, whereas "" empties an
        // existing one too.
        if (content is not null || !File.Exists(path))
            await Work.Run(() => AtomicFile.Write(path, content ?? ""));
        Log($"保存{relativePath}文件耗时{lap}");
    }

    private static Task<T?> ReadIfPresent<T>(string path, Func<string, T> read)
        where T : class =>
        Work.Run(() => File.Exists(path) ? read(path) : null);

    /// <summary>
    /// Directory.Delete throws on a missing folder, and the parked set, for one, may not exist when
    /// it is cleared.
    /// </summary>
    private static void DeleteFolder(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
    }
}
