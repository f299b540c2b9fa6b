using NimbraMediation.Core.Utils;
using NimbraMediation.Extension.Analytics;
using Purrloom.Engine;
using static System.FormattableString;
using EventParameter = Kalder.Analysis.EventParameter;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Engine;

/// <summary>
/// Fetches the configuration into its cache file and reads it back. A fetched configuration is never installed in the
/// running process; the next start finds it in the cache.
/// </summary>
internal static class MediationConfigManager
{
    /// <summary>How long, in milliseconds, a fetched configuration counts as fresh.</summary>
    public const long IntervalTime = 1_800_000;

    /// <summary>The most bytes that the configuration may have; a larger answer is refused, and the cache stays.</summary>
    public const int LargestConfig = 1024 * 1024;

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(30);
    private static readonly ReaderWriterLockSlim Lock = new();

    public static bool ShouldRefresh()
    {
        var state = PerProcess.Get<State>();
        return !state.Refreshing && GameTime.GetTimestamps() - state.LastRefreshTime > IntervalTime;
    }

    /// <summary>The last good answer of the server; null when there is none or it cannot be read.</summary>
    public static async Task<ResponseData?> GetCachedConfig()
    {
        try
        {
            return await Work.Run(ReadCache);
        }
        catch (Exception)
        {
            // The built-in configuration takes over, and the next fetch replaces the file.
            return null;
        }
    }

    public static async Task<ResponseData?> RefreshControllerFromServer()
    {
        var state = PerProcess.Get<State>();
        state.Refreshing = true;
        try
        {
            var address = Mediation.Instance.GetRuntimeAdsConfigUrl();
            L.D($"开始刷新Mediation本地配置-MediationURL: {address}");

            var body = await Download(address);
            var data = await Work.Run(() => CheckAndCache(body));
            state.LastRefreshTime = GameTime.GetTimestamps();
            return data;
        }
        catch (Exception error)
        {
            L.D($"刷新Mediation默认配置失败，原因如下：{error}");
            throw;
        }
        finally
        {
            state.Refreshing = false;
        }
    }

    private static async Task<string> Download(string address)
    {
        var answer = await Http.Send(new HttpCall(address) { Timeout = Timeout, Largest = LargestConfig });
        return answer.Succeeded
            ? answer.Text.Replace("\r", "").Replace("\n", "")
            : throw new HttpRequestException(answer.Error);
    }

    private static ResponseData? ReadCache()
    {
        Lock.EnterReadLock();
        try
        {
            return File.Exists(Mediation.CacheFilePath) ? ParseCache(LocalFile.ReadAllText(Mediation.CacheFilePath)) : null;
        }
        finally
        {
            Lock.ExitReadLock();
        }
    }

    private static ResponseData? ParseCache(string text)
    {
        try
        {
            return FieldJson.Read<Response>(text)?.data;
        }
        catch (Exception error)
        {
            L.E(error.ToString());
            AnalysisModule.SendEvent(
                "lib_ad_cached_config_parse_fail",
                new EventParameter("content", text.ToAnalysisEventValue()),
                new EventParameter("err", error.Message.ToAnalysisEventValue()));
            throw;
        }
    }

    private static ResponseData? CheckAndCache(string body)
    {
        if (body.Length == 0)
            throw new InvalidDataException("Response content is null");

        var response = FieldJson.Read<Response>(body) ?? throw new InvalidDataException("Response parse failed!");
        if (response.status != "ok")
            throw new InvalidDataException(Invariant($"Error happened!errno:{response.errno}"));

        Lock.EnterWriteLock();
        try
        {
            AtomicFile.Write(Mediation.CacheFilePath, body);
        }
        finally
        {
            Lock.ExitWriteLock();
        }

        L.D($"成功刷新Mediation默认配置：{Mediation.CacheFilePath}");
        return response.data;
    }

    private sealed class State
    {
        public bool Refreshing;
        public long LastRefreshTime;
    }
}
