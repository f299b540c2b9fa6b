using System.Text;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Purrloom.Device.Firebase;
using Purrloom.Engine;

namespace Purrloom.Device.Local;

/// <summary>
/// Remote config from a JSON object at an address or in a file. The fetched and the active values outlive the run,
/// and only a well-formed answer of a configuration's size replaces them.
/// </summary>
public sealed class LocalRemoteConfig(string? source, Journal journal) : IFirebaseRemoteConfig
{
    /// <summary>The most bytes that a configuration may have; a larger answer is refused.</summary>
    public const int LargestConfig = 1024 * 1024;

    /// <summary>
    /// Well above what any configuration within the cap leaves in the store: it keeps the answer as it came, fetched and
    /// active, and escaping makes none of its bytes more than six, so 12 MB at most besides the address it came from.
    /// </summary>
    public const long LargestStore = 16L * LargestConfig;

    private const string FetchedKey = "fetched";
    private const string FetchedFromKey = "fetchedFrom";
    private const string FetchedAtKey = "fetchedAt";
    private const string ActiveKey = "active";

    private readonly PreferenceFile _store = OpenStore(Path.Combine(App.DataFolder, "remote_config.json"));
    private Dictionary<string, string> _defaults = [];
    private Dictionary<string, string>? _active;
    private TimeSpan _timeout = TimeSpan.FromSeconds(60);

    public event EventHandler<ConfigUpdate>? ConfigUpdated;

    public Reply Defaults { get; } = new();

    public Reply Settings { get; } = new();

    public Reply Fetch { get; } = new();

    public Reply Activation { get; } = new();

    public FetchInfo? Info { get; private set; }

    public IReadOnlyDictionary<string, RemoteValue> AllValues =>
        Active.Keys.Union(_defaults.Keys).ToDictionary(key => key, GetValue);

    private Dictionary<string, string> Active => _active ??= Parse(_store.GetString(ActiveKey)) ?? [];

    private long FetchedAt => _store.GetLong(FetchedAtKey);

    public RemoteValue GetValue(string key) =>
        Active.TryGetValue(key, out var text) ? new(Encoding.UTF8.GetBytes(text), RemoteValueSource.RemoteValue)
        : _defaults.TryGetValue(key, out text) ? new(Encoding.UTF8.GetBytes(text), RemoteValueSource.DefaultValue)
        : new([], RemoteValueSource.StaticValue);

    public async Task SetDefaultsAsync(IReadOnlyDictionary<string, object?> defaults)
    {
        Record("SetDefaults", new { keys = defaults.Keys });
        await Defaults.OrThrow();
        _defaults = defaults.ToDictionary(entry => entry.Key, entry => FormattableString.Invariant($"{entry.Value}"));
    }

    public async Task SetConfigSettingsAsync(long fetchTimeoutInMilliseconds, long minimumFetchIntervalInMilliseconds)
    {
        Record("SetConfigSettings", new { fetchTimeoutInMilliseconds, minimumFetchIntervalInMilliseconds });
        await Settings.OrThrow();
        _timeout = TimeSpan.FromMilliseconds(fetchTimeoutInMilliseconds);
    }

    public async Task FetchAsync(TimeSpan cacheExpiration)
    {
        Record("Fetch", new { cacheSeconds = cacheExpiration.TotalSeconds });
        Info = new FetchInfo(LastFetchStatus.Pending);
        try
        {
            await Fetch.OrThrow();
            var cached = IsFresherThan(cacheExpiration);
            if (!cached)
                Keep(await Download());

            Info = new FetchInfo(LastFetchStatus.Success, FetchTime: DateTime.UnixEpoch.AddMilliseconds(FetchedAt));
            Record("OnFetched", new { success = true, cached });
        }
        catch (Exception error)
        {
            Info = new FetchInfo(LastFetchStatus.Failure, FetchFailureReason.Error);
            Record("OnFetched", new { success = false, error = error.Message });
            throw;
        }
    }

