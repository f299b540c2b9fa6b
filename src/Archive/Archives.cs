namespace Vuvizivavu.Archive;

/// <summary>
/// The registry of all local state: one shared, loaded instance for each archive interface and name.
/// Of a name only the base counts, without its folder and its last extension. Main thread only.
/// </summary>
public static partial class Archives
{
    private static readonly Dictionary<string, ILoader> CachedArchives = [];

    /// <summary>The archive of that name, loaded on this thread if it is not loaded yet.</summary>
    public static T GetArchive<T>(string archive) where T : IArchive => Get(archive, CreateArchive<T>);

    /// <inheritdoc cref="GetArchive{T}"/>
    public static T GetArchive<T, TGen>(string archive) where T : IObjectArchive<TGen> =>
        Get(archive, CreateObjectArchive<T, TGen>);

    /// <summary>The archive of that name, loaded on a worker if it is not loaded yet.</summary>
    public static Task<T> GetArchiveAsync<T>(string archive) where T : IArchive => GetAsync(archive, CreateArchive<T>);

    /// <inheritdoc cref="GetArchiveAsync{T}"/>
    public static Task<T> GetArchiveAsync<T, TGen>(string archive) where T : IObjectArchive<TGen> =>
        GetAsync(archive, CreateObjectArchive<T, TGen>);

    public static IJsonArchive<T> GetJsonArchive<T>(string archive) => GetArchive<IJsonArchive<T>, T>(archive);

    public static IBinaryArchive<T> GetBinaryArchive<T>(string archive) => GetArchive<IBinaryArchive<T>, T>(archive);

    public static Task<IJsonArchive<T>> GetJsonArchiveAsync<T>(string archive) =>
        GetArchiveAsync<IJsonArchive<T>, T>(archive);

    public static Task<IBinaryArchive<T>> GetBinaryArchiveAsync<T>(string archive) =>
        GetArchiveAsync<IBinaryArchive<T>, T>(archive);

    /// <summary>
    /// Forgets the archive, calls off its unfinished writes and deletes its files. An instance that somebody still
    /// holds keeps its content in memory, and stores it again if it is changed or saved.
    /// </summary>
    public static void DeleteArchive<T>(string archive) where T : IArchive
    {
        var (baseName, key) = Identify<T>(archive);

        // A running load ends first, because a load may itself repair and write the file.
        var instance = CachedArchives.Remove(key, out var loader) ? AwaitLoad(loader) : CreateArchive<T>(baseName);

        if (instance is IErasable erasable)
            erasable.Erase();
        else
            FileUtils.DeleteIfPresent(instance.FilePath);
    }

    /// <summary>Forgets <paramref name="instance"/>. A successor under the same name is left alone.</summary>
    internal static void ReleaseArchive<T>(string archive, IArchive instance) where T : IArchive
    {
        var (_, key) = Identify<T>(archive);
        if (CachedArchives.TryGetValue(key, out var loader) && loader.Holds(instance))
            CachedArchives.Remove(key);
    }

    /// <summary>Puts the registry back as a new process finds it.</summary>
    internal static void Reset()
    {
        CachedArchives.Clear();
        Creators = BuiltInCreators();
        FileTurns.Reset();
    }

    private static T Get<T>(string archive, Func<string, T> create) where T : IArchive
    {
        var (baseName, key) = Identify<T>(archive);
        if (!CachedArchives.TryGetValue(key, out var loader))
            CachedArchives[key] = loader = new SyncLoader(create(baseName));

        return (T)AwaitLoad(loader);
    }

    private static async Task<T> GetAsync<T>(string archive, Func<string, T> create) where T : IArchive
    {
        var (baseName, key) = Identify<T>(archive);
        if (!CachedArchives.TryGetValue(key, out var loader))
            return (T)await LoadAsync(key, create(baseName));

        if (loader is IAsyncLoader loading)
            await loading.LoadingTask;

        return (T)AwaitLoad(loader);
    }

    private static async Task<IArchive> LoadAsync(string key, IArchive archive)
    {
        var loader = new AsyncLoader(archive);
        CachedArchives[key] = loader;
        await loader.LoadingTask;
        var completed = loader.WhenCompleted();

        // Meanwhile the archive may have been deleted or disposed, and a successor may have taken the key.
        if (CachedArchives.GetValueOrDefault(key) == loader)
            CachedArchives[key] = completed;

        return archive;
    }

    /// <summary>The entry's archive, blocking until a background load has ended.</summary>
    private static IArchive AwaitLoad(ILoader loader)
    {
        switch (loader)
        {
            case IAsyncLoader loading:
                Blocking.Wait(loading.LoadingTask);
                return loading.Value;
            case ICompletedLoader completed:
                return completed.Value;
            default:
                throw new NotSupportedException();
        }
    }

    private static (string BaseName, string Key) Identify<T>(string archive)
    {
        RuntimeChecker.CheckMainThread();
        var baseName = Path.GetFileNameWithoutExtension(archive);
        if (string.IsNullOrWhiteSpace(baseName))
            throw new ArgumentException("Invalidated archive name :" + archive);

        // The name leaves out the element type: archives over two element types would share one file.
        return (baseName, typeof(T).Name + baseName);
    }
}
