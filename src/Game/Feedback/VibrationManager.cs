using Purrloom.Game.Profile;
using Vuvizivavu.Kit.Vibrate;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Feedback;

/// <summary>The game's three vibrations. The numbers index the levels in the vibration settings.</summary>
internal static class VibrationManager
{
    public static bool IsVibrationEnable => UserProfile.Get().EnableVibration;

    /// <summary>The vibrator can vary its strength. The device is asked once.</summary>
    public static bool IsAmplitude => PerProcess.Get<State>().HasAmplitudeControl ??= Vibration.HasAmplitudeControl();

    private static IVibration Vibration => GameContext.Resolve<IVibration>()!;

    public static void GameCorrectClick() => Vibrate(withAmplitude: 3, without: 0);

    public static void GameWrongClick() => Vibrate(withAmplitude: 4, without: 1);

    public static void RewardGet() => Vibrate(withAmplitude: 5, without: 2);

    private static void Vibrate(int withAmplitude, int without)
    {
        if (IsVibrationEnable)
            Vibration.VibrateCustomLevel(IsAmplitude ? withAmplitude : without);
    }

    private sealed class State
    {
        public bool? HasAmplitudeControl { get; set; }
    }
}
