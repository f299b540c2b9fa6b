namespace Purrloom.Content.Sounds;

/// <summary>
/// A soft room. The sound is smeared by all-pass stages and then circulates through eight delay lines that all feed
/// each other, losing its highs on the way.
/// </summary>
internal sealed class Reverb(double decay)
{
    private const float Smear = 0.65f;
    private const float Brightness = 0.55f;

    // Primes, so that the echoes never fall into step.
    private static readonly int[] SmearLengths = [149, 211, 379, 547];
    private static readonly int[] LineLengths = [1117, 1361, 1613, 1901, 2203, 2549, 2903, 3307];

    private readonly DelayLine[] _smears = [.. SmearLengths.Select(length => new DelayLine(length))];
    private readonly DelayLine[] _lines = [.. LineLengths.Select(length => new DelayLine(length))];

    /// <summary>What a round trip through each line keeps, so that all of them lose 60 dB in the same time.</summary>
    private readonly float[] _kept =
        [.. LineLengths.Select(length => (float)Math.Pow(10, -3.0 * length / (decay * Track.SampleRate)))];

    /// <summary>Adds the room's answer to the recording.</summary>
    public void Add(float[] left, float[] right, float level)
    {
        var echoes = new float[_lines.Length];
        var rumble = 0f;
        for (var i = 0; i < left.Length; i++)
        {
            // The bass stays dry, or it would boom. The tiny offset keeps silence clear of slow subnormal numbers.
            var dry = (left[i] + right[i]) / 2;
            rumble += 0.03f * (dry + 1e-12f - rumble);
            var input = Smeared(dry - rumble + 1e-9f);

            var sum = 0f;
            for (var line = 0; line < echoes.Length; line++)
            {
                echoes[line] += Brightness * (_lines[line].Oldest * _kept[line] - echoes[line]);
                sum += echoes[line];
            }

            // A reflection about the mean mixes every line into every other without adding energy.
            for (var line = 0; line < echoes.Length; line++)
                _lines[line].Push(echoes[line] - sum / 4 + (line % 3 == 0 ? -input : input));

            left[i] += level * (echoes[0] - echoes[2] + echoes[5] - echoes[7]) / 2;
            right[i] += level * (echoes[1] - echoes[3] + echoes[4] - echoes[6]) / 2;
        }
    }

    private float Smeared(float sample)
    {
        foreach (var stage in _smears)
        {
            var stored = sample + Smear * stage.Oldest;
            sample = stage.Oldest - Smear * stored;
            stage.Push(stored);
        }

        return sample;
    }

    private sealed class DelayLine(int length)
    {
        private readonly float[] _samples = new float[length];
        private int _next;

        public float Oldest => _samples[_next];

        public void Push(float sample)
        {
            _samples[_next] = sample;
            if (++_next == _samples.Length)
                _next = 0;
        }
    }
}
