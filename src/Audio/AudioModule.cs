/*
 * Takes requests to play sound events and keeps track of them until they end. Play looks up the
 * event's group, refuses the request if the group is unknown or disabled, and otherwise queues a
 * record and lets a PlayRequest carry on. Once the sound is ready, PlayImmediate starts it and
 * applies what was asked for meanwhile. Started plays are found in their group's pipeline, waiting
 * ones in the preparing queue, and the search methods join the two. Records are referred to by
 * token id, so a handle can outlive its play.
 */
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;

namespace Purrloom.Audio;

/// <summary>
/// The audio package. It keeps the queues and switches; a <see cref="PlayRequest"/> does each play's steps.
/// </summary>
[PackageInjector]
public sealed class AudioModule : PackageModuleBenchmark<AudioMasterSetting>, IAudioMaster, IAwaitInit
{
    internal const string CommonDescriptorName = "AudioMasterCommon.descriptor";
    internal const string AudioSnapshots = "AudioSnapshots.descriptor";

    /// <summary>
    /// By group id, filled by PipeLineOf when a group first needs one.
    /// </summary>
    private readonly OrderedDictionary<string, PlayerPipeLine> _playPipeLines = [];
    /// <summary>
    /// True means disabled. A group without an entry is enabled.
    /// </summary>
    private readonly Dictionary<string, bool> _groupDisableStates = [];

    /// <summary>Accepted plays that wait for their descriptor, their clip or a transition, in request order.</summary>
    private readonly LinkedList<TokenHost> _preparingQueue = [];

    /// <summary>
    /// Gives the module a service from the start; Init replaces it with a new one.
    /// </summary>
    public AudioModule() => Service = new RuntimeBindService(this);

    public event IAudioMaster.OnAudioFinishedListener? OnAudioFinishedEvent;

    public override string Id => nameof(AudioModule);

    /// <summary>The descriptors read so far. A group without an array has no events, or none yet.</summary>
    internal Dictionary<AudioGroup, AudioReference[]?> ReferencesMap { get; } = [];

    internal IAudioBindService Service { get; private set; }

    internal bool IsThrowMissingException { get; private set; }

    /// <summary>
    /// Evaluated anew at each enumeration, so it follows the queues as they change.
    /// </summary>
    private IEnumerable<TokenHost> Started => _playPipeLines.Values.SelectMany(pipeLine => pipeLine.PlayingQueue);

    public IAudioHandle Play(string id) => Play(id, setter: null);

    public IAudioHandle Play(string id, float fadeInDuration)
    {
        var handle = Play(id);
        // Sent as a command through the handle, because the sound may still be loading when Play
        // returns.
        handle.ExeCmd(client => Fade.In(client, handle, fadeInDuration));
        return handle;
    }

    public IAudioHandle Play(string id, Action<IAudioReferenceModifiers>? setter)
    {
        var record = TokenHost.Get(id);
        // Made before the outcome is known, so a refused play also returns a handle and not null.
        // Its token then belongs to a record already released.
        var handle = new DefaultAudioHandle(record.TokenId);
        if (Service.LookupGroup(id) is not { } group)
        {
            // Released before the report, which may throw and would otherwise leave the record
            // unreleased.
            record.Release(pool: null);
            ReportMissing($"未找到事件Id[{id}]的所在的组");
        }
        else if (_groupDisableStates.GetValueOrDefault(group.Id))
        {
            Logger.Log($"事件Id[{id}]所在的组：[{group.Id}]已被禁用", LogLevel.Debug);
            record.Release(pool: null);
        }
        else
        {
            record.GroupId = group.Id;
            // Queued before Begin, so that the play can already be found, or taken out by
            // StopWaiting, during that call.
            _preparingQueue.AddLast(record);
            new PlayRequest(this, record, group, setter).Begin();
        }

        return handle;
    }

    public IAudioHandle[] FindHandles(string id) =>
        HandlesOf(_preparingQueue.Concat(Started).Where(record => record.Id == id));

    public IAudioHandle[] FindGroupPlayingHandles(string groupId) =>
        FindGroupPlayingHandles(groupId, collectPreparing: true);

    public IAudioHandle[] FindPlayingHandles() => HandlesOf(_preparingQueue.Concat(Started));

    public void SetGroupEnable(string groupId, bool enable, bool disablePlaying)
    {
        // Play checks the switch only when a request arrives. Plays already waiting or sounding go
        // on unless disablePlaying is set.
        _groupDisableStates[groupId] = !enable;
        if (!enable && disablePlaying)
            FindGroupPlayingHandles(groupId).CancelEach();
    }

