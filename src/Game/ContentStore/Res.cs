using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Files;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.ContentStore;

/// <summary>
/// The content store, which keeps the level and chapter tables current. A set of files is downloaded into
/// "ResUpdating", may wait for the next start in "ResCompleteUpdating", and is played from "ResUsing"; the copy
/// shipped in the package seeds that folder and stands in whenever it is unusable. Main thread only.
/// </summary>
internal static partial class Res
{
    private const string UpdateInfoFileName = "updateinfo.json";
    private const string LevelExpFileName = "levelexp.txt";
    private const string LevelClientLimitFileName = "levelclientlimit.txt";
    private const string LevelConfigFileName = "levelconfig.csv";

    /// <summary>The version record in use.</summary>
    public static ResUpdateInfo? UpdateInfo => State.UpdateInfo;

    /// <summary>The level-order experiment text in use.</summary>
    public static string LevelExpConfigContent => State.LevelExpConfigContent;

    public static string LevelClientLimitConfigContent => State.LevelClientLimitConfigContent;

    public static LevelResVersion? LevelResVersion => State.LevelResVersion;

    /// <summary>The content version in use; 0 until a record is loaded.</summary>
    public static int UsingResVersion => UpdateInfo?.lv ?? 0;

    private static StoreState State => PerProcess.Get<StoreState>();

    private static string ResUsingFolderPath => Path.Combine(App.DataFolder, "ResUsing");

    private static string ResUpdatingFolderPath => Path.Combine(App.DataFolder, "ResUpdating");

    private static string ResCompleteUpdatingFolderPath => Path.Combine(App.DataFolder, "ResCompleteUpdating");

    private static string ShippedFolderPath => AssetsUtility.GetPackagePath("Res/Android");

    public static Task<string?> LoadLevelConfig() => LoadUsingFileAsync(LevelConfigPath(UsingResVersion), true);

    public static Task<string?> LoadChapterConfig(int levelGroup) =>
        LoadUsingFileAsync(ChapterConfigPath(UsingResVersion, levelGroup), true);

    public static async Task LoadUsingConfigs()
    {
        State.UpdateInfo = await LoadUsingUpdateInfoAsync();
        State.LevelExpConfigContent = await LoadLevelExpConfigAsync() ?? "";
        State.LevelClientLimitConfigContent = await LoadLevelClientLimitConfigAsync() ?? "";
        State.LevelResVersion = await LoadUsingLevelResVersionAsync();
    }

    public static async Task<ResUpdateInfo?> LoadUsingUpdateInfoAsync() =>
        FieldJson.Read<ResUpdateInfo>(await LoadAndLog(UpdateInfoFileName, "LoadUsingUpdateInfoAsync "));

    public static Task<string?> LoadLevelExpConfigAsync() => LoadAndLog(LevelExpFileName, "LoadLevelExpConfigAsync ");

    public static Task<string?> LoadLevelClientLimitConfigAsync() =>
        LoadAndLog(LevelClientLimitFileName, "LevelClientLimitFileName ");

    public static async Task<LevelResVersion?> LoadUsingLevelResVersionAsync() =>
        FieldJson.Read<LevelResVersion>(await LoadUsingFileAsync(IndexPath(UsingResVersion), true));

    /// <summary>Takes the values in use from the shipped copies alone.</summary>
    public static async Task LoadBackupConfigsFromPackageAsync()
    {
        Log("LoadBackup from package");
        var lap = Lap.Start();
        State.ShippedOnly = true;

        State.UpdateInfo = FieldJson.Read<ResUpdateInfo>(await LoadUsingFileAsyncFromPackage(UpdateInfoFileName));
        Log($"LoadBackup UpdateInfo Cost : {lap}");
        State.LevelExpConfigContent = await LoadUsingFileAsyncFromPackage(LevelExpFileName) ?? "";
        Log($"LoadBackup LevelExpConfigContent Cost : {lap}");
        State.LevelClientLimitConfigContent = await LoadUsingFileAsyncFromPackage(LevelClientLimitFileName) ?? "";
        Log($"LoadBackup LevelClientLimitConfigContent Cost : {lap}");
        var index = await LoadUsingFileAsyncFromPackage(IndexPath(UsingResVersion));
        State.LevelResVersion = FieldJson.Read<LevelResVersion>(index);
        Log($"LoadBackup LevelResVersion Cost : {lap}");
    }

    /// <summary>Plays this run from the shipped copies, and has the next start seed "ResUsing" afresh.</summary>
    public static Task FallBackToShipped(Exception cause)
    {
        LogError("The configuration in use is unusable; taking the shipped one. " + cause.Message);
        Preferences.SetInt(K_COPY_ORIGIN_FILES, 0);
        return LoadBackupConfigsFromPackageAsync();
    }

    public static void Log(string content) => EngineLog.Info("[Res] " + content);

    public static void LogError(string content) => EngineLog.Error("[Res] " + content);

    private static string IndexPath(int version) => $"v{version}/res_{version}.json";

    private static string LevelConfigPath(int version) => $"v{version}/{LevelConfigFileName}";

    private static string ChapterConfigPath(int version, int group) => $"v{version}/chapter_config_{group}.csv";

    private static async Task<string?> LoadAndLog(string relativePath, string caption)
    {
        var text = await LoadUsingFileAsync(relativePath, true);
        Log(caption + text);
        return text;
    }
}
