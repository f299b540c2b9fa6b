namespace Purrloom.Device.Vibration;

/// <summary>
/// The Java class <c>com.nimbra3d.vibration.VibrateClient</c>. Times are in milliseconds, and each request answers
/// whether the device took it.
/// </summary>
public interface IVibrateClient
{
    bool CheckVibrator();

    /// <summary>In Java, "hasAmplitudeControl".</summary>
    bool HasAmplitudeControl();

    bool HapticFeedback(int mode);

    bool Vibrate(long milliseconds);

    bool VibrateOneShot(long milliseconds, int amplitude);

    /// <param name="repeat">The index of the timing to repeat from; -1 plays the pattern once.</param>
    bool VibratePattern(long[] timings, int repeat);

    /// <inheritdoc cref="VibratePattern(long[], int)"/>
    bool VibratePattern(long[] timings, int[] amplitudes, int repeat);

    bool VibratePredefined(int effect);

    void Cancel();
}

/// <summary>The engine's own vibration: one buzz, whose shape the system chooses.</summary>
public interface ISimpleVibration
{
    void Vibrate();
}
