/*
 * Measures fades and handovers between plays by recording the output and reading the level of one
 * tone at a chosen moment. Each Listen moves the host on from where the last one stopped, so the
 * order of calls is the timeline, while the times given to At count from the start of their own
 * recording.
 */
using Purrloom.Engine;
using static Purrloom.Audio.Tests.Studio;

namespace Purrloom.Audio.Tests;

public sealed class FadeTests
{
    /// <summary>
    /// Tolerance for points on a slope, where the level changes within the measured window; flat
    /// stretches use tighter values.
    /// </summary>
    private const double Slack = 0.06;

    [Fact]
    public void A_play_fades_in_and_out_in_game_time()
    {
        using var studio = new Studio(events: "{Id: 'test', AddressKeys: ['300'], RepeatCount: -1, Volume: 0.8}");

        var handle = studio.Player.Play("test", fadeInDuration: 1);
        var rising = studio.Listen(1.5);
        Assert.Equal(0.4, At(rising, 0.5, Low), Slack);
        Assert.Equal(0.8, At(rising, 1.3, Low), 0.01);

        // Falling from 0.8 over 1 s gives 0.6 after 0.25 s and 0.4 after 0.5 s. A clock scale of 0
        // holds it there, and the last 0.6 s covers the remaining half.
        handle.FadeOut(1);
        Assert.Equal(0.6, At(studio.Listen(0.5), 0.25, Low), Slack);
        Clock.Scale = 0;
        Assert.Equal(0.4, At(studio.Listen(2), 1.5, Low), Slack);
        Clock.Scale = 1;
        studio.Listen(0.6);
        Assert.Equal(["test"], studio.Finished);
    }

    [Fact]
    public void A_play_that_cannot_be_heard_is_cancelled_instead_of_faded()
    {
        using var studio = new Studio();
        var silenced = studio.Loop("low");
        studio.Player.SetGroupVolumeScaleFactor("G", 0);
        var loading = studio.Player.Play("mid");

        // Neither 5 s fade gets any time to run, yet both plays must be complete at the assertion.
        silenced.FadeOut(5);
        loading.FadeOut(5);

        Assert.True(silenced.IsCompleted && loading.IsCompleted);
    }

    [Fact]
    public void In_an_immediate_group_a_play_stops_those_started_but_not_those_loading()
    {
        using var studio = new Studio(new() { MutualConfig = new() });
        studio.Loop("low");

        studio.Player.Play("mid");
        // "mid" is still loading here as the host has not moved, so only "low" is stopped.
        studio.Player.Play("high");

        Assert.Equal([Mid, High], studio.Sounding());
    }

    [Fact]
    public void In_a_smooth_group_one_play_fades_out_along_the_curve_before_the_next_fades_in()
    {
        using var studio = Smooth();

        // The curve is time squared: halfway through its fade "low" has lost 0.25 and stands at
        // 0.75. "mid" starts after that second and is at 0.25 halfway through its own.
        studio.Player.Play("mid", play => play.RepeatCount = -1);
        var heard = studio.Listen(2.4);

        Assert.Equal(0.75, At(heard, 0.5, Low), Slack);
        Assert.Equal(0, At(heard, 0.9, Mid), 0.02);
        Assert.Equal(0, At(heard, 1.2, Low), 0.02);
        Assert.Equal(0.25, At(heard, 1.5, Mid), Slack);
        Assert.Equal(1, At(heard, 2.3, Mid), 0.01);
        Assert.Equal(["low"], studio.Finished);
    }

    [Fact]
    public void A_third_play_during_a_handover_ends_both_others_and_starts_at_once()
    {
        using var studio = Smooth();
        studio.Loop("mid");

        // Only 0.05 s after "mid" was asked for, so "low" is still fading out.
        studio.Loop("high");
        var heard = studio.Listen(1.2);

        Assert.Equal(["low", "mid"], studio.Finished);
        Assert.Equal(0, heard.Level(Low) + heard.Level(Mid), 0.02);
        Assert.Equal(1, At(heard, 1.1, High), 0.01);
    }

    [Fact]
    public void A_play_refused_by_the_cap_has_already_ended_its_predecessor()
    {
        using var studio = Smooth(cap: 1);

        studio.Loop("mid");

        Assert.Empty(studio.Sounding());
        // About 0.2 s has passed, less than the 1 s transition, so "low" was cut short and not
        // faded to its end.
        Assert.Equal(["mid", "low"], studio.Finished);
    }

    /// <summary>A smooth group in which "low" has faded in.</summary>
    private static Studio Smooth(int cap = 5)
    {
        var transition = new MutualConfig
        {
            transitionMode = TransitionMode.Smooth,
            transitionDuration = 1,
            transitionCurve = time => time * time,
        };
        var studio = new Studio(new() { MaxPlaybacks = cap, MutualConfig = transition });
        studio.Loop("low");
        // Outlasts the 1 s transition, so tests start with "low" at full volume.
        studio.Listen(1.1);
        return studio;
    }

    private static double At(Recording heard, double time, int tone) =>
        heard.Between(time - 0.05, time + 0.05).Level(tone);
}
