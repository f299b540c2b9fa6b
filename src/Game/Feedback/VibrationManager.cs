/*
 * Turns three game moments into vibrations, provided the profile's switch is on. Each one passes
 * Vibrate two level indexes and an iOS action: iOS runs the action, and other systems play the
 * first index if strength can vary, else the second. A reward, for instance, plays level 5 or
 * level 2.
 */
using Purrloom.Game.Profile;
using Vuvizivavu.GameServices;
using Vuvizivavu.Kit.Vibrate;

namespace Purrloom.Game.Feedback;

/// <summary>The game's three vibrations. The numbers index the levels in the vibration settings.</summary>
internal static class VibrationManager
{
    public static bool IsVibrationEnable => UserProfile.Get().EnableVibration;

    /// <summary>The vibrator can vary its strength. The device is asked once.</summary>
    public static bool IsAmplitude => PerProcess.Get<State>().HasAmplitudeControl ??= Vibration.HasAmplitudeControl();

    private static IVibration Vibration => GameContext.Resolve<IVibration>()!;

    public static void GameCorrectClick() =>
        Vibrate(withAmplitude: 3, without: 0, onApple: () => Vibration.Haptic(Vibrator.HapticMode.Medium));

    public static void GameWrongClick() =>
        Vibrate(withAmplitude: 4, without: 1, onApple: () => Vibration.VibrateCustomLevel(2));

    public static void RewardGet() =>
        Vibrate(withAmplitude: 5, without: 2, onApple: () => Vibration.Haptic(Vibrator.HapticMode.Light));

    private static void Vibrate(int withAmplitude, int without, Action onApple)
    {
        if (!IsVibrationEnable)
            return;

        if (OperatingSystem.IsIOS())
            onApple();
        else
            Vibration.VibrateCustomLevel(IsAmplitude ? withAmplitude : without);
    }

    private sealed class State
    {
        /// <summary>
        /// Null means not asked yet. A false answer is kept as well, so a device without strength
        /// control is not asked again.
        /// </summary>
        public bool? HasAmplitudeControl { get; set; }
    }
}
