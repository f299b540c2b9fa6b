using Purrloom.Device;
using Purrloom.Device.Vibration;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>Vibrates through the app's Java class, and passes its answers on as they are.</summary>
public sealed class AndroidService : IVibration
{
    private readonly AndroidLevel[] _levels = VibrationSettings.LoadSettings().AndroidLevels ?? [];

    private static IVibrateClient Class => Devices.Get<IVibrateClient>();

    /// <summary>Plays any level, configured or not; false for an unknown type.</summary>
    public static bool VibrateCustom(AndroidLevel vibrateLevel)
    {
        // In single precision, which gives a duration such as 0.03 s its whole milliseconds: widened to a double, it
        // would come to just under them, and the cast would drop one.
        var milliseconds = (long)(vibrateLevel.Duration * 1000f);
        return vibrateLevel.Type switch
        {
            AndroidVibrationType.Default => Class.Vibrate(milliseconds),
            AndroidVibrationType.OneShot => Class.VibrateOneShot(milliseconds, vibrateLevel.Amplitudes[0]),
            AndroidVibrationType.DefaultWaveForm => Class.VibratePattern(vibrateLevel.Timings, vibrateLevel.Repeat),
            AndroidVibrationType.WaveForm =>
                Class.VibratePattern(vibrateLevel.Timings, vibrateLevel.Amplitudes, vibrateLevel.Repeat),
            AndroidVibrationType.PredefineEffect => Class.VibratePredefined((int)vibrateLevel.Effect),
            _ => false,
        };
    }

    public bool Haptic(Vibrator.HapticMode mode) => Class.HapticFeedback((int)mode);

    public bool HasVibrator() => Class.CheckVibrator();

    public bool HasAmplitudeControl() => Class.HasAmplitudeControl();

    public bool VibrateCustomLevel(int level) => level >= 0 && level < _levels.Length && VibrateCustom(_levels[level]);

    public void Cancel() => Class.Cancel();
}
