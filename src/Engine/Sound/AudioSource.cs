namespace Purrloom.Engine;

/// <summary>Plays one clip at a time. It stops when it is disabled. Main thread only.</summary>
public sealed class AudioSource : Component
{
    private const float HighestPitch = 3;

    private Playback? _playback;
    private float _startTime;

    /// <summary>Changing it stops the source.</summary>
    public AudioClip? Clip
    {
        get;
        set
        {
            if (value != field)
                Stop();
            field = value;
        }
    }

    public bool PlayWhenCreated { get; set; } = true;

    public bool Loop { get; set; }

    /// <summary>A muted source plays on unheard.</summary>
    public bool Mute { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Within(value, 1); } = 1;

    /// <summary>The speed, from 0 to 3.</summary>
    public float Pitch { get; set => field = Within(value, HighestPitch); } = 1;

    /// <summary>Only carried: the mixer has no limit on voices, and so never has to choose.</summary>
    public int Priority { get; set; } = 128;

    /// <summary>The group that the sound passes through, if any.</summary>
    public MixerGroup? Output { get; set; }

    /// <summary>True also while a delay runs, but not while paused.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (SoundOutput.Gate)
                return _playback is { IsOver: false, IsPaused: false };
        }
    }

    /// <summary>
    /// The position in the clip, in seconds. Set on an idle source, it is where the next play begins.
    /// </summary>
    public float Time
    {
        get
        {
            lock (SoundOutput.Gate)
                return _playback is { IsOver: false } playback ? playback.Seconds : _startTime;
        }

        set
        {
            lock (SoundOutput.Gate)
            {
                _startTime = value;

                // A second playback takes over, so that the jump is a cross-fade.
                if (_playback is { IsOver: false } before)
                    Begin(before.DelayFrames, before.IsPaused);
            }
        }
    }

    internal LowPassFilter? LowPass { get; set; }

    internal HighPassFilter? HighPass { get; set; }

    internal Playback.Settings Settings =>
        new(Mute ? 0 : Volume * (Output?.Gain ?? 1), Pitch, Loop, LowPass?.Tune(), HighPass?.Tune());

    /// <summary>Starts the clip afresh, after that many seconds of real time.</summary>
    public void Play(float delay = 0) => Begin(Within(delay, float.MaxValue) * (double)SoundOutput.SampleRate, false);

    public void Stop()
    {
        lock (SoundOutput.Gate)
            _playback?.Stop();
        _playback = null;
    }

    public void Pause() => SetPaused(true);

    public void Unpause() => SetPaused(false);

    protected override void OnStart()
    {
        if (PlayWhenCreated && _playback is null)
            Play();
    }

    protected override void OnDisabled() => Stop();

    /// <summary>Unlike a clamp, this also turns away NaN, which would silence the whole mix.</summary>
    private static float Within(float value, float most) => value > 0 ? Math.Min(value, most) : 0;

    private void Begin(double delayFrames, bool isPaused)
    {
        Stop();
        if (Clip is not { } clip || !IsLive)
            return;

        var position = Math.Min((double)Within(_startTime, clip.Length) * clip.SampleRate, clip.Frames - 1);
        _startTime = 0;
        _playback = new Playback(this, clip, position, delayFrames) { IsPaused = isPaused };
        SoundOutput.Add(_playback);
    }

    private void SetPaused(bool paused)
    {
        lock (SoundOutput.Gate)
            _playback?.IsPaused = paused;
    }
}
