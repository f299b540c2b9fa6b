using Purrloom.Engine;

namespace Purrloom.Game.LevelArchives;

// Loading: from the package, from the local folder, or after a download.
internal sealed partial class AssetBundleManager
{
    /// <summary>Loads a picture's archive from wherever it is, downloading it if need be. Null on failure.</summary>
    public async Task<LevelArchive?> LoadAssetBundle(string assetBundleOriginName)
    {
        if (ArchiveOf(assetBundleOriginName) is not { } name)
        {
            LogError($"abInfoDict 不包含 {assetBundleOriginName}，请检查！");
            return null;
        }

        if (await LoadShipped(name) is { } shipped)
            return shipped;
        if (AssetBundleIsInNative(name) && await Load(LocalPath(name), "native") is { } stored)
            return stored;

        Log($"try download ab from {AbDownloadURL}/{name}");
        var hasEnded = false;
        DownloadAssetBundle(name, saveToNative: true, _ => hasEnded = true).Forget();
        await Frames.Until(() => hasEnded);
        if (await Load(LocalPath(name), "remote") is { } downloaded)
            return downloaded;

        // What arrived, if anything, is no archive, and must not count as being at hand.
        _failedAbs.Add(name);
        AssetBundleDownloader.Discard(LocalPath(name));
        return ArchiveOf(assetBundleOriginName) is { } older && older != name ? await LoadShipped(older) : null;
    }

    private static async Task<LevelArchive?> Load(string path, string source)
    {
        var archive = await LevelArchive.LoadAsync(path);
        if (archive is not null)
            Log("load ab from " + source);
        return archive;
    }

    private async Task<LevelArchive?> LoadShipped(string abName) =>
        AssetBundleIsInPackage(abName) ? await Load(ShippedPath(abName), "package") : null;
}
