using System.Buffers;
using Purrloom.Engine;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Files;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.LevelArchives;

// The catalogue: copied from the package once for each app version, and refreshed from the content server.
internal sealed partial class AssetBundleManager
{
    private const string AssetBundleFileName = "AssetBundles";
    private const string AssetBundleInfoFileName = "ab_info.txt";
    private const string LocalAssetBundleListFileName = "local_ab_list.txt";
    private const string K_COPY_INFO_FILES = "kCopyInfoFiles";
    private const string K_COPY_INFO_FILES_CLIENT_VERSION = "kCopyInfoFilesClientVersion";

    /// <summary>What separates paths, or is barred from file names, on any system that the game runs on.</summary>
    private static readonly SearchValues<char> NotInFileNames = SearchValues.Create("/\\:*?\"<>|");

    private readonly List<string> _packageAbList = [];
    private Dictionary<string, string> _abInfoDict = [];
    private Dictionary<string, string> _shippedAbInfoDict = [];

    /// <summary>Whether the configuration update may refresh the catalogue.</summary>
    public static bool CanUpdate
    {
        get => PerProcess.Get<CatalogueState>().CanUpdate;
        private set => PerProcess.Get<CatalogueState>().CanUpdate = value;
    }

    public static string AbFileDownloadURL => Res.DownloadURL;

    private static string CataloguePath => Path.Combine(AssetBundleFolderPath, AssetBundleInfoFileName);

    /// <summary>Reads lines of "picture$hash". Those that would not make a plain file name are passed over.</summary>
    public static Dictionary<string, string> ParseAbInfoStrContent(string? abInfoStr)
    {
        var hashes = new Dictionary<string, string>();
        foreach (var line in (abInfoStr ?? "").Replace("\r", "").Split('\n'))
        {
            if (line.Split('$') is [var picture, var hash, ..] && IsPlainName(picture) && IsPlainName(hash))
                hashes[picture] = hash;
        }

        return hashes;
    }

    /// <summary>Prepares the catalogue at start-up. The shipped one stands in for an unusable one.</summary>
    public async Task InitNew(Action<float>? updateProgressCallback, Action? updateCompleteCallback)
    {
        updateProgressCallback?.Invoke(0.2f);
        var (copied, error) = await CopyInfoFiles();

        var list = AssetsUtility.LoadPackageTextByFilePath(ShippedPath(LocalAssetBundleListFileName));
        var catalogue = AssetsUtility.LoadPackageTextByFilePath(ShippedPath(AssetBundleInfoFileName));
        if (await list is { Length: > 0 } names)
            _packageAbList.AddRange(names.Split('$'));
        _shippedAbInfoDict = ParseAbInfoStrContent(await catalogue);

        CanUpdate = copied || error == "" || App.IsOffline;
        Log($"[ab] abCanUpdate{CanUpdate}, copyResult.result{copied}, copyResult.error:{error}, " +
            $"reachability:{App.Reachability}");

        try
        {
            LoadFiles();
        }
        catch (Exception failure)
        {
            LogError("The catalogue is unusable; taking the shipped one. " + failure.Message);
            Preferences.SetInt(K_COPY_INFO_FILES, 0);
            _abInfoDict = _shippedAbInfoDict;
        }

        updateProgressCallback?.Invoke(1);
        updateCompleteCallback?.Invoke();
    }

    /// <summary>Replaces the catalogue in memory with the local file's.</summary>
    public void LoadFiles() =>
        _abInfoDict = ParseAbInfoStrContent(LocalFile.ReadAllText(CataloguePath)) is { Count: > 0 } catalogue
            ? catalogue
            : throw new InvalidDataException($"{AssetBundleInfoFileName} has no entries.");

    /// <summary>Refreshes the catalogue from the content server.</summary>
    /// <returns>False when the old one stays.</returns>
    public async Task<bool> TryUpdateFiles()
    {
        const string name = AssetBundleInfoFileName;
        var download = await Res.WaitAndDownloadSingleFile($"{AbFileDownloadURL}/{name}", ResDownloader.EResType.Txt);
        if (!download.Succeeded)
        {
            Log($"[ab] {name}下载失败，中断，{download.Error}");
            return false;
        }

        // An error page or a hotel's login form also arrives as a success.
        Log($"[ab] {name}下载成功");
        if (ParseAbInfoStrContent(download.Content).Count == 0)
        {
            Log($"[ab] {name}内容为空，有误，停止");
            return false;
        }

        await Work.Run(() => AtomicFile.Write(CataloguePath, download.Content));
        LoadFiles();
        return true;
    }

    private static string ShippedPath(string fileName) => AssetsUtility.GetPackagePath("ab/Android/" + fileName);

    // Names come from the server and become files that are written and deleted.
    private static bool IsPlainName(string name) =>
        name.Length > 0 && !name.ContainsAny(NotInFileNames) && !name.Any(char.IsControl);

    private static async Task<(bool result, string error)> CopyInfoFiles()
    {
        try
        {
            var seeding = new Seeding(AssetBundleFolderPath, K_COPY_INFO_FILES, K_COPY_INFO_FILES_CLIENT_VERSION);
            Log("[ab] " + seeding);
            if (!seeding.IsNeeded)
                return (false, "");

            seeding.Begin();
            foreach (var name in new[] { AssetBundleFileName, AssetBundleInfoFileName })
                await Res.CopyFileAsyncFromPackage(ShippedPath(name), Path.Combine(AssetBundleFolderPath, name));
            seeding.Complete();
            return (true, "");
        }
        catch (Exception error)
        {
            LogError("CopyInfoFiles执行失败！" + error.Message);
            return (false, error.Message);
        }
    }

    private sealed class CatalogueState
    {
        public bool CanUpdate;
    }
}
