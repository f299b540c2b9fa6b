/*
 * Exercises the handles that Play returns: requests made while the sound is loading, handles whose
 * play is over, and settings applied to one play or to running sounds. A handle carries a token,
 * and Studio.RecordOf uses it to find the record behind the play, which lets a test see that a
 * record is reused. Loading finishes only as the host moves on, so calls made straight after Play
 * still meet a loading play.
 */
using Purrloom.Engine;
using static Purrloom.Audio.Tests.Studio;

namespace Purrloom.Audio.Tests;

public sealed class HandleTests
{
    [Fact]
    public void What_is_asked_of_a_loading_play_is_done_when_it_starts()
    {
        using var studio = new Studio();
        var commands = new List<int>();

        var handle = studio.Player.Play("low");
        handle.Pause();
        handle.Mute = true;
        handle.ExeCmd(_ => commands.Add(1));
        handle.ExeCmd(_ => commands.Add(2));
        Assert.Empty(commands);

        Assert.Equal(0, studio.Listen(1).Peak);
        Assert.Equal([1, 2], commands);
        Assert.False(handle.IsCompleted);
        // The play is resumed but still muted, so silence here shows that the two states are kept
        // apart. The half-second tone outlasts both 0.15 s checks.
        handle.Resume();
        Assert.Empty(studio.Sounding());
        handle.Mute = false;
        Assert.Equal([Low], studio.Sounding());
    }

    [Fact]
    public void An_old_handle_cannot_reach_the_play_that_reuses_its_record()
    {
        using var studio = new Studio();
        var old = studio.Loop("low");
        var record = RecordOf(old);
        // Mute and the fade are left on the record on purpose, to show that the next play does not
        // inherit them.
        old.Mute = true;
        old.FadeOut(0.3f);
        old.Cancel();
        studio.Host.Step();

        Assert.Same(record, RecordOf(studio.Loop("mid")));
        old.Pause();
        old.Cancel();
        old.ExeCmd(client => client.volume = 0);

        // The window lies beyond the 0.3 s of the old fade, so a leftover fade would show as a
        // lower level.
        Assert.Equal(1, studio.Listen(0.6).Between(0.4, 0.6).Level(Mid), 0.02);
        Assert.Equal((true, false, null), (old.IsCompleted, old.Mute, old.GroupId));
    }

    [Fact]
    public void Tokens_start_again_before_they_leave_the_32_bit_range()
    {
        // The counter is static, so its value is put back for the other tests.
        var before = TokenUtility.LastIncrementId;
        TokenUtility.LastIncrementId = int.MaxValue - 1;

        // The tuple is evaluated from left to right: the first token is int.MaxValue - 1 and the
        // next starts again at 0.
        Assert.Equal((int.MaxValue - 1L, 0L), (TokenUtility.GetToken(), TokenUtility.GetToken()));
        TokenUtility.LastIncrementId = before;
    }

    /// <summary>
    /// The level is the product of both factors after limiting to 0 to 1: 1.5 counts as 1 and gives
    /// 0.5, not 0.75, and -0.2 counts as 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.5f, 0.25)]
    [InlineData(1.5f, 0.5f, 0.5)]
    [InlineData(-0.2f, 1f, 0)]
    public void The_coefficients_reach_running_sounds(float global, float group, double level)
    {
        using var studio = new Studio();
        var handle = studio.Loop("low");

        studio.Player.SetGlobalVolumeScaleFactor(global);
        studio.Player.SetGroupVolumeScaleFactor("G", group);

        Assert.Equal(level, studio.Listen(0.2).Between(0.1, 0.2).Level(Low), 0.01);
        Assert.False(handle.IsCompleted);
    }

    /// <summary>
    /// An attenuation of 20 dB leaves a tenth of the level. Both filters have their cutoff a factor
    /// of ten from the 300 Hz tone, and a second-order slope leaves 0.1 squared, or 0.01. The weak
    /// low-pass has the same cutoff but lower resonance, and is expected to change nothing.
    /// </summary>
    [Theory]
    [InlineData("volume", Low, 0.3)]
    [InlineData("pitch", 2 * Low, 1)]
    [InlineData("attenuation", Low, 0.1)]
    [InlineData("low-pass", Low, 0.01)]
    [InlineData("high-pass", Low, 0.01)]
    [InlineData("weak low-pass", Low, 1)]
    public void A_modifier_changes_its_own_play_and_not_the_next(string change, int frequency, double level)
    {
        using var studio = new Studio();
        Action<IAudioReferenceModifiers> setter = change switch
        {
            "volume" => play => play.Volume = 0.3f,
            "pitch" => play => play.Pitch = 2,
            "attenuation" => play => play.VolumeAttenuation = 20,
            "low-pass" => play => (play.LowPassCutoffFrequency, play.LowPassResonance) = (30, 1),
            "high-pass" => play => (play.HighPassCutoffFrequency, play.HighPassResonance) = (3000, 1),
            _ => play => (play.LowPassCutoffFrequency, play.LowPassResonance) = (30, 0.5f),
        };

        // Twice, because the fixture's one mixer group must come back.
        for (var round = 0; round < 2; round++)
        {
            studio.Player.Play("low", setter);
            // Listening for 0.7 s outlasts the tone, so one play has ended before the next begins.
            Assert.Equal(level, studio.Listen(0.7).Between(0.1, 0.2).Level(frequency), 0.01);
            studio.Player.Play("low");
            Assert.Equal(1, studio.Listen(0.7).Between(0.1, 0.2).Level(Low), 0.01);
        }
    }

    [Fact]
    public void A_group_keeps_as_many_sources_as_its_cap_and_the_rest_are_shared_or_destroyed()
    {
        var group = new AudioGroup { MaxPlaybacks = 5, OverPlaybacksAction = OverPlaybacksAction.PlayOnly };
        using var studio = new Studio(group);

        // Of 18 sources the group's pool keeps 5 and the shared pool 10; the other 3 are
        // destroyed, which leaves 15 under the root.
        for (var i = 0; i < 18; i++)
            studio.Player.Play("low");
        studio.Listen(0.7);

        Assert.Equal(5, studio.Player.PipeLineOf(group).AudioPool.IdleCount);
        Assert.Equal(10, PlayerPipeLine.GlobalAudioPool.IdleCount);
        Assert.Equal(15, AudioSourceObjectPool.AudioRoot.Children.Count);
    }

    [Fact]
    public void A_binder_s_sound_follows_its_object()
    {
        using var studio = new Studio(events: "{Id: 'test', AddressKeys: ['300'], RepeatCount: -1}");
        var owner = new SceneObject("Owner");
        owner.Add(new AudioEventBinder { eventId = "test" });
        // An empty id must neither play nor log an error.
        owner.Add(new AudioEventBinder { eventId = "" });

        Assert.Equal([Low], studio.Sounding());
        owner.Active = false;
        Assert.Empty(studio.Sounding());
        owner.Active = true;
        Assert.Equal([Low], studio.Sounding());
        owner.DestroyNow();
        Assert.Empty(studio.Sounding());
        // A single report, so deactivating the object did not finish the play; destroying it did.
        Assert.Equal(["test"], studio.Finished);
        Assert.Empty(studio.Host.Errors);
    }
}
