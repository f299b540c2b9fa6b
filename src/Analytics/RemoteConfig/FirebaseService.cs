using System.Text;
using Kalder.Core.Utils;
using Kalder.RemoteConfig.Setting;
using Purrloom.Device;
using Purrloom.Device.Firebase;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;
using A = Kalder.Core.A;

namespace Kalder.RemoteConfig.Service;

/// <summary>Serves the server's values: fetched once at start-up, then kept current by real-time updates.</summary>
internal sealed class FirebaseService(RemoteConfigModule module)
    : PackageService<RemoteConfigModule>(module), IRemoteConfigService
{
    private readonly TaskCompletionSource<FetchResult> _fetchTaskCompletionSource = new();
    private Task _defaultValueTask = Task.CompletedTask;

    public event Action? OnConfigChangedEvent;

    public override bool Enable => Settings.FirebaseEnable;

    private static IFirebaseRemoteConfig Sdk => Devices.Get<IFirebaseRemoteConfig>();

    private RemoteConfigSetting Settings => MainModule.PackageSettings;

    public Task<FetchResult> OnGetFetchResultAsync(RemoteSource remoteSource) => _fetchTaskCompletionSource.Task;

    public Task WaitForCompletion() => _fetchTaskCompletionSource.Task;

    public Task<FetchResult> OnRefreshRemoteAsync(RemoteSource remoteSource) => ResultOf(async () =>
    {
        if (!_defaultValueTask.IsCompleted)
            await _defaultValueTask;

        await Sdk.FetchAsync(TimeSpan.Zero);
        if (Sdk.Info?.LastFetchStatus != LastFetchStatus.Success)
            return false;

        await Sdk.ActivateAsync();
        return true;
    });

    public IConfigValue OnGetConfigValue(string key)
    {
        var (data, source) = Sdk.GetValue(key);
        return new Model.ConfigValue([.. data], source switch
        {
            RemoteValueSource.StaticValue => ValueSource.None,
            RemoteValueSource.RemoteValue => ValueSource.Remote,
            RemoteValueSource.DefaultValue => ValueSource.Local,
            _ => throw new ArgumentOutOfRangeException(nameof(key), source, "The value's source is unknown."),
        });
    }

    protected override void OnInitializing(RemoteConfigModule module)
    {
        ((IRemoteConfigModule)module).Register(RemoteSource.Firebase, this);
        StartAndSettle().Forget();
    }

    // Callers await the fetch without a time limit, so it must be settled whichever step fails.
    private async Task StartAndSettle() => _fetchTaskCompletionSource.TrySetResult(await ResultOf(Start));

    private async Task<FetchResult> ResultOf(Func<Task<bool>> steps)
    {
        try
        {
            return await steps() ? FetchResult.Success : FetchResult.Failure;
        }
        catch (Exception error)
        {
            Log(error, LogLevel.Error);
            return FetchResult.Failure;
        }
    }

    private async Task<bool> Start()
    {
        if (await FirebaseUtil.Initialize() != InitResult.Success)
        {
            SetStatus(Status.InitializeFailed);
            return false;
        }

        _defaultValueTask = SetDefaultValueTask();
        SetStatus(Status.Initialized);
        Sdk.ConfigUpdated -= ConfigUpdateListenerEventHandler;
        Sdk.ConfigUpdated += ConfigUpdateListenerEventHandler;

        await Sdk.SetConfigSettingsAsync(
            (long)Settings.DefaultTimeoutTimeSpan.TotalMilliseconds,
            (long)Settings.CacheExpirationTimeSpan.TotalMilliseconds);
        await _defaultValueTask;

        await FetchDataAsync(A.IsInnerDebug && Settings.Debug ? TimeSpan.Zero : Settings.CacheExpirationTimeSpan);
        return await FetchComplete();
    }

    private async Task SetDefaultValueTask()
    {
        var defaults = new Dictionary<string, object?>();
        foreach (var local in Settings.ConfigList)
            defaults[local.Key] = local.Value;

        if (defaults.Count > 0)
            await Sdk.SetDefaultsAsync(defaults);
    }

    /// <summary>Never fails: what came of the fetch is read from the SDK's fetch information.</summary>
    private async Task FetchDataAsync(TimeSpan cacheExpiration)
    {
        Log($"Fetching CacheExpiration {cacheExpiration}", LogLevel.Debug);
        try
        {
            await Sdk.FetchAsync(cacheExpiration);
            Log("Fetch completed successfully!", LogLevel.Info);
        }
        catch (Exception error)
        {
            Log(error is OperationCanceledException ? "Fetch canceled." : "Fetch encountered an error.", LogLevel.Info);
        }
    }

    private async Task<bool> FetchComplete()
    {
        switch (ReadFetchInfo())
        {
            case { LastFetchStatus: LastFetchStatus.Success } info:
                // An activation that finds nothing new answers false, and is a success all the same.
                await Sdk.ActivateAsync();
                Log(Invariant($"Remote data loaded and ready (last fetch time {info.FetchTime})."), LogLevel.Info);
                LogAllValues();
                return true;
            case { LastFetchStatus: LastFetchStatus.Pending }:
                Log("Latest Fetch call still pending.", LogLevel.Info);
                break;
            case { LastFetchFailureReason: FetchFailureReason.Throttled } info:
                Log(Invariant($"Fetch throttled until {info.ThrottledEndTime}"), LogLevel.Info);
                break;
            case { LastFetchFailureReason: FetchFailureReason.Error }:
                Log("Fetch failed for unknown reason", LogLevel.Info);
                break;
        }

        return false;
    }

    private FetchInfo? ReadFetchInfo()
    {
        try
        {
            return Sdk.Info;
        }
        catch (Exception error)
        {
            Log($"Get [ConfigInfo] 异常:{error.Message} ", LogLevel.Error);
            return null;
        }
    }

    private void LogAllValues()
    {
        if (!MainModule.Logger.LogLevel.HasFlag(LogLevel.Debug))
            return;

        foreach (var (key, value) in Sdk.AllValues)
            Log($"[{value.Source}]{key}:{Encoding.UTF8.GetString(value.Data)}", LogLevel.Debug);
    }

    private void ConfigUpdateListenerEventHandler(object? sender, ConfigUpdate update)
    {
        // Until the first fetch has ended there is nothing to do: it activates whatever it finds.
        if (update.Error != RemoteConfigError.None)
            Log($"Error occurred while listening: {update.Error}", LogLevel.Error);
        else if (_fetchTaskCompletionSource.Task.IsCompleted)
            ActivateUpdate().Forget();
    }

    private async Task ActivateUpdate()
    {
        await Sdk.ActivateAsync();
        await NimbraSyncContext.WaitForNimbraThread();
        OnConfigChangedEvent?.Invoke();
    }
}
