/*
 * Runs one content update from check to use. TryUpdateRes has StageUpdate refresh the catalogue,
 * compare the update records and fetch the configuration, stopping at the first step that fails or
 * finds nothing newer. A staged set is then applied at once, or parked for the next start if
 * start-up has stopped waiting. Start-up doesn't await the run: the two meet only through the
 * flags in State, so the order in which those are set matters.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.LevelArchives;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.ContentStore;

/// <summary>How one step of an update ended.</summary>
internal readonly record struct UpdateStepResultInfo(bool success, string? error = null);

// The update run: once a start, fetch a newer set of files if there is one, and apply or park it.
internal static partial class Res
{
    /// <summary>The version that the server offers in this run; 0 until it has said.</summary>
    public static int ServerResVersion => State.ServerUpdateInfo?.lv ?? 0;

    public static bool IsUpdatingRes => State.IsUpdatingRes;

    /// <summary>Start-up no longer waits, so an update that finishes now is parked.</summary>
    public static bool IsUpdateingTimeout => State.IsUpdateingTimeout;

    /// <summary>
    /// Start-up waits for this to turn false with no time limit, so every path out of the copy has
    /// to clear it.
    /// </summary>
    public static bool IsCopyingUpdatingResToUsing => State.IsCopyingUpdatingResToUsing;

    /// <summary>An update was put in use during this start.</summary>
    public static bool ImpactResUpdating => State.ImpactResUpdating;

    public static async Task TryUpdateRes()
    {
        if (IsUpdatingRes)
            return;

        // Set before the first await, so that start-up, which calls this without awaiting it, sees
        // a run in progress at its first poll.
        State.IsUpdatingRes = true;
        State.IsUpdateingTimeout = false;
        try
        {
            // The timeout is read only once staging is done. No await lies between reading it and
            // ApplyUpdate raising its copying flag, which start-up checks before it declares the
            // timeout.
            if (await StageUpdate())
                await (IsUpdateingTimeout ? ParkUpdate() : ApplyUpdate());
        }
        catch (Exception error)
        {
            // The error ends here, because the caller awaits no result and learns the outcome from
            // the flags.
            LogError(error.Message);
        }
        finally
        {
            State.IsUpdatingRes = false;
        }
    }

    public static async Task<UpdateStepResultInfo> DownloadUpdateInfoJson()
    {
        Log($"第一步，更新updateinfo.json文件 开始, downloadUrl {DownloadURL}/{UpdateInfoFileName}");
        var download = await DownloadConfigFile(UpdateInfoFileName);
        Log($"下载updateinfo.json文件 结束 {download.Result},, {download.Error}");
        if (download.Succeeded)
            State.ServerUpdateInfo = FieldJson.Read<ResUpdateInfo>(download.Content);
        // Judged by the record rather than the download, so a download that yields no record fails
        // the step too.
        return new(State.ServerUpdateInfo is not null, download.Error);
    }

    /// <returns>Whether an update is needed.</returns>
    public static bool CompareServerUpdateInfoAndLocalUpdateInfo()
    {
        Log("第二步，对比本地和服务器的更新配置UpdateInfoJson");

        // The next step reports a missing record as the failure that it is.
        if (UpdateInfo is not { } local || State.ServerUpdateInfo is not { } server)
            return true;

        // Equal counts as up to date: 100 against 100 needs no update, whatever the other fields
        // say.
        if (local.t >= server.t)
        {
            Log($"本地UpdateInfoJson是最新的，无需继续更新 updateInfo.t : {local.t}, _serverUpdateInfo.t : {server.t}");
            return false;
        }

        // A higher t alone is not enough: with local.t 100, server.t 120 and the other three
        // equal, nothing is fetched; with lv 20 against 21, an update is.
        var differs = (local.e, local.v, local.lv) != (server.e, server.v, server.lv);
        Log(differs ? "对比完本地和服务器的更新配置，需要更新" : "对比完本地和服务器的更新配置，不需要更新");
        return differs;
    }

    /// <returns>Whether "ResUpdating" now holds a complete, verified, newer set.</returns>
    private static async Task<bool> StageUpdate()
    {
        Directory.CreateDirectory(ResUpdatingFolderPath);
        Log("开始更新资源");
        if (App.IsOffline)
        {
            Log("更新被 无网络 中断!");
            return false;
        }

        AnalysisManager.SendlevelLoad();
        var run = Lap.Start();
        // Each step runs only if those before it succeeded. Only Step sends the failure event, so
        // a run that ends because nothing is newer is not counted as a failed one.
        var isStaged = await RefreshCatalogue()
            && await Step(DownloadUpdateInfoJson, "updateinfojson模块", AnalysisManager.SendlevelLoad_2_info)
            && IsUpdateNeeded()
            && await Step(TryUpdateLevelExpConfig, "更新实验分组配置模块", AnalysisManager.SendlevelLoad_3_exp)
            && await Step(
                TryUpdateLevelClientLimitConfig,
                "更新客户端版本限制配置模块",
                AnalysisManager.SendlevelLoad_4_limit,
                nameOnFailure: "更新客户端版本限制配置")
            && await Step(TryUpdateLevelConfig, "更新关卡配置模块", AnalysisManager.SendlevelLoad_5_config);
        if (!isStaged)
            return false;

        Log($"热更总耗时{run}");
        Log($"检查热更是否超时?{IsUpdateingTimeout}");
        // Success here means staged: the event goes out before the set is applied or parked.
        AnalysisManager.SendlevelLoad_success(UsingResVersion, run.Seconds);
        return true;

        // Reports the step's own time even when it fails, but the failure event carries the time
        // of the whole run. A step that throws skips both and ends in the catch of TryUpdateRes.
        async Task<bool> Step(
            Func<Task<UpdateStepResultInfo>> step, string name, Action<float> report, string? nameOnFailure = null)
        {
            var lap = Lap.Start();
            var result = await step();
            Log($"{name}耗时{lap}");
            report(lap.Seconds);
            if (!result.success)
            {
                Log($"更新被 {nameOnFailure ?? name} 中断!");
                AnalysisManager.SendlevelLoad_Fail(UsingResVersion, ServerResVersion, run.Seconds);
            }

            return result.success;
        }
    }

    private static async Task<bool> RefreshCatalogue()
    {
        var isRefreshed = false;
        if (AssetBundleManager.CanUpdate)
        {
            var lap = Lap.Start();
            isRefreshed = await GameRuntime.Instance.AssetBundleManager.TryUpdateFiles();
            Log($"assetbundle模块耗时{lap}");
            AnalysisManager.SendlevelLoad_1_abinfo(lap.Seconds);
        }

        // Reached both when the catalogue may not be updated and when updating it failed; either
        // way no configuration is fetched.
        if (!isRefreshed)
            LogError("更新被 assetbundle模块 中断!");
        return isRefreshed;
    }

    private static bool IsUpdateNeeded()
    {
        var lap = Lap.Start();
        var isNeeded = CompareServerUpdateInfoAndLocalUpdateInfo();
        Log($"对比是否需要更新模块耗时{lap}");
        if (!isNeeded)
            Log("更新被 对比是否需要更新模块 中断!");
        return isNeeded;
    }

    private static async Task ParkUpdate()
    {
        Log("热更超时，将配置文件移动到Complete文件目录下，等待下次重启时生效");
        var lap = Lap.Start();
        // The copy leaves other files in its destination, so an older parked set would otherwise
        // mix with this one.
        DeleteFolder(ResCompleteUpdatingFolderPath);
        await ImpactUpdatingToCompleteUpdating();
        DeleteFolder(ResUpdatingFolderPath);
        // Marked only after the copy, since the next start applies the folder when it reads 1 here
        // and must not find half a set.
        Preferences.SetInt(HasCompleteUpdatingResKey, 1);
        Log($"将配置文件移动到Complete文件目录 耗时{lap}");
    }

    private static async Task ApplyUpdate()
    {
        Log("热更未超时，强制应用，将配置文件从Updating目录拷贝到Using目录");
        var lap = Lap.Start();
        State.IsCopyingUpdatingResToUsing = true;
        try
        {
            await ImpactUpdatingToUsing();
            DeleteFolder(ResUpdatingFolderPath);
            Log($"应用热更文件耗时{lap}");
            // Set only after the whole copy; it lets start-up skip ValidateUsingConfigs.
            State.ImpactResUpdating = true;
            UserProfile.Get().TryResetLoopChapter();
        }
        catch (Exception error)
        {
            // "ResUsing" may be half old and half new.
            await FallBackToShipped(error);
        }
        finally
        {
            // Cleared after any fallback has finished, so start-up doesn't go on while the shipped
            // files are being loaded.
            State.IsCopyingUpdatingResToUsing = false;
        }
    }
}