    public async Task<bool> ActivateAsync()
    {
        Record("Activate");
        await Activation.OrThrow();
        var fetched = _store.GetString(FetchedKey);
        var changed = fetched != _store.GetString(ActiveKey);
        _store.SetString(ActiveKey, fetched);
        _active = null;
        Record("OnActivated", new { changed });
        return changed;
    }

    /// <summary>Does what a server's push would: fetches at once, and tells the listeners.</summary>
    public async Task PushUpdate()
    {
        await Task.WhenAny(FetchAsync(TimeSpan.Zero));
        var update = Info?.LastFetchStatus == LastFetchStatus.Success
            ? new ConfigUpdate(RemoteConfigError.None, [.. Parse(_store.GetString(FetchedKey))!.Keys])
            : new ConfigUpdate(RemoteConfigError.ConfigUpdateUnavailable, []);
        Record("OnConfigUpdate", new { error = update.Error.ToString() });
        ConfigUpdated?.Invoke(this, update);
    }

    /// <summary>
    /// A store larger than the cap allows holds an answer that came before it, which would cost many times its size at
    /// every start; it is only a copy of what the server says, and is fetched again.
    /// </summary>
    private static PreferenceFile OpenStore(string path)
    {
        try
        {
            if (new FileInfo(path) is { Exists: true, Length: > LargestStore })
            {
                File.Delete(path);
                EngineLog.Warning($"{Path.GetFileName(path)} is larger than any remote config that is kept, and is deleted");
            }
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"{Path.GetFileName(path)} is larger than any remote config that is kept, and cannot be deleted: {failure.Message}");
        }

        return new PreferenceFile(path);
    }

    /// <summary>A value that is not a text stands for its own JSON, so that rules need not be escaped.</summary>
    private static Dictionary<string, string>? Parse(string json) => JsonObjects.TryParse(json)?.Properties()
        .Where(entry => entry.Value.Type != JTokenType.Null)
        .ToDictionary(
            entry => entry.Name,
            entry => entry.Value is JValue { Value: string text } ? text : entry.Value.ToString(Formatting.None));

    private bool IsFresherThan(TimeSpan expiration)
    {
        var age = Clock.UnixMilliseconds - (double)FetchedAt;
        return source is { Length: > 0 } && source == _store.GetString(FetchedFromKey)
            && age >= 0 && age < expiration.TotalMilliseconds;
    }

    private async Task<string> Download()
    {
        // Not an empty success: that would tell the rule engines to drop the rules they have stored.
        if (string.IsNullOrEmpty(source))
            throw new IOException("No remote config is set.");
        try
        {
            if (Path.IsPathFullyQualified(source))
                return await Work.Run(() => ReadFile(source));

            var answer = await Http.Send(new HttpCall(source) { Timeout = _timeout, Largest = LargestConfig });
            return answer.Succeeded ? answer.Text : throw new IOException(answer.Error);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning($"The remote config cannot be fetched, and the values kept stay: {failure.Message}");
            throw;
        }
    }

    private static string ReadFile(string path)
    {
        var text = LocalFile.ReadText(path);
        return Encoding.UTF8.GetByteCount(text) > LargestConfig
            ? throw new IOException($"The file is larger than {LargestConfig / 1024 / 1024} MB")
            : text;
    }

    /// <summary>
    /// Keeps the answer as it came, which reads as the same values. Written again from the values, each nested value's
    /// control characters would be escaped anew at every level, and the store would outgrow its bound.
    /// </summary>
    private void Keep(string answer)
    {
        if (Parse(answer) is null)
            throw new InvalidDataException("The answer is not a JSON object.");

        _store.SetString(FetchedKey, answer);
        _store.SetLong(FetchedAtKey, Clock.UnixMilliseconds);
        _store.SetString(FetchedFromKey, source);
    }

    private void Record(string call, object? args = null) => journal.Write("remoteconfig", call, args: args);
}