    public void SetAllGroupsEnable(bool enable, bool disablePlaying)
    {
        if (enable)
        {
            // Clearing is enough, since a group without an entry counts as enabled. Disabling
            // needs an entry for each configured group. When enabling, disablePlaying has no
            // effect.
            _groupDisableStates.Clear();
            return;
        }

        foreach (var group in PackageSettings.Groups ?? [])
            _groupDisableStates[group.Id] = true;
        if (disablePlaying)
            this.CancelAll();
    }

    public void ResetTriggerCount(string id) => TriggerUtility.Current.ResetTriggerCount(id);

    /// <summary>
    /// Leaves out plays that are still waiting, unlike FindHandles.
    /// </summary>
    public int GetPlayingEventCount(string id) => Started.Count(record => record.Id == id);

    internal IAudioHandle[] FindGroupPlayingHandles(string groupId, bool collectPreparing)
    {
        // Waiting plays have no pipeline to be found in, so their group is looked up by event id.
        // Without collectPreparing the filter lets none through, and a group that has no pipeline
        // yet adds none.
        var waiting = _preparingQueue
            .Where(record => collectPreparing && Service.LookupGroup(record.Id)?.Id == groupId);
        return HandlesOf(waiting.Concat(_playPipeLines.GetValueOrDefault(groupId)?.PlayingQueue ?? []));
    }

    internal PlayerPipeLine PipeLineOf(AudioGroup group) => _playPipeLines.TryGetValue(group.Id, out var pipeLine)
        ? pipeLine
        : _playPipeLines[group.Id] = Service.CreatePipeLine(group);

    internal void StopWaiting(TokenHost record) => _preparingQueue.Remove(record);

    /// <summary>Starts a prepared play, doing what was asked of it while it waited.</summary>
    /// <param name="startTime">When it was requested, in real time: loading counts against its delay.</param>
    internal static void PlayImmediate(
        AudioReference reference, TimeSpan startTime, long tokenId, AudioSource audioSource)
    {
        // The play may have ended while its clip was loading. Its token then leads to no valid
        // record, and there is nothing to start.
        if (TokenHost.Find(tokenId) is not { IsValid: true } record)
            return;

        // With a delay of 0.5 seconds and 0.2 spent loading, 0.3 remain. If loading took 0.8, the
        // result is -0.3 and is passed on as it is.
        record.PlayOnce(reference.DelayTime - (float)(Clock.Elapsed - startTime).TotalSeconds);
        if (record.IsPaused)
            audioSource.Pause();
        if (record.IsMute)
            audioSource.Mute = true;

        // A failing command must not keep the sound out of its group's queue, where it can be stopped.
        EngineLog.Guard(record.ExePendingCmd);
    }

    internal void CallAudioFinishedCallback(string eventId, long tokenId)
    {
        // Guarded, or a failing listener would keep the play from being retired and hear of it in every frame.
        foreach (var listener in Delegate.EnumerateInvocationList(OnAudioFinishedEvent))
            EngineLog.Guard(() => listener(eventId, tokenId));
        Logger.Log($"<color='green'>音频事件[{eventId}]#{tokenId} 已结束播放</color>", LogLevel.Debug);
    }

    /// <summary>Throws or logs, as the settings say.</summary>
    internal void ReportMissing(string message)
    {
        if (IsThrowMissingException)
            throw new InvalidOperationException(message);
        Logger.Log(message, LogLevel.Error);
    }

    protected override void Init()
    {
        // What belongs to the previous run is cleared before the new service starts, so the
        // service fills an empty map of descriptors.
        _playPipeLines.Clear();
        ReferencesMap.Clear();
        _groupDisableStates.Clear();
        IsThrowMissingException = PackageSettings.ThrowMissingException;
        Service = new RuntimeBindService(this);
        // Not awaited: Init returns while the service may still be starting, and the status is set
        // once it has finished.
        StartService().Forget();
    }

    private static IAudioHandle[] HandlesOf(IEnumerable<TokenHost> records)
    {
        var handles = ListUtility.GetList<IAudioHandle>();
        foreach (var record in records)
            handles.Add(new DefaultAudioHandle(record.TokenId));
        // Copied before the list goes back to the pool, where another caller may take it. The copy
        // also lets callers cancel the plays they found without disturbing an enumeration of the
        // queues.
        var found = handles.ToArray();
        ListUtility.Release(handles);
        return found;
    }

    private async Task StartService() => SetStatus(await Service.Init());
}
