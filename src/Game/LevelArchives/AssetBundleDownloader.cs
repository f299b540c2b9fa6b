using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Files;

namespace Purrloom.Game.LevelArchives;

/// <summary>Downloads one archive. It ends with the file and its marker in place, or with neither.</summary>
internal static class AssetBundleDownloader
{
    /// <summary>The most bytes that an archive may have: one level's picture, with room to spare.</summary>
    public const long LargestArchive = 32 * 1024 * 1024;

    private const float TimeoutSeconds = 20;

    /// <summary>Never throws.</summary>
    /// <param name="savePath">Null to fetch the archive without keeping it.</param>
    public static async Task<(bool success, string? error)> DownloadAssetBundle(string url, string? savePath)
    {
        Discard(savePath);
        var error = await Fetch(url, savePath) ?? await WriteMarker(savePath);
        if (error is null)
            return (true, null);

        EngineLog.Error($"[ab] 下载失败:{error}， url :{url}");
        Discard(savePath);
        return (false, error);
    }

    /// <summary>The file that, when it is not empty, says that an archive's download was finished.</summary>
    public static string MarkerOf(string archivePath) => archivePath + ".md5";

    /// <summary>Removes an archive and its marker.</summary>
    public static void Discard(string? archivePath)
    {
        if (archivePath is null)
            return;

        // The marker first, so that it never vouches for a file that is gone.
        foreach (var file in new[] { MarkerOf(archivePath), archivePath }.Where(File.Exists))
            EngineLog.Guard(file, File.Delete);
    }

    /// <returns>Why it failed; null if it did not.</returns>
    private static async Task<string?> Fetch(string url, string? savePath)
    {
        using var request = new HttpRequest(new HttpCall(url) { SaveTo = savePath, Largest = LargestArchive });
        var lap = Lap.Start();
        await Frames.Until(() => request.IsDone || lap.Seconds > TimeoutSeconds);
        if (request.IsDone)
            return request.Result!.Error;

        request.Abort();
        await Frames.After(request);
        return Http.TimedOut;
    }

    /// <inheritdoc cref="Fetch"/>
    private static Task<string?> WriteMarker(string? savePath) => Work.Run(() =>
    {
        if (savePath is null)
            return null;

        try
        {
            // The digest of the archive read as text, not of its bytes. Nothing compares it; it only has to be there.
            var text = LocalFile.ReadAllText(savePath);
            if (text == "")
                return "The archive is empty";

            AtomicFile.Write(MarkerOf(savePath), MD5Utility.ComputeMD5(text) ?? "");
            return null;
        }
        catch (Exception error)
        {
            return error.Message;
        }
    });
}
