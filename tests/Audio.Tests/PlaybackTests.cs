/*
 * Follows plays from request to end: which clip a strategy picks, what a full or disabled group
 * does, how delay and repeats are timed, and what remains after a failure. Results are read from
 * the tones heard, from the ids in Studio.Finished and from the host's log. The tones last half a
 * second, so tests that need a lasting sound use Loop, and those that need a loading play act
 * before the host moves on.
 */
using Purrloom.Engine;
using static Purrloom.Audio.Tests.Studio;

namespace Purrloom.Audio.Tests;

public sealed class PlaybackTests
{
    /// <summary>
    /// Strategy 2 turns round at both ends without repeating the end clip, and 'SequenceEnd' stays
    /// on the last one.
    /// </summary>
    [Theory]
    [InlineData("'Sequence'", new[] { Low, Mid, High, Low, Mid, High })]
    [InlineData("'Reserve'", new[] { High, Mid, Low, High, Mid, Low })]
    [InlineData("2", new[] { Low, Mid, High, Mid, Low, Mid })]
    [InlineData("'SequenceEnd'", new[] { Low, Mid, High, High, High, High })]
    public void The_strategy_chooses_the_clip_until_it_is_reset(string strategy, int[] expected)
    {
        using var studio = WithThreeClips(strategy);

        Assert.Equal(expected, expected.Select(_ => NextClip(studio)).ToArray());
        // Six plays bring 'Sequence' back to its first clip, where a reset would not show. A
        // seventh moves it on, so the next would be Mid without the reset.
        NextClip(studio);
        studio.Player.ResetTriggerCount("test");
        Assert.Equal(expected[0], NextClip(studio));
    }

    [Fact]
    public void The_random_strategy_reaches_every_clip()
    {
        using var studio = WithThreeClips("'Random'");

        // With even odds, 20 picks miss one of the three clips less than once in a thousand runs.
        Assert.Equal([Low, Mid, High], Enumerable.Range(0, 20).Select(_ => NextClip(studio)).Distinct().Order());
    }

    /// <summary>
    /// The third play meets a cap of 2: Ignore drops it, PlayOnly lets it exceed the cap and Limit
    /// stops the oldest. With a cap of 0 Limit still lets the newest play sound, so each play ends
    /// the one before.
    /// </summary>
    [Theory]
    [InlineData(OverPlaybacksAction.Ignore, 2, new[] { Low, Mid }, "high", null)]
    [InlineData(OverPlaybacksAction.PlayOnly, 2, new[] { Low, Mid, High }, "", "上限：2，该组策略为：[PlayOnly],仅播放")]
    [InlineData(OverPlaybacksAction.Limit, 2, new[] { Mid, High }, "low", "[Limit],停止播放:[low#")]
    [InlineData(OverPlaybacksAction.Limit, 0, new[] { High }, "low mid", "[Limit],停止播放:[mid#")]
    public void A_full_group_follows_its_policy(
        OverPlaybacksAction action, int cap, int[] sounding, string finished, string? logged)
    {
        using var studio = new Studio(new() { MaxPlaybacks = cap, OverPlaybacksAction = action });

        studio.Loop("low");
        studio.Loop("mid");
        studio.Loop("high");

        Assert.Equal(sounding, studio.Sounding());
        Assert.Equal(finished, string.Join(' ', studio.Finished));
        // Where no message is expected, the log must not mention the cap at all.
        Assert.Equal(logged is not null, studio.HasLogged(logged ?? "上限"));
        Assert.Empty(studio.Host.Errors);
    }

    [Fact]
    public void Without_a_device_plays_still_retire_and_make_room()
    {
        using var studio = new Studio(new() { MaxPlaybacks = 1 });
        // Set after the Studio is built, because its constructor switches the device on.
        SoundOutput.HasDevice = false;

        studio.Player.Play("low");
        // Longer than the 0.5 s tone, so "low" retires by time alone and frees the only place for
        // "mid".
        studio.Host.Advance(0.6);
        studio.Player.Play("mid");
        studio.Host.Advance(0.1);

        Assert.Equal(["low"], studio.Finished);
        Assert.Equal(1, studio.Player.GetPlayingEventCount("mid"));
        Assert.Equal(0, Addresses.CountLoads("300"));
    }

    [Fact]
    public void A_play_waits_its_delay_then_repeats_at_its_interval()
    {
        // RepeatCount 2 means two plays after the first. With the delay and the gaps, the tones
        // start at 0.5, 1.5 and 2.5 s, which is the pattern ".#.#.#..".
        using var studio = new Studio(
            events: "{Id: 'test', AddressKeys: ['300'], DelayTime: 0.5, RepeatCount: 2, RepeatInterval: 0.5}");

        var handle = studio.Player.Play("test");
        var heard = studio.Listen(4);

        // Each half second is trimmed by 0.1 s at both ends to keep clear of the edges of the
        // tones.
        var halfSeconds = Enumerable.Range(0, 8).Select(half => heard.Between((half / 2.0) + 0.1, (half / 2.0) + 0.4));
        Assert.Equal(".#.#.#..", string.Concat(halfSeconds.Select(part => part.Level(Low) > 0.5 ? '#' : '.')));
        Assert.Equal(["test"], studio.Finished);
        Assert.True(handle.IsCompleted);
    }

