/*
 * Tracks one play from its request to its end, and is the client that commands act on. Initialize
 * supplies the source and moves the state from Idle to Preparing, PlayOnce moves it to Play, and
 * Cancel moves it to Stopped from any state. Commands that arrive before the source are queued by
 * ExeCmd and run by ExePendingCmd once the play has started. Cancel only silences the play;
 * Release then unregisters the record and returns it and its source to their pools.
 */
using Purrloom.Engine;

namespace Purrloom.Audio;

/// <summary>
/// Idle has no source yet, Preparing has one but has not started, Play has started, even if paused
/// or run out, and Stopped is cancelled or back in the pool.
/// </summary>
internal enum OperationState
{
    Idle = 0,
    Preparing = 1,
    Play = 2,
    Stopped = 3,
}

/// <summary>
/// The record of one play. Records are pooled, so whatever outlasts a call must hold the token instead.
/// </summary>
internal sealed partial class TokenHost : IAudioClient
{
    private Action<IAudioClient>? _onPendingAction;

    private TokenHost()
    {
    }

    /// <summary>Raised when the record is released; whoever loaded its clip lets go of it here.</summary>
    public event Action? OnReleaseEvent;

    /// <summary>The event's id.</summary>
    public string Id { get; private set; } = "";

    public long TokenId { get; private set; } = TokenUtility.None;

    public string? GroupId { get; set; }

    public float AudioItemVolume { get; private set; }

    /// <summary>None until the clip is ready.</summary>
    public AudioSource? Source { get; private set; }

    public OperationState State { get; private set; }

    public int RepeatCount { get; private set; }

    public float RepeatInterval { get; private set; }

    /// <summary>-1 before the first start, and so afterwards the number of repeats.</summary>
    public int PlayTimes { get; private set; } = -1;

    /// <summary>As requested, also before there is a source to mute.</summary>
    public bool IsMute { get; private set; }

    public bool IsPaused { get; private set; }

    public bool IsValid => State != OperationState.Stopped && AudioStates.ContainsKey(TokenId);

    public bool Mute
    {
        get => LiveSource?.Mute ?? false;
        set
        {
            IsMute = value;
            LiveSource?.Mute = value;
        }
    }

    public float volume { get => GetVolume(); set => SetVolume(value); }

    public float pitch { get => LiveSource?.Pitch ?? 0; set => LiveSource?.Pitch = value; }

    public int priority { get => LiveSource?.Priority ?? 0; set => LiveSource?.Priority = value; }

    public float time { get => LiveSource?.Time ?? 0; set => LiveSource?.Time = value; }

    /// <summary>
    /// Hides the source of a stopped play, so that getters answer a neutral value and setters do
    /// nothing. Source itself stays set, because Release needs it.
    /// </summary>
    private AudioSource? LiveSource => State == OperationState.Stopped ? null : Source;

    /// <summary>Whether the record is still that play's, and the play still on.</summary>
    public bool IsKeepValid(long tokenId) => IsValid && TokenId == tokenId;

    /// <summary>
    /// Call it only for a play that has not been cancelled, because it sets Preparing whatever the
    /// state was.
    /// </summary>
    public void Initialize(AudioReference reference, AudioSource source)
    {
        (Source, RepeatInterval, RepeatCount) = (source, reference.RepeatInterval, reference.RepeatCount);
        State = OperationState.Preparing;
        // Comes after the source is assigned, or the scaled volume would not reach it.
        SetVolume(reference.Volume);
    }

    public void PlayOnce(float delay)
    {
        if (State == OperationState.Idle || LiveSource is not { } source)
            return;

        State = OperationState.Play;
        source.Play(delay);
        PlayTimes++;
    }

    /// <summary>
    /// For a started play the source's silence decides. A paused source is silent too, hence the
    /// IsPaused test.
    /// </summary>
    public bool IsCompleted() => !IsValid || Source is null || State switch
    {
        OperationState.Idle or OperationState.Preparing => false,
        OperationState.Play => RepeatCount >= 0 && !IsPaused && !Source.IsPlaying,
        _ => throw new ArgumentOutOfRangeException(nameof(State), State, null),
    };

    public void Cancel()
    {
        IsPaused = false;
        // The source must be stopped before the state changes, since LiveSource is null from then
        // on. That also makes a second call harmless.
        LiveSource?.Stop();
        LiveSource?.Clip = null;
        State = OperationState.Stopped;
    }

    public void Pause()
    {
        if (IsPaused || State == OperationState.Stopped)
            return;

        IsPaused = true;
        Source?.Pause();
    }

    public void Resume()
    {
        if (!IsPaused)
            return;

        IsPaused = false;
        Source?.Unpause();
    }

    public float GetVolume() => State == OperationState.Stopped ? 0 : AudioItemVolume;

    public void SetVolume(float value)
    {
        AudioItemVolume = value;
        // The stored value stays unscaled, so a changed coefficient can be applied by writing the
        // volume back to itself. With 0.8, a group factor of 0.5 and a global one of 0.5, the
        // source gets 0.2 and AudioItemVolume stays 0.8.
        LiveSource?.Volume = value * AudioMasterExtensions.GetVolumeScaleFactor(GroupId);
    }

    public void ExeCmd(Action<IAudioClient>? cmdContainer)
    {
        if (State == OperationState.Stopped)
            return;

        if (Source is null)
            _onPendingAction += cmdContainer;
        else
            cmdContainer?.Invoke(this);
    }

    public void ExePendingCmd()
    {
        if (State != OperationState.Play || Source is null)
            return;

        (var commands, _onPendingAction) = (_onPendingAction, null);
        // The queue was emptied first, so a further call does not run the same commands again.
        commands?.Invoke(this);
    }

    public void FadeOut(float duration)
    {
        // A play that has not started, or that a zero coefficient silences, has nothing to fade
        // and is cancelled at once.
        var isAudible = State == OperationState.Play
            && AudioItemVolume > 0
            && AudioMasterExtensions.GetVolumeScaleFactor(GroupId) > 0;
        if (isAudible)
            Fade.Out(this, duration);
        else
            Cancel();
    }
}
