/*
 * Routes each configuration call to the service registered for the source it names. Init builds
 * the Debug and Firebase services and initialises each, and a source can be reached once a service
 * has been registered for it through IRemoteConfigModule. Reads and fetches all pass through
 * ServiceFor, which checks that the module is initialised, applies the local-values override and
 * looks the service up.
 */
using System.Collections.Concurrent;
using Kalder.RemoteConfig.Service;
using Kalder.RemoteConfig.Setting;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;

namespace Kalder.RemoteConfig;

/// <summary>Hands each call to the source that it names. It is ready long before the first fetch ends.</summary>
[PackageInjector]
public sealed class RemoteConfigModule : PackageModuleBenchmark<RemoteConfigSetting>, IRemoteConfig, IRemoteConfigModule
{
    private readonly ConcurrentDictionary<RemoteSource, IRemoteConfigService> _remoteConfigServiceDict = new();
    private readonly List<IRemoteConfigService> _remoteServices = [];

    public event Action? ConfigChangedEvent
    {
        // The handler goes straight to the services now in the list, so one that is added before
        // Init has filled it reaches none.
        add => _remoteServices.ForEach(service => service.OnConfigChangedEvent += value);
        remove => _remoteServices.ForEach(service => service.OnConfigChangedEvent -= value);
    }

    public override string Id => "RemoteConfigModule";

    /// <summary>
    /// ServiceFor runs before the argument is read and takes the source by ref, so under
    /// ForceUseLocalValue a call that names Firebase passes Debug on to the service as well.
    /// </summary>
    public Task<FetchResult> GetFetchResultAsync(RemoteSource remoteSource) =>
        ServiceFor(ref remoteSource)?.OnGetFetchResultAsync(remoteSource) ?? Task.FromResult(FetchResult.Failure);

    public Task<FetchResult> RefreshRemoteAsync(RemoteSource remoteSource) =>
        ServiceFor(ref remoteSource)?.OnRefreshRemoteAsync(remoteSource) ?? Task.FromResult(FetchResult.Failure);

    public IConfigValue GetValue(string key, RemoteSource remoteSource) =>
        ServiceFor(ref remoteSource)?.OnGetConfigValue(key) ?? default(Model.ConfigValue);

    /// <summary>
    /// Find gives the struct's default when no key matches: Key is null, ValueType is String, and
    /// so Value is null.
    /// </summary>
    public ConfigValue GetDefaultValue(string key) => PackageSettings.ConfigList.Find(value => value.Key == key);

    void IRemoteConfigModule.Register(RemoteSource remoteSource, IRemoteConfigService service)
    {
        Logger.Log($"Register {remoteSource}", LogLevel.Info);
        _remoteConfigServiceDict.TryAdd(remoteSource, service);
    }

    protected override void Init()
    {
        _remoteServices.Clear();
        _remoteServices.AddRange([new DebugService(this), new FirebaseService(this)]);
        foreach (var service in _remoteServices)
            service.Init();
        SetStatus(Status.Initialized);
    }

    /// <summary>Null while the module has not initialised.</summary>
    private IRemoteConfigService? ServiceFor(ref RemoteSource source)
    {
        if (!InitSucceed)
        {
            Logger.Log("RemoteConfigModule 尚未初始化成功", LogLevel.Error);
            return null;
        }

        if (PackageSettings.ForceUseLocalValue)
            source = RemoteSource.Debug;
        // A source with no service throws, whereas a module that is not initialised only logs and
        // yields null.
        return _remoteConfigServiceDict.GetValueOrDefault(source)
            ?? throw new InvalidOperationException($"[RemoteSource]{source} 没有启用");
    }
}
