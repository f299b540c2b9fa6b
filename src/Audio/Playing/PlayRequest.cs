using Async.Dispatcher;
using Purrloom.Engine;
using Vuvizivavu.GameServices;

namespace Purrloom.Audio;

/// <summary>
/// Takes one accepted play from its request to its group's playing queue, through the loads and the transition that
/// it must wait for. A play that does not get there is finished and released here.
/// </summary>
internal sealed class PlayRequest(
    AudioModule module, TokenHost record, AudioGroup group, Action<IAudioReferenceModifiers>? setter)
{
    private readonly TimeSpan _startTime = Clock.Elapsed;

    // Copies, for what is reported after the record has been released.
    private readonly string _id = record.Id;
    private readonly long _token = record.TokenId;

    /// <summary>The fade-out of the group's previous play, if this one has to wait for it.</summary>
    private SyncContextAwaiter? _handover;

    private PlayerPipeLine PipeLine => field ??= module.PipeLineOf(group);

    public void Begin() =>
        module.Service.LookupAudioReference(group, _id, reference => Step(() => OnConfiguration(reference)));

    private void OnConfiguration(AudioReference? reference)
    {
        if (reference is null)
        {
            Refuse($"未在组[{group.Id}]找到事件Id[{_id}]的相关配置.");
            return;
        }

        _handover = TransitionUtility.MakePreTransition(module, record, group.MutualConfig);
        if (!PipeLine.CouldPlayInQueue())
            Abandon();
        else if (reference.AddressKeys is not [_, ..] addresses)
            Refuse($"音频[{_id}]配置的 Audio clip 为空.");
        else if (TriggerUtility.Current.GetTriggerSourceKey(_id, reference.Strategy, addresses) is { } address)
            PipeLine.LoadAudioClip(record, address, (_, clip) => Step(() => OnClip(reference, clip)));
        else
            Refuse($"音频[{_id}]配置的 AudioSourceStrategy异常.");
    }

    private void OnClip(AudioReference configured, AudioClip? clip)
    {
        if (clip is null)
        {
            Log($"事件Id[{_id}]查找AudioClip失败.");
            Abandon();
            return;
        }

        var reference = setter is null ? configured : configured.Clone();
        setter?.Invoke(new AudioReferenceModifiers(reference));
        if (EndIfCancelled())
            return;

        var source = PipeLine.GetAudioSourceInstance(reference, clip);
        record.Initialize(reference, source);
        Log($"<color='cyan'>触发音频事件[{_id}]#{_token}的播放，音频文件名:{clip.Name}</color>");
        if (group.MutualConfig?.transitionMode == TransitionMode.Smooth)
            record.SetVolume(0);

        if (_handover is null)
            Start();
        else
            _handover.Listen(Start);

        // A play cancelled during the handover joins the queue too, unstarted, and is retired from there.
        void Start()
        {
            module.StopWaiting(record);
            AudioModule.PlayImmediate(reference, _startTime, _token, source);
            PipeLine.PlayingQueue.AddLast(record);
            TransitionUtility.MakePostTransition(module, record, configured.Volume, group.MutualConfig);
        }
    }

    /// <summary>
    /// Goes on after a wait, unless the play was cancelled meanwhile. A step that throws ends the play.
    /// </summary>
    private void Step(Action next)
    {
        try
        {
            if (!EndIfCancelled())
                next();
        }
        catch when (record.TokenId == _token && record.Source is null)
        {
            Abandon();
            throw;
        }
    }

    private bool EndIfCancelled()
    {
        if (record.IsValid)
            return false;

        Log($"事件Id[{_id}]#{_token}已被取消.");
        Abandon();
        return true;
    }

    private void Refuse(string missing)
    {
        Abandon();
        module.ReportMissing(missing);
    }

    private void Abandon()
    {
        module.StopWaiting(record);
        record.Cancel();
        module.CallAudioFinishedCallback(_id, _token);
        record.Release(pool: null);
    }

    private void Log(string text) => module.Logger.Log(text, LogLevel.Debug);
}
