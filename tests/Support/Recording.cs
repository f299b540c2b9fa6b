using Purrloom.Engine;

namespace Purrloom.Support;

/// <summary>A stretch of the mixer's left channel, with the measurements that stand in for ears.</summary>
public sealed record Recording(float[] Samples)
{
    private const int Rate = SoundOutput.SampleRate;

    public float Peak => Samples.Max(Math.Abs);

    public double Rms => Math.Sqrt(Samples.Average(sample => sample * sample));

    /// <summary>The largest jump from one sample to the next. A click is a large one.</summary>
    public float LargestStep => Samples.Zip(Samples.Skip(1), (one, next) => Math.Abs(next - one)).Max();

    /// <summary>Plays the audio device for that long, taking a frame's worth of sound after each frame.</summary>
    public static Recording Of(SteppedHost host, double seconds)
    {
        SoundOutput.HasDevice = true;
        var left = new List<float>();
        var buffer = new float[Rate / 60 * SoundOutput.Channels];
        for (var frame = 0; frame < Math.Round(seconds * 60); frame++)
        {
            host.Step();
            SoundOutput.Render(buffer);
            left.AddRange(buffer.Where((_, index) => index % SoundOutput.Channels == 0));
        }

        return new Recording([.. left]);
    }

    /// <summary>A tone of amplitude 0.25 that begins at its crest, so that playing it abruptly would click.</summary>
    public static AudioClip Tone(int frequency, double seconds, int sampleRate = Rate) => new(
        $"{frequency}",
        [.. Enumerable.Range(0, (int)(seconds * sampleRate))
            .Select(i => (short)(8192 * Math.Cos(Math.Tau * frequency * i / sampleRate)))],
        channels: 1,
        sampleRate);

    /// <summary>How loud that frequency is, where an untouched <see cref="Tone"/> is 1.</summary>
    public double Level(int frequency)
    {
        var (real, imaginary) = (0.0, 0.0);
        for (var i = 0; i < Samples.Length; i++)
        {
            var (sine, cosine) = Math.SinCos(Math.Tau * frequency * i / Rate);
            (real, imaginary) = (real + (Samples[i] * cosine), imaginary + (Samples[i] * sine));
        }

        return 8 * double.Hypot(real, imaginary) / Samples.Length;
    }

    public Recording Between(double start, double end) => new(Samples[(int)(start * Rate)..(int)(end * Rate)]);

    public Recording Then(Recording next) => new([.. Samples, .. next.Samples]);
}
