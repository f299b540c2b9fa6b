/*
 * Checks that vibration requests reach the device with the right call and arguments. Start builds
 * a host with a chosen kind of vibrator, registers the levels below and starts the module, and
 * Calls then reads the device's journal as compact text. The module is reached either through the
 * Vibrator facade or as the resolved IVibration.
 */
using Newtonsoft.Json;
using Purrloom.Device;
using Vuvizivavu.GameServices;
using Vuvizivavu.Kit.Vibrate;

namespace Purrloom.Haptics.Tests;

public sealed class VibrationTests
{
    /// <summary>
    /// A level's number is its index here, so the cases below depend on the order. The last entry
    /// has a type outside the named ones, to be refused.
    /// </summary>
    private static readonly AndroidLevel[] Levels =
    [
        new() { Type = AndroidVibrationType.Default, Duration = 0.08f },
        new() { Type = AndroidVibrationType.OneShot, Duration = 0.03f, Amplitudes = [60, 99] },
        new() { Type = AndroidVibrationType.DefaultWaveForm, Timings = [0, 20], Repeat = -1 },
        new() { Type = AndroidVibrationType.WaveForm, Timings = [5], Amplitudes = [7] },
        new() { Type = AndroidVibrationType.PredefineEffect, Effect = PredefineEffect.HeavyClick },
        new() { Type = (AndroidVibrationType)9 },
    ];

    /// <summary>
    /// Durations in seconds become milliseconds, so 0.08 gives 80. A one-shot uses just the first
    /// of its amplitudes, and a waveform without a repeat sends 0. Level 5 has an unknown type,
    /// while 6 and -1 lie outside the list, and these three return false without a call.
    /// </summary>
    [Theory]
    [InlineData(0, """Vibrate{"milliseconds":80}""")]
    [InlineData(1, """VibrateOneShot{"milliseconds":30,"amplitude":60}""")]
    [InlineData(2, """VibratePattern{"timings":[0,20],"repeat":-1}""")]
    [InlineData(3, """VibratePattern{"timings":[5],"amplitudes":[7],"repeat":0}""")]
    [InlineData(4, """VibratePredefined{"effect":5}""")]
    [InlineData(5, null)]
    [InlineData(6, null)]
    [InlineData(-1, null)]
    public void A_level_reaches_the_device_in_its_shape(int level, string? call)
    {
        using var host = Start(VibratorSetting.Amplitude);

        Assert.Equal(call is not null, GameContext.Resolve<IVibration>()!.VibrateCustomLevel(level));
        // SingleOrDefault gives null when nothing was sent and throws when more than one call was.
        Assert.Equal(call, Calls(host).SingleOrDefault());
    }

    /// <summary>
    /// A plain vibrator accepts a one-shot with an amplitude although it reports no control over
    /// it. The calls are the same for the three settings, so requests go out even when there is no
    /// vibrator to answer them.
    /// </summary>
    [Theory]
    [InlineData(VibratorSetting.None, false, false)]
    [InlineData(VibratorSetting.Plain, true, false)]
    [InlineData(VibratorSetting.Amplitude, true, true)]
    public void The_facade_passes_on_what_the_device_answers(VibratorSetting setting, bool exists, bool hasAmplitude)
    {
        using var host = Start(setting);

        Assert.Equal(exists, Vibrator.HasVibrator());
        Assert.Equal(hasAmplitude, Vibrator.HasAmplitudeControl());
        Assert.Equal(exists, Vibrator.Haptic(Vibrator.HapticMode.Heavy));
        Assert.Equal(exists, Vibrator.Android.VibrateOneShot(250, 100));
        Vibrator.Vibrate();
        GameContext.Resolve<IVibration>()!.Cancel();

        Assert.Equal(
            [
                "CheckVibrator", "hasAmplitudeControl", """HapticFeedback{"mode":2}""",
                """VibrateOneShot{"milliseconds":250,"amplitude":100}""", "Vibrate", "Cancel",
            ],
            Calls(host));
    }

    [Fact]
    public void A_module_that_has_not_started_does_nothing()
    {
        using var host = Start(VibratorSetting.Amplitude);
        // This second module is never handed to the host, so an empty journal shows that it did
        // not reach the device through the started one.
        var idle = new VibrationModule();

        idle.Cancel();

        Assert.False(idle.HasVibrator() || idle.VibrateCustomLevel(0));
        Assert.Empty(Calls(host));
    }

    /// <summary>
    /// The settings are registered before the module starts, so it finds the levels there. The
    /// caller disposes the host.
    /// </summary>
    private static ServicesHost Start(VibratorSetting vibrator)
    {
        var host = new ServicesHost(new AppSettings { Vibrator = vibrator });
        SettingStore.RegisterSettings(new VibrationSettings { AndroidLevels = Levels });
        host.StartPackages(new VibrationModule());
        return host;
    }

    /// <summary>
    /// A call without arguments appears as its bare name. Leaving out white space lets the tests
    /// compare whole strings.
    /// </summary>
    private static IEnumerable<string> Calls(TestHost host) => host.Journal
        .SentTo("vibrator")
        .Select(line => line["call"] + line["args"]?.ToString(Formatting.None));
}
