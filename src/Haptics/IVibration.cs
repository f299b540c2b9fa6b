namespace Vuvizivavu.Kit.Vibrate;

/// <summary>The haptics service. A request answers whether the device took it.</summary>
public interface IVibration
{
    bool Haptic(Vibrator.HapticMode mode);

    bool HasVibrator();

    bool HasAmplitudeControl();

    /// <summary>Plays the level at that position in <see cref="VibrationSettings"/>; false if there is none.</summary>
    bool VibrateCustomLevel(int level);

    void Cancel();
}
