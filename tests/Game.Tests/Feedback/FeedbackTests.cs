/*
 * Runs the game with its real packages and checks that the music, sound and vibration switches act
 * on their own outputs. Audio is judged by the number of playing events that the audio master
 * reports, vibration by the calls that the run's journal holds for the vibrator. Both tests start
 * the game through one Installation, whose data folder lasts from one start to the next.
 */
using Newtonsoft.Json;
using Purrloom.Audio;
using Purrloom.Device;
using Purrloom.Game.Feedback;
using Purrloom.Game.Tests.Fixtures;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Tests.Feedback;

public sealed class FeedbackTests : IDisposable
{
    private const string Music = "GameBGM";
    private const string Sound = "GameWinCelebrate";

    private readonly Installation _game = new Installation().WithRealPackages();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Each_switch_silences_its_own_sounds_and_is_remembered()
    {
        var run = _game.Start();
        Assert.Equal((1, 1), PlayBoth(run));
        // Asking for music that is already playing returns null and starts no second copy.
        Assert.Null(AudioManager.PlayBackground(Music));

        AudioManager.SetEnableSound(false);
        Assert.Equal((1, 0), PlayBoth(run));

        AudioManager.SetEnableSound(true);
        AudioManager.SetEnableMusic(false);
        Assert.Equal((0, 1), PlayBoth(run));

        // Start closes the first run and opens another on the same data, so music must still be
        // off and sound on.
        run = _game.Start();
        AudioManager.Init();
        Assert.Equal((0, 1), PlayBoth(run));

        AudioManager.SetEnableMusic(true);
        Assert.Equal(1, PlayBoth(run).Music);
    }

    [Theory]
    [InlineData(VibratorSetting.Plain, """{"effect":0}{"effect":5}{"effect":0}""")]
    [InlineData(
        VibratorSetting.Amplitude,
        """{"milliseconds":30,"amplitude":60}{"milliseconds":200,"amplitude":80}{"milliseconds":20,"amplitude":80}""")]
    public void Vibrations_suit_the_device_and_stop_with_their_switch(VibratorSetting vibrator, string expected)
    {
        // Settings are handed over when the run is built, so they have to change before Start.
        _game.Settings = _game.Settings with { Vibrator = vibrator };
        var run = _game.Start();

        // The pass with the switch off comes first and must leave no trace, so three records are
        // expected from six calls.
        foreach (var isOn in new[] { false, true })
        {
            run.Profile.SetEnableVibration(isOn);
            VibrationManager.GameCorrectClick();
            VibrationManager.GameWrongClick();
            VibrationManager.RewardGet();
        }

        var vibrations = run.Calls("vibrator").Where(line => ((string)line["call"]!).StartsWith("Vibrate"));
        Assert.Equal(expected, string.Concat(vibrations.Select(line => line["args"]!.ToString(Formatting.None))));
    }

    private static (int Music, int Sound) PlayBoth(GameRun run)
    {
        AudioManager.PlayBackground(Music);
        AudioManager.Play(Sound);
        run.Advance(0.3);
        // Resolved on each call, because a restart replaces the services of the run before.
        var audio = GameContext.Resolve<IAudioMaster>()!;
        return (audio.GetPlayingEventCount(Music), audio.GetPlayingEventCount(Sound));
    }
}
