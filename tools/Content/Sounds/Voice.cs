namespace Purrloom.Content.Sounds;

/// <summary>One mono sound under construction, built up from partials and noise and then given its envelope.</summary>
internal sealed class Voice(double seconds)
{
    private const double Rate = Track.SampleRate;

    /// <summary>Partials above this would only add glare.</summary>
    private const double HighestPartial = 11_000;

    public float[] Samples { get; } = new float[(int)(seconds * Rate)];

    /// <summary>
    /// Adds one mode of a struck body: a sine that falls to 1/e of its level in <paramref name="decay"/> s.
    /// </summary>
    public Voice Ring(double frequency, double level, double decay)
    {
        if (frequency > HighestPartial)
            return this;

        // A two-pole resonator gives the decaying sine for two multiplications a sample.
        var turn = Math.Tau * frequency / Rate;
        var loss = Math.Exp(-1 / (decay * Rate));
        var (feedback, damping) = (2 * loss * Math.Cos(turn), loss * loss);
        var (previous, current) = (0.0, level * loss * Math.Sin(turn));
        var end = (int)Math.Min(Samples.Length, 12 * decay * Rate);
        for (var i = 1; i < end; i++)
        {
            Samples[i] += (float)current;
            (previous, current) = (current, feedback * current - damping * previous);
        }

        return this;
    }

    /// <summary>
    /// Adds a held tone whose frequency is a function of time; the levels are those of its harmonics.
    /// </summary>
    public Voice Sing(Func<double, double> frequency, params ReadOnlySpan<double> levels)
    {
        const int Stride = 32;
        var (sine, cosine) = (0.0, 1.0);
        for (var start = 0; start < Samples.Length; start += Stride)
        {
            var (turnSine, turnCosine) = Math.SinCos(Math.Tau * frequency(start / Rate) / Rate);
            for (var i = start; i < Math.Min(start + Stride, Samples.Length); i++)
            {
                // Each harmonic follows from the two below it: sin (n+1)x = 2 cos x sin nx - sin (n-1)x.
                var (lower, harmonic, sum) = (0.0, sine, 0.0);
                foreach (var level in levels)
                {
                    sum += level * harmonic;
                    (lower, harmonic) = (harmonic, 2 * cosine * harmonic - lower);
                }

                Samples[i] += (float)sum;
                (sine, cosine) = (sine * turnCosine + cosine * turnSine, cosine * turnCosine - sine * turnSine);
            }
        }

        return this;
    }

    /// <summary>
    /// Adds a band of noise whose centre and level are functions of time: breath, or a mallet's knock.
    /// </summary>
    public Voice Breathe(Func<double, double> centre, Func<double, double> level, double width = 0.5)
    {
        var noise = new Random(Samples.Length);
        var (low, band, smooth) = (0.0, 0.0, 0.0);
        for (var i = 0; i < Samples.Length; i++)
        {
            var turn = Math.Tau * centre(i / Rate) / Rate;
            low += turn * band;
            band += turn * (noise.NextDouble() * 2 - 1 - low - width * band);
            smooth += Math.Min(1, turn) * (band - smooth);
            Samples[i] += (float)(smooth * level(i / Rate));
        }

        return this;
    }

    public Voice Shape(Func<double, double> level)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= (float)level(i / Rate);
        return this;
    }

    /// <summary>Eases in from silence and out to silence over the given seconds, so that neither end clicks.</summary>
    public float[] Finish(double attack, double release)
    {
        var (rise, fall) = ((int)(attack * Rate), (int)(release * Rate));
        for (var i = 0; i < Math.Min(rise, Samples.Length); i++)
            Samples[i] *= Ease((float)i / rise);
        for (var i = 0; i < Math.Min(fall, Samples.Length); i++)
            Samples[^(i + 1)] *= Ease((float)i / fall);
        return Samples;
    }

    public static float Ease(float progress) => progress * progress * (3 - 2 * progress);
}
