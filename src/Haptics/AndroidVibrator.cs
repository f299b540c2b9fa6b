/*
 * Wraps the arguments of each call in a new AndroidLevel and plays it through
 * AndroidService.VibrateCustom, whose answer it returns.
 */
namespace Vuvizivavu.Kit.Vibrate;

/// <summary>One-off vibrations, for callers that want a shape without configuring a level.</summary>
public sealed class AndroidVibrator
{
    /// <summary>
    /// Amplitudes stay empty, because the branch for this type reads only the timings and the
    /// repeat index. A repeat of 0 starts again from the first timing.
    /// </summary>
    public bool Vibrate(long[] pattern, int repeat) => AndroidService.VibrateCustom(
        new() { Type = AndroidVibrationType.DefaultWaveForm, Timings = pattern, Repeat = repeat });

    public bool Vibrate(long[] pattern, int[] amplitudes, int repeat) => AndroidService.VibrateCustom(
        new() { Type = AndroidVibrationType.WaveForm, Timings = pattern, Amplitudes = amplitudes, Repeat = repeat });

    /// <summary>
    /// The effect goes on as its enum number, so HeavyClick is sent as 5.
    /// </summary>
    public bool Vibrate(PredefineEffect effect) => AndroidService.VibrateCustom(
        new() { Type = AndroidVibrationType.PredefineEffect, Effect = effect });

    /// <param name="millionSeconds">The duration in milliseconds.</param>
    public bool VibrateOneShot(long millionSeconds, int amplitude) => AndroidService.VibrateCustom(
        new() { Type = AndroidVibrationType.OneShot, Duration = millionSeconds / 1000f, Amplitudes = [amplitude] });
}
