using Kalder.Core;
using Kalder.RemoteConfig;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

/// <summary>The experiments' view of remote config: which source they read, and how its fetch is going.</summary>
internal static class RemoteClient
{
    /// <summary>Runs once if the fetch succeeds: at once when it already has, and never when it has failed.</summary>
    public static event Action? OnRemoteFetchSuccessEvent
    {
        add
        {
            if (State == RemoteDataState.Success)
                value?.Invoke();
            else if (State != RemoteDataState.Failed)
                Fetch.PendingHandlers += value;
        }
        remove => Fetch.PendingHandlers -= value;
    }

    public enum RemoteDataState
    {
        Idle = 0,
        Fetching = 1,
        Success = 2,
        Failed = 3,
    }

    public static RemoteDataState State => Fetch.State;

    public static bool IsReady => RemoteConfig.CurrentStatus == Status.Initialized;

    private static IRemoteConfig RemoteConfig => A.Resolve<IRemoteConfig>()
        ?? throw new InvalidOperationException("Experiments need the remote-config package.");

    private static bool IsDebugService => ExperimentSettings.LoadSettings().Debug;

    private static RemoteSource Source => IsDebugService ? RemoteSource.Debug : RemoteSource.Firebase;

    private static FetchProgress Fetch => PerProcess.Get<FetchProgress>();

    public static IConfigValue GetRemoteValue(string key) => RemoteConfig.GetValue(key, Source);

    /// <summary>The fetch's result, or <c>Failure</c> when the time is up. The fetch goes on in any case.</summary>
    /// <param name="maxTimeoutInMs">0 does not wait at all; less than 0 waits for as long as it takes.</param>
    public static Task<FetchResult> WaitRemoteFetchTask(long maxTimeoutInMs)
    {
        Fetch.State = RemoteDataState.Fetching;
        var wait = new TaskCompletionSource<FetchResult>();
        if (maxTimeoutInMs == 0)
            wait.SetResult(FetchResult.Failure);
        else if (maxTimeoutInMs > 0)
            GiveUpAfter(maxTimeoutInMs, wait).Forget();

        WaitFetchRemoteData(result => wait.TrySetResult(result)).Forget();
        return wait.Task;
    }

    private static async Task GiveUpAfter(long milliseconds, TaskCompletionSource<FetchResult> wait)
    {
        await Frames.RealDelay(milliseconds / 1000f);
        wait.TrySetResult(FetchResult.Failure);
    }

    private static async Task WaitFetchRemoteData(Action<FetchResult> callback)
    {
        try
        {
            var result = await RemoteConfig.GetFetchResultAsync(Source);

            // The start-up resumes inside this call and still finds the fetch under way. That is why a newly
            // fetched distribution takes effect at the next launch.
            callback(result);

            Fetch.State = result == FetchResult.Success ? RemoteDataState.Success : RemoteDataState.Failed;
            if (result == FetchResult.Success)
                Fetch.PendingHandlers?.Invoke();
            Fetch.PendingHandlers = null;
        }
        catch (Exception error)
        {
            Logger.Error(error.Message);
            callback(FetchResult.Failure);
        }
    }

    private sealed class FetchProgress
    {
        public RemoteDataState State { get; set; }

        public Action? PendingHandlers { get; set; }
    }
}
