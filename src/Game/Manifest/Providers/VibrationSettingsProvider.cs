using Vuvizivavu.Kit.Vibrate;

namespace Vuvizivavu.Settings;

/// <summary>
/// A found cat, a wrong tap and a reward: first for any vibrator, then for one with amplitude control.
/// </summary>
internal static class VibrationSettingsProvider
{
    public static VibrationSettings Provide() => new()
    {
        AndroidLevels =
        [
            Effect(PredefineEffect.Click),
            Effect(PredefineEffect.HeavyClick),
            Effect(PredefineEffect.Click),
            Pulse(amplitude: 60, seconds: 0.03f),
            Pulse(amplitude: 80, seconds: 0.2f),
            Pulse(amplitude: 80, seconds: 0.02f),
        ],
        AppleLevels = [new() { Intensity = 0.6f, Sharpness = 0.7f, Duration = 0.08f, Continuous = true }],
    };

    private static AndroidLevel Effect(PredefineEffect effect) =>
        new() { Type = AndroidVibrationType.PredefineEffect, Effect = effect };

    private static AndroidLevel Pulse(int amplitude, float seconds) =>
        new() { Type = AndroidVibrationType.OneShot, Amplitudes = [amplitude], Duration = seconds };
}
