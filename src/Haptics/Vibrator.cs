/*
 * Gives static access to haptics by two routes: mode and capability calls go to the registered
 * IVibration, while Vibrate and Android do without it.
 */
using Purrloom.Device;
using Purrloom.Device.Vibration;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Kit.Vibrate;

/// <summary>Haptics for callers that do not hold the service.</summary>
public static class Vibrator
{
    public enum HapticMode
    {
        /// <summary>
        /// AndroidService casts these numbers and passes them to the Java class, so they must not
        /// be renumbered.
        /// </summary>
        Light = 0,
        Medium = 1,
        Heavy = 2,
    }

    public static AndroidVibrator Android { get; } = new();

    /// <summary>
    /// Resolved anew at each use, and throws if nothing is registered.
    /// </summary>
    private static IVibration Service =>
        GameContext.Resolve<IVibration>() ?? throw new InvalidOperationException("No haptics package is registered.");

    /// <summary>The system's simple buzz.</summary>
    public static void Vibrate() => Devices.Get<ISimpleVibration>().Vibrate();

    public static bool Haptic(HapticMode mode) => Service.Haptic(mode);

    public static bool HasVibrator() => Service.HasVibrator();

    public static bool HasAmplitudeControl() => Service.HasAmplitudeControl();
}
