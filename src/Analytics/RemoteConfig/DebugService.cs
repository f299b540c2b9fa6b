using System.Text;
using Kalder.RemoteConfig.Model;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.RemoteConfig.Service;

/// <summary>Serves the local values of the settings record.</summary>
internal sealed class DebugService(RemoteConfigModule module)
    : PackageService<RemoteConfigModule>(module), IRemoteConfigService
{
    private readonly TaskCompletionSource<FetchResult> _fetchTaskCompletionSource = new();
    private readonly Dictionary<string, ConfigValue> _configDict = [];

    /// <summary>Local values never change.</summary>
    public event Action? OnConfigChangedEvent
    {
        add { }
        remove { }
    }

    public override bool Enable => MainModule.PackageSettings.Debug;

    public Task<FetchResult> OnGetFetchResultAsync(RemoteSource remoteSource) => _fetchTaskCompletionSource.Task;

    public Task<FetchResult> OnRefreshRemoteAsync(RemoteSource remoteSource) => _fetchTaskCompletionSource.Task;

    public Task WaitForCompletion() => _fetchTaskCompletionSource.Task;

    public IConfigValue OnGetConfigValue(string key) => _configDict.GetValueOrDefault(key);

    protected override void OnInitializing(RemoteConfigModule module)
    {
        ((IRemoteConfigModule)module).Register(RemoteSource.Debug, this);
        foreach (var local in module.PackageSettings.ConfigList)
        {
            var text = Invariant($"{local.Value}");
            _configDict[local.Key] = new ConfigValue(Encoding.UTF8.GetBytes(text), ValueSource.Local);
            Log($"[Local]{local.Key}:{text}", LogLevel.Debug);
        }

        SetStatus(Status.Initialized);
        _fetchTaskCompletionSource.TrySetResult(FetchResult.Success);
    }
}
