/*
 * Resolves an event id to its group, and then to the event's settings. Init reads a snapshot that
 * lists event ids by group into _snapshots, then loads the descriptors of the PreLoad groups and
 * replaces their entries with the ids found there. LookupGroup searches those entries.
 * LookupAudioReference answers from the module's ReferencesMap, which preloading fills too, and
 * loads a descriptor on demand when the map has no entry.
 */
using Async.Dispatcher;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>Knows which group holds an event, and how the event is configured.</summary>
internal interface IAudioBindService
{
    /// <summary>Reads the snapshot and the preloaded groups. Until the snapshot is read, no event is known.</summary>
    Task<Status> Init();

    AudioGroup? LookupGroup(string id);

    /// <summary>Answers at once if the group's descriptor has been read, and otherwise after loading it.</summary>
    void LookupAudioReference(AudioGroup group, string id, Action<AudioReference?> lookupCallback);

    PlayerPipeLine CreatePipeLine(AudioGroup group);
}

/// <summary>Answers from the descriptors that ship with the app.</summary>
internal sealed class RuntimeBindService(AudioModule module) : IAudioBindService
{
    /// <summary>
    /// Event ids by group id. Lookups scan in insertion order, so an event listed in two groups
    /// belongs to the one read first; replacing a group's ids keeps its place.
    /// </summary>
    private readonly OrderedDictionary<string, string?[]> _snapshots = [];

    public AudioModule Module => module;

    private AudioGroup[] Groups => module.PackageSettings.Groups ?? [];

    public async Task<Status> Init()
    {
        _snapshots.Clear();
        try
        {
            await ReadSnapshot();
        }
        catch (Exception error)
        {
            module.Logger.Log("初始化失败:" + error.Message, LogLevel.Error);
            return Status.InitializeFailed;
        }

        // Never released, which is what keeps it loaded.
        var commonGroup = Path.GetFileNameWithoutExtension(AudioModule.CommonDescriptorName);
        if (module.PackageSettings.CommonKeepAlive && _snapshots.ContainsKey(commonGroup))
            _ = Addresses.LoadText(AudioModule.CommonDescriptorName);

        // One failed group is enough for InitializeFailed, though the groups that did load keep
        // their entries.
        return await PreloadGroups() ? Status.Initialized : Status.InitializeFailed;
    }

    public AudioGroup? LookupGroup(string id)
    {
        // When nothing matches, the default pair has a null key, which the next line turns into
        // null. A group that the snapshot lists but the settings lack gives null too.
        var groupId = _snapshots.FirstOrDefault(snapshot => snapshot.Value.Contains(id)).Key;
        return string.IsNullOrEmpty(groupId) ? null : Array.Find(Groups, group => group.Id == groupId);
    }

    public void LookupAudioReference(AudioGroup group, string id, Action<AudioReference?> lookupCallback)
    {
        // A null array is searched as an empty one, so a failed load and an unknown id both answer
        // null.
        void Answer(AudioReference?[]? references) =>
            lookupCallback(Array.Find(references ?? [], reference => reference?.Id == id));

        if (module.ReferencesMap.TryGetValue(group, out var cached))
        {
            Answer(cached);
            return;
        }

        group.LoadDescriptor(module.Logger, (success, references) =>
        {
            // Kept after a failure too, so that the group is not loaded again at every play.
            module.ReferencesMap[group] = references;
            if (!success)
                module.Logger.Log(group.LoadError, LogLevel.Error);
            Answer(references);
        });
    }

    public PlayerPipeLine CreatePipeLine(AudioGroup group) => new RuntimePlayerPipeLine(module, group);

    private async Task ReadSnapshot()
    {
        var load = Addresses.LoadText(AudioModule.AudioSnapshots);
        try
        {
            var loaded = new CallbackOperation();
            load.Completed += loaded.Callback;
            await loaded;

            // A null result means that the load failed; the exception ends up in Init, which logs
            // it and returns InitializeFailed.
            var text = load.Result ?? throw new IOException(load.Error);
            var snapshots = JsonHelper.DeserializeObject<GroupSnapshot[]>(text)
                ?? throw new InvalidDataException("Parse snapshot failed.");
            foreach (var snapshot in snapshots)
                _snapshots[snapshot.groupId!] = snapshot.actions ?? [];
        }
        finally
        {
            load.Release();
        }
    }

    private async Task<bool> PreloadGroups()
    {
        var preloaded = Array.FindAll(Groups, group => group.LoadType == LoadType.PreLoad);
        var countdown = new CountOperation(preloaded.Length);
        var allLoaded = true;
        foreach (var group in preloaded)
        {
            // Until the load succeeds, lookups find this null entry and answer null instead of
            // loading the descriptor a second time.
            module.ReferencesMap[group] = null;
            group.LoadDescriptor(module.Logger, (success, references) =>
            {
                allLoaded &= success;
                if (success && references is not null)
                {
                    module.ReferencesMap[group] = references;
                    _snapshots[group.Id] = Array.ConvertAll(references, reference => reference?.Id);
                }

                // Counted on failure as well, since the await below expects one call for each
                // preloaded group.
                countdown.Sync();
            });
        }

        await countdown;
        return allLoaded;
    }
}
