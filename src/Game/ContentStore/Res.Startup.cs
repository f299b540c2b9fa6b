using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.Profile;
using Purrloom.Game.Tables;

namespace Purrloom.Game.ContentStore;

// The content store's part of start-up.
internal static partial class Res
{
    private const int UpdateWaitingMilliSeconds = 5000;
    private const int UpdateWaitingMilliInterval = 100;
    private const float ProgressBeforeWait = 0.1f;
    private const float ProgressAfterWait = 0.9f;

    /// <summary>False when "ResUsing" could not be seeded in this start.</summary>
    public static bool ResCanUpdate => State.ResCanUpdate;

    /// <summary>
    /// Loads the configuration and gives the content server five seconds to replace it. Whatever goes wrong with the
    /// stored files, it ends with the shipped ones in use.
    /// </summary>
    public static async Task Init(Action<float>? updateProgressCallback, Action? updateCompleteCallback)
    {
        void Report(float progress) => updateProgressCallback?.Invoke(progress);

        Report(ProgressBeforeWait);
        try
        {
            if (await LoadStoredConfigs() && ContentServer.IsSet)
                await UpdateWhileStartupWaits(Report);
        }
        catch (Exception error)
        {
            await FallBackToShipped(error);
        }

        Report(1);
        updateCompleteCallback?.Invoke();
    }

    /// <summary>Downloads those files of the version in use that are missing. It checks no content.</summary>
    public static async Task ValidateUsingConfigs()
    {
        Log("开始验证本地配置完整性，只验证文件是否存在，不验证文件是否最新！");
        if (App.IsOffline)
        {
            Log("无网络 中断验证!");
            return;
        }

        var lap = Lap.Start();
        var serverStalls = false;
        var version = UsingResVersion;
        await Repair(LevelExpFileName, LevelExpFileName, text => State.LevelExpConfigContent = text);
        await Repair(
            LevelClientLimitFileName, LevelClientLimitFileName, text => State.LevelClientLimitConfigContent = text);
        await Repair(
            IndexPath(version),
            Path.GetFileName(IndexPath(version)),
            text => State.LevelResVersion = FieldJson.Read<LevelResVersion>(text));
        await Repair(LevelConfigPath(version), LevelConfigFileName);
        var chapters = ChapterConfigPath(version, ExpUtil.GetLevelOrderByExpConfig(LevelExpConfigContent, out _));
        await Repair(chapters, chapters);
        Log($"验证本地配置完整性总耗时:{lap}");

        async Task Repair(string relativePath, string name, Action<string>? take = null)
        {
            var isMissing = !File.Exists(Path.Combine(ResUsingFolderPath, relativePath));
            Log($"{name}文件是否需要强制下载？{isMissing}");

            // The player is watching the loading screen: one file's time-outs are enough.
            if (!isMissing || serverStalls)
                return;

            var download = await DownloadConfigFile(relativePath);
            serverStalls = download.Error == ResDownloader.TimeoutError;
            if (download.Succeeded)
            {
                Log(name + "文件下载成功");
                take?.Invoke(download.Content);
                await SaveUsingFileAsync(relativePath, download.Content);
            }
            else if (relativePath == LevelExpFileName)
            {
                Log($"{name}文件下载失败，，{download.Error}");
            }
        }
    }

    /// <returns>False when only the shipped copies could be loaded.</returns>
    private static async Task<bool> LoadStoredConfigs()
    {
        var lap = Lap.Start();
        var (copied, error) = await CopyOriginFiles();
        State.ResCanUpdate = copied || error == "";
        Log($"[Res] ResCanUpdate{ResCanUpdate}, copyResult.result{copied}, copyResult.error:{error}");
        Log($"[Res] CopyOriginFiles耗时{lap}");
        if (!ResCanUpdate)
        {
            await LoadBackupConfigsFromPackageAsync();
            return false;
        }

        var applied = await TryImpactCompleteUpdatingToUsing();
        await LoadUsingConfigs();
        if (applied)
            UserProfile.Get().TryResetLoopChapter();
        return true;
    }

    private static async Task UpdateWhileStartupWaits(Action<float> report)
    {
        State.ImpactResUpdating = false;
        TryUpdateRes().Forget();

        // Ticks are due at fixed times, so that slow frames don't stretch the wait.
        const int ticks = UpdateWaitingMilliSeconds / UpdateWaitingMilliInterval;
        var waiting = Lap.Start();
        for (var tick = 1; tick <= ticks; tick++)
        {
            report(ProgressBeforeWait + ((ProgressAfterWait - ProgressBeforeWait) * tick / ticks));
            var due = tick * UpdateWaitingMilliInterval / 1000f;
            await Frames.Until(() => waiting.Seconds >= due);
            if (!IsUpdatingRes)
                break;
        }

        report(1);
        if (IsCopyingUpdatingResToUsing)
        {
            Log("热更未超时，应用最新热更配置，强制等待");
            await Frames.Until(() => !IsCopyingUpdatingResToUsing);
            Log("应用最新热更配置完成");
        }

        State.IsUpdateingTimeout = true;
        if (ImpactResUpdating || State.ShippedOnly)
            return;

        Log("因为没有应用最新的热更配置，需要检查本地的配置是否是最新，强制等待");
        await ValidateUsingConfigs();
    }
}