    [Fact]
    public void Loading_counts_against_the_delay()
    {
        using var studio = new Studio(events: "{Id: 'test', AddressKeys: ['300'], DelayTime: 1}");

        studio.Player.Play("test");
        // The load falls within this single step of 0.6 s. The delay of 1 s runs from Play, so 0.4
        // s is left and the tone starts 0.4 s into the recording.
        studio.Host.StepBy(TimeSpan.FromSeconds(0.6));
        var heard = studio.Listen(0.6);

        Assert.Equal(0, heard.Between(0, 0.35).Peak);
        Assert.Equal(1, heard.Between(0.45, 0.55).Level(Low), 0.02);
    }

    [Fact]
    public void A_group_that_is_off_refuses_plays_and_keeps_no_record_of_them()
    {
        using var studio = new Studio();
        var player = studio.Player;
        studio.Loop("low");

        player.SetGroupEnable("G", false, disablePlaying: false);
        var refused = player.Play("mid");
        Assert.Equal([Low], studio.Sounding());
        Assert.True(refused.IsCompleted);
        Assert.Null(RecordOf(refused));
        Assert.Empty(studio.Finished);

        player.SetAllGroupsEnable(true, false);
        // Still loading, so it is missing from the playing count but found among the handles of
        // its event and group.
        var loading = player.Play("high");
        Assert.Equal(0, player.GetPlayingEventCount("high"));
        Assert.Equal([loading], player.FindHandles("high"));
        Assert.Equal(2, player.FindGroupPlayingHandles("G").Length);

        player.SetGroupEnable("G", false, disablePlaying: true);
        // Until the host moves on, "low" still counts as playing; the Sounding call below lets the
        // stop take effect.
        Assert.Equal(1, player.GetPlayingEventCount("low"));
        Assert.Empty(studio.Sounding());
        Assert.Equal(["high", "low"], studio.Finished.Order());
        Assert.Null(RecordOf(loading));
        // The load that was under way when its play was stopped must be released too.
        Assert.Equal(0, Addresses.CountLoads("700"));
    }

    /// <summary>
    /// An id without a group fails before a play exists, so nothing is reported finished; once the
    /// group is found, the failed play is reported once. Ids are case-sensitive, hence "LOW".
    /// </summary>
    [Theory]
    [InlineData("nothing", "", "未找到事件Id[nothing]的所在的组", 0)]
    [InlineData("LOW", "", "未找到事件Id[LOW]的所在的组", 0)]
    [InlineData("test", "", "未在组[G]找到事件Id[test]的相关配置.", 1)]
    [InlineData("test", "{Id: 'test'}", "音频[test]配置的 Audio clip 为空.", 1)]
    [InlineData("test", "{Id: 'test', AddressKeys: ['1', '2'], Strategy: 9}", "音频[test]配置的 AudioSourceStrategy异常.", 1)]
    public void A_missing_configuration_is_thrown_or_logged(string id, string events, string message, int reports)
    {
        // The block disposes the strict studio before the lenient one starts, since they share
        // process-wide state.
        using (var strict = new Studio(events: events))
        {
            // Loads the descriptor of G first, so that the faulty id then throws from Play itself
            // and not during a later step. The loop does not end, so it adds nothing to Finished.
            strict.Loop("low");
            Assert.Equal(message, Assert.Throws<InvalidOperationException>(() => strict.Player.Play(id)).Message);
            Assert.Equal(reports, strict.Finished.Count);
        }

        using var lenient = new Studio(events: events, configure: settings => settings.ThrowMissingException = false);
        var handle = lenient.Loop(id);

        Assert.Contains(message, Assert.Single(lenient.Host.Errors));
        Assert.Equal(reports, lenient.Finished.Count);
        Assert.True(handle.IsCompleted);
        Assert.Null(RecordOf(handle));
    }

    [Fact]
    public void A_failed_load_and_a_failing_setter_or_listener_leave_nothing_behind()
    {
        using var studio = new Studio(events: "{Id: 'test', AddressKeys: ['absent']}");
        // Added after the listener in Studio that fills Finished, so the ids are recorded before
        // this one throws.
        studio.Player.OnAudioFinishedEvent += (_, _) => throw new FormatException();

        studio.Player.Play("test");
        studio.Player.Play("low", _ => throw new FormatException());
        studio.Player.Play("mid");
        studio.Listen(1);

        Assert.Equal(["test", "low", "mid"], studio.Finished);
        Assert.True(studio.HasLogged("加载音频资源出错:"));
        Assert.Empty(studio.Player.FindPlayingHandles());
        Assert.Equal(0, Addresses.CountLoads("absent") + Addresses.CountLoads("300") + Addresses.CountLoads("500"));
    }

    /// <summary>
    /// The strategy goes into the JSON as it stands, so names bring their own quotes and a number
    /// can be given bare.
    /// </summary>
    private static Studio WithThreeClips(string strategy) =>
        new(events: $"{{Id: 'test', AddressKeys: ['300', '500', '700'], Strategy: {strategy}}}");

    /// <summary>
    /// Cancels the play after hearing it, so that the next call finds only its own tone.
    /// </summary>
    private static int NextClip(Studio studio)
    {
        var handle = studio.Player.Play("test");
        var tone = Assert.Single(studio.Sounding());
        handle.Cancel();
        return tone;
    }
}
