/*
 * Lets the caller of one play adjust its parameters without touching the configuration that other
 * plays of the event share. When a setter is given, PlayRequest clones the configured reference,
 * wraps the clone in AudioReferenceModifiers and runs the setter, all before the source is set up
 * from that clone. The wrapper holds no values of its own: its properties read and write the clone
 * directly.
 */
namespace Purrloom.Audio;

/// <summary>The parameters of an <see cref="AudioReference"/> that one play may change for itself.</summary>
public interface IAudioReferenceModifiers
{
    float DelayTime { get; set; }

    float Pitch { get; set; }

    float Volume { get; set; }

    float VolumeAttenuation { get; set; }

    /// <summary>
    /// A negative count keeps a started play from completing by itself, so it lasts until it is
    /// cancelled; see TokenHost.IsCompleted.
    /// </summary>
    int RepeatCount { get; set; }

    float RepeatInterval { get; set; }

    int Priority { get; set; }

    float LowPassCutoffFrequency { get; set; }

    float LowPassResonance { get; set; }

    float HighPassCutoffFrequency { get; set; }

    float HighPassResonance { get; set; }
}

/// <summary>Wraps a play's private copy of its event's configuration.</summary>
internal sealed class AudioReferenceModifiers(AudioReference copy) : IAudioReferenceModifiers
{
    public float DelayTime { get => copy.DelayTime; set => copy.DelayTime = value; }

    public float Pitch { get => copy.Pitch; set => copy.Pitch = value; }

    public float Volume { get => copy.Volume; set => copy.Volume = value; }

    public float VolumeAttenuation { get => copy.VolumeAttenuation; set => copy.VolumeAttenuation = value; }

    public int RepeatCount { get => copy.RepeatCount; set => copy.RepeatCount = value; }

    public float RepeatInterval { get => copy.RepeatInterval; set => copy.RepeatInterval = value; }

    public int Priority { get => copy.Priority; set => copy.Priority = value; }

    public float LowPassCutoffFrequency
    {
        get => copy.LowPassCutoffFrequency;
        set => copy.LowPassCutoffFrequency = value;
    }

    public float LowPassResonance { get => copy.LowPassResonance; set => copy.LowPassResonance = value; }

    public float HighPassCutoffFrequency
    {
        get => copy.HighPassCutoffFrequency;
        set => copy.HighPassCutoffFrequency = value;
    }

    public float HighPassResonance { get => copy.HighPassResonance; set => copy.HighPassResonance = value; }
}
