/*
 * Plays the shipped sound events through the real audio module and measures what the mixer puts
 * out. The constructor registers the settings, starts the module and steps one frame, after which
 * Play must know the events. Recording.Of then runs the host for the given seconds and returns the
 * samples, so recording is also what moves playback on.
 */
using Purrloom.Audio;
using Purrloom.Engine;
using Vuvizivavu.AudioMaster.Runtime.Generated;
using Vuvizivavu.GameServices;
using Vuvizivavu.Settings;

namespace Purrloom.Game.Tests.Sounds;

/// <summary>The game's own groups, descriptors and sounds, heard through the mixer.</summary>
public sealed class ShippedSoundTests : IDisposable
{
    private readonly ServicesHost _host = new();
    private readonly AudioModule _player;

    public ShippedSoundTests()
    {
        SettingStore.RegisterSettings(AudioMasterSettingProvider.Provide());
        _host.StartPackages(_player = new AudioModule());

        // The game never waits for audio, so one frame must be enough for it to know every event.
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Every_effect_is_in_its_group_has_a_sound_of_its_own_and_ends_by_itself()
    {
        // The events come from the generated classes by reflection, with the field's name as the
        // id, so a new effect is tested without being listed here.
        var effects = new[] { typeof(AudioEventsId.GamePlay), typeof(AudioEventsId.CommonUIEffect) }
            .SelectMany(group => group.GetFields(), (group, id) => (Group: group.Name, Id: id.Name));
        var powers = new HashSet<double>();
        foreach (var (group, id) in effects)
        {
            var handle = _player.Play(id);
            Assert.Equal(group, handle.GroupId);

            var heard = Recording.Of(_host, 4);

            Assert.InRange(heard.Peak, 0.15f, 0.65f);
            Assert.True(handle.IsCompleted, id);
            // Two effects that share a sound have the same power and collapse into one entry. The
            // count of 26 below therefore has to change when an effect is added or removed.
            powers.Add(Math.Round(heard.Rms, 7));
        }

        Assert.Equal(26, powers.Count);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void The_music_loops_without_a_seam_lies_under_the_effects_and_can_be_switched_off()
    {
        var music = _player.Play(AudioEventsId.Bgm.GameBGM, play => play.RepeatCount = -1);
        var length = AudioClip.ReadWav(Resources.Locate("Sounds/GameBGM")!).Length;
        Assert.InRange(length, 60, 180);

        Recording.Of(_host, 0.1);
        // Starting 2 seconds before the end puts the seam 2 seconds into the recording, in the
        // middle of the window from 1.9 to 2.1.
        music.ExeCmd(client => client.time = length - 2);
        var seam = Recording.Of(_host, 4).Between(1.9, 2.1);
        var pieces = seam.Samples.Chunk(441).Select(samples => new Recording(samples));
        // A gap would show as a piece that is too quiet, and a click as a large step between
        // samples right at the seam.
        Assert.All(pieces, piece => Assert.InRange(piece.Rms, 0.002, 0.1));
        Assert.InRange(seam.Between(0.099, 0.101).LargestStep, 0, 0.003f);

        _player.Play(AudioEventsId.GamePlay.GameCorrectClick1);
        Assert.True(Recording.Of(_host, 0.3).Rms > 3 * seam.Rms);

        _player.SetAllGroupsEnable(false, disablePlaying: true);
        _player.Play(AudioEventsId.CommonUIEffect.WinPage);
        // The first 0.02 seconds are not measured. After that both the running music and the new
        // effect must be completely silent.
        Assert.Equal(0, Recording.Of(_host, 0.5).Between(0.02, 0.5).Peak);
    }
}
