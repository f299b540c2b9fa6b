using Vuvizivavu.GameServices;

namespace Kalder.RemoteConfig.Service;

internal interface IRemoteConfigModule
{
    /// <summary>The first service to register for a source keeps it.</summary>
    void Register(RemoteSource remoteSource, IRemoteConfigService service);
}

/// <summary>One source of values.</summary>
internal interface IRemoteConfigService : IService
{
    event Action? OnConfigChangedEvent;

    Task<FetchResult> OnGetFetchResultAsync(RemoteSource remoteSource);

    Task<FetchResult> OnRefreshRemoteAsync(RemoteSource remoteSource);

    IConfigValue OnGetConfigValue(string key);

    Task WaitForCompletion();
}
