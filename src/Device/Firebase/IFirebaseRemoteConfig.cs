namespace Purrloom.Device.Firebase;

/// <summary>Values set on a server. A fetch only stages them; they are served once activated.</summary>
public interface IFirebaseRemoteConfig
{
    /// <summary>Raised when the server announces new values, which are then already fetched.</summary>
    event EventHandler<ConfigUpdate>? ConfigUpdated;

    /// <summary>How the last fetch went.</summary>
    FetchInfo? Info { get; }

    IReadOnlyDictionary<string, RemoteValue> AllValues { get; }

    Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults);

    Task SetConfigSettingsAsync(long fetchTimeoutInMilliseconds, long minimumFetchIntervalInMilliseconds);

    /// <summary>Asks the server, unless the last answer is younger than <paramref name="cacheExpiration"/>.</summary>
    Task FetchAsync(TimeSpan cacheExpiration);

    /// <summary>Puts the fetched values in use; false when they were in use already.</summary>
    Task<bool> ActivateAsync();

    RemoteValue GetValue(string key);
}
