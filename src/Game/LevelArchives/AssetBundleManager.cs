using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.ContentStore;

namespace Purrloom.Game.LevelArchives;

/// <summary>
/// Finds, downloads and loads the archives that hold the level pictures. A catalogue gives each picture's current
/// hash, and so its archive's name; the archive is in the package, in the local folder or on the content server.
/// Main thread only.
/// </summary>
internal sealed partial class AssetBundleManager
{
    private const string ArchiveExtension = ".ab";

    private readonly Dictionary<string, List<Action<(bool success, string? error)>>> _downloadingAbs = [];

    /// <summary>Archives that could not be downloaded or loaded in this run.</summary>
    private readonly HashSet<string> _failedAbs = [];

    /// <summary>Where downloaded archives and the catalogue in use are kept.</summary>
    public static string AssetBundleFolderPath => Path.Combine(App.DataFolder, "ab");

    public static string AbDownloadURL => ContentServer.Address("AssetBundles");

    public static string ConvertAssetBundleName(string abOriginName, string hash) => $"{abOriginName}_{hash}";

    /// <returns>Empty when the level or its picture is unknown.</returns>
    public string GetAssetBundleNameByLevelUniqueId(string levelUniqueId) =>
        GameRuntime.Instance.GameConfigManager.GetLevelConfigByUniqueId(levelUniqueId) is { } level
            ? ArchiveOf(level.picName) ?? ""
            : "";

    public bool IsPictureKnown(string picName) => ArchiveOf(picName) is not null;

    public bool AssetBundleIsInPackage(string assetBundleName) => _packageAbList.Contains(assetBundleName);

    /// <summary>Whether the archive was downloaded to its end, which its marker file attests.</summary>
    public bool AssetBundleIsInNative(string assetBundleName)
    {
        try
        {
            var marker = new FileInfo(AssetBundleDownloader.MarkerOf(LocalPath(assetBundleName)));
            return marker is { Exists: true, Length: > 0 };
        }
        catch (Exception error)
        {
            LogError("AssetBundleIsInNative:" + error.Message);
            return false;
        }
    }

    public bool HasAssetBundle(string assetBundleName) =>
        AssetBundleIsInPackage(assetBundleName) || AssetBundleIsInNative(assetBundleName);

    public bool HasAssetBundleByLevelUniqueId(string levelUniqueId) =>
        HasAssetBundle(GetAssetBundleNameByLevelUniqueId(levelUniqueId));

    public bool HasDownloadingAb(string abName) => _downloadingAbs.ContainsKey(abName);

    /// <summary>Downloads an archive, or joins the download of it that is under way and returns at once.</summary>
    /// <param name="onComplete">Always called, once, in a later frame.</param>
    public async Task DownloadAssetBundle(
        string abName, bool saveToNative, Action<(bool success, string? error)>? onComplete)
    {
        var isFirst = _downloadingAbs.TryAdd(abName, []);
        if (onComplete is not null)
            _downloadingAbs[abName].Add(onComplete);
        if (!isFirst)
            return;

        var outcome = await Fetch(abName, saveToNative);
        if (!outcome.success)
            _failedAbs.Add(abName);

        _downloadingAbs.Remove(abName, out var callbacks);
        try
        {
            callbacks!.ForEach(callback => callback(outcome));
        }
        catch (Exception error)
        {
            LogError("DownloadAssetBundle:" + error.Message);
        }
    }

    private static string LocalPath(string abName) => Path.Join(
        AssetBundleFolderPath,
        abName.EndsWith(ArchiveExtension, StringComparison.Ordinal) ? abName : abName + ArchiveExtension);

    private static async Task<(bool success, string? error)> Fetch(string abName, bool saveToNative)
    {
        if (IsPlainName(abName))
        {
            var url = $"{AbDownloadURL}/{Uri.EscapeDataString(abName)}";
            return await AssetBundleDownloader.DownloadAssetBundle(url, saveToNative ? LocalPath(abName) : null);
        }

        await Frames.Next();
        return (false, $"'{abName}' is not the name of an archive");
    }

    private static void Log(string content) => EngineLog.Info("[ab] [Res] " + content);

    private static void LogError(string content) => EngineLog.Error("[ab] [Res] " + content);

    private bool CanDownload(string abName) =>
        ContentServer.IsSet && !App.IsOffline && !_failedAbs.Contains(abName);

    /// <summary>
    /// The catalogue's archive for the picture. The shipped one stands in if the catalogue names none or one that
    /// can't be had, so that no catalogue can take away a level that came with the game.
    /// </summary>
    private string? ArchiveOf(string picName)
    {
        var current = NameIn(_abInfoDict);
        if (current is not null && (HasAssetBundle(current) || CanDownload(current)))
            return current;
        return NameIn(_shippedAbInfoDict) is { } shipped && AssetBundleIsInPackage(shipped) ? shipped : current;

        string? NameIn(Dictionary<string, string> catalogue) =>
            catalogue.TryGetValue(picName, out var hash) ? ConvertAssetBundleName(picName, hash) : null;
    }
}
