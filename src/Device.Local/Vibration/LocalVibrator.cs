using System.Runtime.CompilerServices;
using Purrloom.Device.Vibration;

namespace Purrloom.Device.Local;

/// <summary>
/// A desktop has no vibrator, and says so unless the settings simulate one. Every call is journalled.
/// </summary>
internal sealed class LocalVibrator(VibratorSetting kind, Journal journal) : IVibrateClient, ISimpleVibration
{
    public static void Install(AppSettings settings, Journal journal)
    {
        var vibrator = new LocalVibrator(settings.Vibrator, journal);
        Devices.Provide<IVibrateClient>(vibrator);
        Devices.Provide<ISimpleVibration>(vibrator);
    }

    public bool CheckVibrator() => Answer();

    public bool HasAmplitudeControl() => Answer(call: "hasAmplitudeControl") && kind == VibratorSetting.Amplitude;

    public bool HapticFeedback(int mode) => Answer(new { mode });

    public bool Vibrate(long milliseconds) => Answer(new { milliseconds });

    public bool VibrateOneShot(long milliseconds, int amplitude) => Answer(new { milliseconds, amplitude });

    public bool VibratePattern(long[] timings, int repeat) => Answer(new { timings, repeat });

    public bool VibratePattern(long[] timings, int[] amplitudes, int repeat) =>
        Answer(new { timings, amplitudes, repeat });

    public bool VibratePredefined(int effect) => Answer(new { effect });

    public void Cancel() => Answer();

    public void Vibrate() => Answer();

    private bool Answer(object? args = null, [CallerMemberName] string call = "")
    {
        journal.Write("vibrator", call, args: args);
        return kind != VibratorSetting.None;
    }
}
