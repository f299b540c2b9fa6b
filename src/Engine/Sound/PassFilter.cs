namespace Purrloom.Engine;

/// <summary>A second-order filter on the <see cref="AudioSource"/> of the same object.</summary>
public abstract class PassFilter : Component
{
    /// <summary>Hertz.</summary>
    public float CutoffFrequency { get; set; } = 5000;

    /// <summary>The gain at the cut-off frequency, from 1 to 10.</summary>
    public float ResonanceQ { get; set; } = 1;

    private protected abstract bool PassesLows { get; }

    internal Tuning Tune()
    {
        var cutoff = float.MinNumber(float.MaxNumber(CutoffFrequency, 10), 0.49f * SoundOutput.SampleRate);
        var resonance = float.MinNumber(float.MaxNumber(ResonanceQ, 1), 10);
        return new Tuning(MathF.Tan(MathF.PI * cutoff / SoundOutput.SampleRate), 1 / resonance, PassesLows);
    }

    internal readonly record struct Tuning(float Rate, float Damping, bool PassesLows);

    /// <summary>A state-variable filter, which stays stable at any cut-off and while it is being retuned.</summary>
    internal struct State
    {
        private Vector2 _band;
        private Vector2 _low;

        public Vector2 Filter(Vector2 input, Tuning? tuning)
        {
            if (tuning is not var (rate, damping, passesLows))
                return input;

            var high = (input - ((damping + rate) * _band) - _low) / (1 + (rate * (damping + rate)));
            var band = _band + (rate * high);
            var low = _low + (rate * band);
            (_band, _low) = (band + (rate * high), low + (rate * band));
            return passesLows ? low : high;
        }
    }
}

/// <summary>Takes away what lies above the cut-off.</summary>
public sealed class LowPassFilter : PassFilter
{
    private protected override bool PassesLows => true;

    protected override void OnEnabled() => Get<AudioSource>()?.LowPass = this;

    protected override void OnDisabled() => Get<AudioSource>()?.LowPass = null;
}

/// <summary>Takes away what lies below the cut-off.</summary>
public sealed class HighPassFilter : PassFilter
{
    private protected override bool PassesLows => false;

    protected override void OnEnabled() => Get<AudioSource>()?.HighPass = this;

    protected override void OnDisabled() => Get<AudioSource>()?.HighPass = null;
}
