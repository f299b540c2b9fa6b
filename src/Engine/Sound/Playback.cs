namespace Purrloom.Engine;

/// <summary>
/// One run of a source through its clip, as the mixer sees it. It outlives a stop by the moment that it takes to fade.
/// Changed only under <see cref="SoundOutput.Gate"/>. It reads its source's settings afresh for each buffer.
/// </summary>
internal sealed class Playback(AudioSource source, AudioClip clip, double position, double delayFrames)
{
    // Any jump in level is heard as a click, so every start, stop and change of volume is a short slope.
    private const float RiseFrames = 0.002f * SoundOutput.SampleRate;
    private const float FallFrames = 0.015f * SoundOutput.SampleRate;
    private const float GainFrames = 0.008f * SoundOutput.SampleRate;

    private PassFilter.State _lowPass;
    private PassFilter.State _highPass;
    private Settings _settings;
    private double _position = position;
    private double _delayFrames = delayFrames;
    private float _presence;
    private float? _gain;
    private bool _isStopped;

    public bool IsPaused { get; set; }

    public bool IsOver { get; private set; }

    public float Seconds => (float)(_position / clip.SampleRate);

    public double DelayFrames => _delayFrames;

    /// <summary>Frames of the clip for each frame of output.</summary>
    private double Stride => (double)_settings.Pitch * clip.SampleRate / SoundOutput.SampleRate;

    /// <summary>Fades out as it sounds now, whatever the source is set up for next.</summary>
    public void Stop() => _isStopped = true;

    public void MixInto(Span<Vector2> frames, bool isSuspended)
    {
        ReadSettings();
        var isWanted = !(_isStopped || IsPaused || isSuspended);
        if (isWanted)
            frames = frames[(int)WaitOutDelay(frames.Length)..];

        var stride = Stride;
        for (var i = 0; i < frames.Length && !IsOver && (isWanted || _presence > 0); i++)
        {
            _presence = Math.Clamp(_presence + (isWanted ? 1 / RiseFrames : -1 / FallFrames), 0, 1);
            _gain = Approach(_gain ?? _settings.Gain, _settings.Gain);
            var sound = _highPass.Filter(_lowPass.Filter(Interpolated(), _settings.LowPass), _settings.HighPass);
            frames[i] += sound * (_gain.Value * _presence * Ending(stride));
            Move(stride);
        }

        IsOver |= _isStopped && _presence == 0;
    }

    /// <summary>Lets that many frames of output pass unheard.</summary>
    public void Skip(double frames)
    {
        ReadSettings();
        IsOver |= _isStopped;
        if (!IsPaused)
            Move((frames - WaitOutDelay(frames)) * Stride);
    }

    private static float Approach(float gain, float target) =>
        Math.Abs(target - gain) < 1e-4f ? target : gain + ((target - gain) / GainFrames);

    private void ReadSettings()
    {
        if (!_isStopped)
            _settings = source.Settings;
    }

    private double WaitOutDelay(double frames)
    {
        var waited = Math.Min(_delayFrames, frames);
        _delayFrames -= waited;
        return waited;
    }

    private void Move(double frames)
    {
        _position += frames;
        if (_position < clip.Frames)
            return;

        if (_settings.Loop)
            _position %= clip.Frames;
        else
            IsOver = true;
    }

    private Vector2 Interpolated()
    {
        var frame = (int)_position;
        var next = frame + 1 < clip.Frames ? frame + 1 : _settings.Loop ? 0 : frame;
        return Vector2.Lerp(clip.At(frame), clip.At(next), (float)(_position - frame));
    }

    /// <summary>Slopes away the last frames, in case the clip does not end in silence.</summary>
    private float Ending(double stride) =>
        _settings.Loop ? 1 : (float)Math.Min(1, (clip.Frames - _position) / (stride * RiseFrames));

    internal readonly record struct Settings(
        float Gain, float Pitch, bool Loop, PassFilter.Tuning? LowPass, PassFilter.Tuning? HighPass);
}
