namespace Vuvizivavu.Kit.Vibrate;

public enum AndroidVibrationType
{
    /// <summary>A plain duration.</summary>
    Default = 0,

    /// <summary>A duration at the first amplitude.</summary>
    OneShot = 1,

    /// <summary>A pattern of timings.</summary>
    DefaultWaveForm = 2,

    /// <summary>A pattern of timings, each with an amplitude.</summary>
    WaveForm = 3,

    PredefineEffect = 4,
}

/// <summary>The system's own effects, by the system's numbers.</summary>
public enum PredefineEffect
{
    Click = 0,
    DoubleClick = 1,
    Tick = 2,
    HeavyClick = 5,
}

/// <summary>The shape of one vibration. Its <see cref="Type"/> decides which of the other values count.</summary>
public sealed class AndroidLevel
{
    /// <summary>Milliseconds.</summary>
    public long[] Timings { get; set; } = [];

    public int[] Amplitudes { get; set; } = [];

    public AndroidVibrationType Type { get; set; }

    /// <summary>The index of the timing to repeat from; -1 plays the pattern once.</summary>
    public int Repeat { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public PredefineEffect Effect { get; set; }
}

/// <summary>A level for Apple devices. The settings carry it, but no service here plays it.</summary>
public sealed class AppleLevel
{
    public float Intensity { get; set; }

    public float Sharpness { get; set; }

    /// <summary>Seconds.</summary>
    public float Duration { get; set; }

    public bool Continuous { get; set; }
}
