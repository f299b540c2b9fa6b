namespace Purrloom.Audio;

public enum TransitionMode
{
    /// <summary>A new play stops the group's running plays.</summary>
    Immediate = 0,

    /// <summary>The previous play fades out, and then the new one fades in.</summary>
    Smooth = 1,
}

/// <summary>The transition between consecutive plays of a group.</summary>
public sealed class MutualConfig
{
    public TransitionMode transitionMode;

    /// <summary>Seconds for each of the two fades.</summary>
    public float transitionDuration;

    /// <summary>How far a fade has come, as a function of its time; both run from 0 to 1.</summary>
    public Func<float, float> transitionCurve = time => time;
}
