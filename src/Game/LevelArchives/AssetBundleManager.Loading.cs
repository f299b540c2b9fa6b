using Purrloom.Engine;

namespace Purrloom.Game.LevelArchives;

// Loading: from the package, from the local folder, or after a download.
internal sealed partial class AssetBundleManager
{
    /// <summary>Loads a picture's archive from wherever it is, downloading it if need be. Null on failure.</summary>
    public async Task<LevelArchive?> LoadAssetBundle(string assetBundleOriginName)
    {
        var picture = assetBundleOriginName;
        if (ArchiveOf(picture) is not { } name)
        {
            LogError($"abInfoDict 不包含 {picture}，请检查！");
            return null;
        }

        if (await LoadShipped(name, picture) is { } shipped)
            return shipped;
        if (AssetBundleIsInNative(name) && await Load(LocalPath(name), picture, "native") is { } stored)
            return stored;

        Log($"try download ab from {AbDownloadURL}/{name}");
        var hasEnded = false;
        DownloadAssetBundle(name, saveToNative: true, _ => hasEnded = true).Forget();
        await Frames.Until(() => hasEnded);
        if (await Load(LocalPath(name), picture, "remote") is { } downloaded)
            return downloaded;

        // What arrived, if anything, is not this picture, and must not count as being at hand.
        _failedAbs.Add(name);
        AssetBundleDownloader.Discard(LocalPath(name));
        return ArchiveOf(picture) is { } older && older != name ? await LoadShipped(older, picture) : null;
    }

    private static async Task<LevelArchive?> Load(string path, string picture, string source)
    {
        if (await LevelArchive.LoadAsync(path) is not { } archive)
            return null;

        // A sound archive of another picture would otherwise stay on the device and block the level for good.
        if (archive.LoadTemplate(picture) is null)
        {
            LogError($"The archive '{path}' does not hold the picture '{picture}'.");
            archive.Unload();
            return null;
        }

        Log("load ab from " + source);
        return archive;
    }

    private async Task<LevelArchive?> LoadShipped(string abName, string picture) =>
        AssetBundleIsInPackage(abName) ? await Load(ShippedPath(abName), picture, "package") : null;
}
