/*
 * Walks the list of upcoming levels from its head and downloads the archives that are not yet on
 * the device. StartPreDownloadTask opens the gate and RefreshPreDownloadLevelList fills the list;
 * TryDownloadNextLevel then drops levels that need nothing until it can start one download.
 * OnDownloaded ends that download and calls TryDownloadNextLevel again, so the two drive each
 * other until the list is empty or the network is gone. A non-empty _levelUniqueInDownloading
 * keeps a second download from starting.
 */
using Purrloom.Engine;
using Purrloom.Game.Boot;
using Purrloom.Game.ContentStore;
using Purrloom.Game.Profile;
using Purrloom.Game.Tracking;

namespace Purrloom.Game.LevelArchives;

/// <summary>Fetches the archives of the upcoming levels in the background, one at a time, in play order.</summary>
internal sealed class LevelAbDownloadManager
{
    private const int ChaptersAhead = 7;
    private const float FirstPauseSeconds = 2;
    private const float LongestPauseSeconds = 120;

    private bool _isStart;
    private List<string> _toDownloadLevelUniqueIds = [];

    /// <summary>The level being fetched, or waited for after a failure; empty when idle.</summary>
    private string _levelUniqueInDownloading = "";

    /// <summary>
    /// The wait after the next failure. It doubles up to the cap, so failures in a row wait 2, 4,
    /// 8, 16, 32, 64 and then 120 seconds; a success sets it back to 2.
    /// </summary>
    private float _pauseSeconds = FirstPauseSeconds;

    private static AssetBundleManager Archives => GameRuntime.Instance.AssetBundleManager;

    public void StartPreDownloadTask()
    {
        if (_isStart)
            return;

        Log("开始关卡资源预下载任务！");
        _isStart = true;
        RefreshPreDownloadLevelList();
    }

    /// <summary>Takes up the player's progress. It also restarts a task that stopped for want of a network.</summary>
    public void RefreshPreDownloadLevelList()
    {
        if (!_isStart)
            return;

        _toDownloadLevelUniqueIds = UpcomingLevels();
        Log($"RefreshPreDownloadLevelList:{_toDownloadLevelUniqueIds.Count}");
        AnalysisManager.Sendcache_check();
        TryDownloadNextLevel();
    }

    /// <summary>How many of the upcoming levels are on the device.</summary>
    public int GetCompleteDownloadLevelCount() => UpcomingLevels().Count(id => !IsNeedDownload(id));

    public bool IsNeedDownload(string levelUniqueId) => !Archives.HasAssetBundleByLevelUniqueId(levelUniqueId);

    private static List<string> UpcomingLevels() =>
        UserProfile.Get().GetNextChapterLevelUniqueIds(ChaptersAhead, containsCurrentChapter: true);

    private static void Log(string content) => EngineLog.Info("[ab] " + content);

    private void TryDownloadNextLevel()
    {
        // A refresh during a download, or during the pause after a failure, finds the field set
        // and only swaps the list; the pending OnDownloaded then goes on with the new one.
        while (_levelUniqueInDownloading == "")
        {
            if (_toDownloadLevelUniqueIds is not [var id, ..])
            {
                Log("所有预下载关卡已完成！");
                return;
            }

            if (App.IsOffline)
            {
                Log("无网络，停止下载！");
                return;
            }

            var name = Archives.GetAssetBundleNameByLevelUniqueId(id);
            if (name != "" && !Archives.HasAssetBundle(name))
            {
                _levelUniqueInDownloading = id;
                Log($"开始下载ab:levelUniqueId：{id},,,, abName:{name}");
                Archives.DownloadAssetBundle(name, saveToNative: true, ended => OnDownloaded(ended).Forget()).Forget();
                return;
            }

            Log(name == "" ? $"The level '{id}' has no archive." : $"ab本地存在，无需下载:levelUniqueId：{id},,,, abName:{name}");
            _toDownloadLevelUniqueIds.RemoveAt(0);
        }
    }

    private async Task OnDownloaded((bool success, string? error) outcome)
    {
        var (id, (success, error)) = (_levelUniqueInDownloading, outcome);
        Log($"下载ab结束:levelUniqueId：{id},结果,是否成功:{success},{(success ? "" : "错误信息:" + error)}");
        if (success)
        {
            // Removed by value, since a refresh may have replaced the list meanwhile, and the
            // level need not be at its head or in it.
            _toDownloadLevelUniqueIds.Remove(id);
            _pauseSeconds = FirstPauseSeconds;
        }
        else
        {
            // The level stays listed and is looked up again after the pause. Its archive now
            // counts as failed, so the lookup may give the shipped one, and the level is then
            // dropped as present.
            await Frames.RealDelay(_pauseSeconds);
            _pauseSeconds = Math.Min(_pauseSeconds * 2, LongestPauseSeconds);
        }

        _levelUniqueInDownloading = "";
        TryDownloadNextLevel();
    }
}
