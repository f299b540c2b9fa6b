using Vuvizivavu.GameServices;

namespace Kalder.RemoteConfig;

public enum RemoteSource
{
    /// <summary>The local values of the settings record.</summary>
    Debug = 0,
    Firebase = 1,
}

public enum FetchResult
{
    Success = 0,
    Failure = 1,
}

/// <summary>Configuration values by key. Naming a source that the settings do not enable is an error.</summary>
public interface IRemoteConfig : IAwaitInit, IStatus
{
    /// <summary>Raised when values pushed by the server are in use. Subscribe after initialisation.</summary>
    event Action? ConfigChangedEvent;

    /// <summary>How the fetch at start-up ended. Stored and default values are readable either way.</summary>
    Task<FetchResult> GetFetchResultAsync(RemoteSource remoteSource);

    /// <summary>Fetches again, whatever the age of the cache.</summary>
    Task<FetchResult> RefreshRemoteAsync(RemoteSource remoteSource);

    IConfigValue GetValue(string key, RemoteSource remoteSource);

    /// <summary>The first local value with that key, or an empty one.</summary>
    Setting.ConfigValue GetDefaultValue(string key);
}
