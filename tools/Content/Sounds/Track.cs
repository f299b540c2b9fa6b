using Purrloom.Engine;

namespace Purrloom.Content.Sounds;

/// <summary>A stereo recording that notes are played onto, and which is then given a room and a level.</summary>
internal sealed class Track(double seconds)
{
    public const int SampleRate = SoundOutput.SampleRate;

    /// <summary>No sample goes beyond this, which leaves room for several sounds at once.</summary>
    private const float Ceiling = 0.6f;

    private float[] _left = new float[Frames(seconds)];
    private float[] _right = new float[Frames(seconds)];

    /// <summary>
    /// Adds a mono sound at a time in seconds. <paramref name="pan"/> runs from -1, left, to 1, right.
    /// </summary>
    public Track Add(float[] sound, double at = 0, double level = 1, double pan = 0)
    {
        var (right, left) = MathF.SinCos((float)((pan + 1) * Math.PI / 4));
        var start = Frames(at);
        var count = Math.Min(sound.Length, _left.Length - start);
        for (var i = 0; i < count; i++)
        {
            var sample = sound[i] * (float)level;
            _left[start + i] += sample * left;
            _right[start + i] += sample * right;
        }

        return this;
    }

    /// <summary>
    /// Plays a tune, its notes moving from left to right. A beat lasts <paramref name="beat"/> seconds.
    /// </summary>
    public Track Play(Instrument instrument, string tune, double beat = 0.07, double at = 0, double level = 1)
    {
        const double Width = 0.5;
        var notes = Notation.Read(tune).ToList();
        foreach (var (index, note) in notes.Index())
        {
            var pan = Width * ((index + 0.5) / notes.Count - 0.5);
            var held = Math.Max(note.Length * beat, 0.5);
            Add(instrument.Play(note.Pitch, held), at + note.Start * beat, level, pan);
        }

        return this;
    }

    /// <summary>Holds the notes together, each entering a moment after the one before.</summary>
    public Track Strum(Instrument instrument, string chord, double at, double held, double level = 1)
    {
        foreach (var (index, note) in Notation.Read(chord).Index())
            Add(instrument.Play(note.Pitch, held), at + 0.018 * index, level, index % 2 == 0 ? -0.3 : 0.3);
        return this;
    }

    /// <summary>Adds a room whose echoes die away in <paramref name="decay"/> seconds.</summary>
    public Track InRoom(double level, double decay = 1.1)
    {
        new Reverb(decay).Add(_left, _right, (float)level);
        return this;
    }

    /// <summary>Makes a loop of that length: what rings on past the end is laid over the beginning.</summary>
    public Track Looped(double length)
    {
        var end = Frames(length);
        for (var i = end; i < _left.Length; i++)
        {
            _left[i - end] += _left[i];
            _right[i - end] += _right[i];
        }

        (_left, _right) = (_left[..end], _right[..end]);
        return this;
    }

    /// <summary>Eases the last third of the track down to silence.</summary>
    public Track FadedOut()
    {
        var fade = _left.Length / 3;
        for (var i = 0; i < fade; i++)
        {
            var level = Voice.Ease((float)i / fade);
            _left[^(i + 1)] *= level;
            _right[^(i + 1)] *= level;
        }

        return this;
    }

    /// <summary>
    /// Scales the track so that its loudest fifth of a second has this power, in decibels of full scale.
    /// </summary>
    public Track AtLoudness(double decibels)
    {
        const int Window = SampleRate / 5;
        double Power(int i) => i < 0 ? 0 : (_left[i] * _left[i] + _right[i] * _right[i]) / 2;

        var (sum, loudest, peak) = (0.0, 0.0, 0f);
        for (var i = 0; i < _left.Length; i++)
        {
            sum += Power(i) - Power(i - Window);
            loudest = Math.Max(loudest, sum);
            peak = Math.Max(peak, Math.Max(Math.Abs(_left[i]), Math.Abs(_right[i])));
        }

        var gain = (float)Math.Min(Math.Pow(10, decibels / 20) / Math.Sqrt(loudest / Window), Ceiling / peak);
        for (var i = 0; i < _left.Length; i++)
        {
            _left[i] *= gain;
            _right[i] *= gain;
        }

        return this;
    }

    public AudioClip ToClip(string name)
    {
        var samples = new short[2 * _left.Length];
        for (var i = 0; i < _left.Length; i++)
        {
            samples[2 * i] = (short)MathF.Round(_left[i] * short.MaxValue);
            samples[2 * i + 1] = (short)MathF.Round(_right[i] * short.MaxValue);
        }

        return new AudioClip(name, samples, channels: 2, SampleRate);
    }

    private static int Frames(double seconds) => (int)Math.Round(seconds * SampleRate);
}
