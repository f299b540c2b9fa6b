namespace Purrloom.Audio;

/// <summary>How an event chooses among its clips. The examples are for three.</summary>
public enum AudioSourceStrategy
{
    /// <summary>0, 1, 2, 0, 1, 2…</summary>
    Sequence = 0,

    /// <summary>2, 1, 0, 2, 1, 0…</summary>
    Reserve = 1,

    /// <summary>0, 1, 2, 1, 0, 1…</summary>
    Round = 2,

    Random = 3,

    /// <summary>0, 1, 2, 2, 2…</summary>
    SequenceEnd = 4,
}

/// <summary>One sound event, as its group's descriptor lists it. Every play of the event shares the record.</summary>
public sealed class AudioReference
{
    public string? Id { get; set; }

    /// <summary>The addresses of the clips.</summary>
    public string[]? AddressKeys { get; set; }

    public string? Description { get; set; }

    /// <summary>Seconds from the request to the sound, loading included.</summary>
    public float DelayTime { get; set; }

    public float Pitch { get; set; } = 1;

    public float Volume { get; set; } = 1;

    /// <summary>Decibels. Above 0, the play takes a mixer group of its own.</summary>
    public float VolumeAttenuation { get; set; }

    /// <summary>Further plays after the first; -1 loops until cancelled.</summary>
    public int RepeatCount { get; set; }

    /// <summary>Seconds before each repeat.</summary>
    public float RepeatInterval { get; set; }

    public int Priority { get; set; } = 128;

    public AudioSourceStrategy Strategy { get; set; }

    public float LowPassCutoffFrequency { get; set; }

    /// <summary>Below 1 there is no low-pass filter.</summary>
    public float LowPassResonance { get; set; }

    public float HighPassCutoffFrequency { get; set; }

    /// <summary>Below 1 there is no high-pass filter.</summary>
    public float HighPassResonance { get; set; }

    /// <summary>A copy that shares the array of addresses.</summary>
    public AudioReference Clone() => (AudioReference)MemberwiseClone();
}
