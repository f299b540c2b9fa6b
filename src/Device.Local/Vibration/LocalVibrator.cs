using System.Runtime.CompilerServices;
using Newtonsoft.Json.Linq;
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

    public bool HapticFeedback(int mode) => Answer(new JObject { ["mode"] = mode });

    public bool Vibrate(long milliseconds) => Answer(new JObject { ["milliseconds"] = milliseconds });

    public bool VibrateOneShot(long milliseconds, int amplitude) =>
        Answer(new JObject { ["milliseconds"] = milliseconds, ["amplitude"] = amplitude });

    public bool VibratePattern(long[] timings, int repeat) =>
        Answer(new JObject { ["timings"] = new JArray(timings), ["repeat"] = repeat });

    public bool VibratePattern(long[] timings, int[] amplitudes, int repeat) =>
        Answer(new JObject
        {
            ["timings"] = new JArray(timings),
            ["amplitudes"] = new JArray(amplitudes),
            ["repeat"] = repeat,
        });

    public bool VibratePredefined(int effect) => Answer(new JObject { ["effect"] = effect });

    public void Cancel() => Answer();

    public void Vibrate() => Answer();

    // Its arguments are written as JSON objects, not anonymous ones, which a find's first vibration would pay for
    // describing and compiling a reader of in its frame.
    private bool Answer(JObject? args = null, [CallerMemberName] string call = "")
    {
        journal.Write("vibrator", call, args: args);
        return kind != VibratorSetting.None;
    }
}
