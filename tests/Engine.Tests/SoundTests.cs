/*
 * Checks playback by recording what the host mixes and measuring it: the level at one frequency,
 * the peak, and the largest step between samples. Play starts a generated tone on a new source,
 * and Listen lets a given time pass while it records. Time moves as a test listens or advances the
 * host, so the order of changes and listens sets what each recording holds. The clip file tests
 * work on WAV files that they write to temporary folders.
 */
namespace Purrloom.Engine.Tests;

public sealed class SoundTests : IDisposable
{
    /// <summary>A little more than a 200 Hz test tone ever moves between two samples.</summary>
    private const float Smooth = 0.012f;

    private readonly TestHost _host = new();

    /// <summary>
    /// The host is made first, by the field initialiser. The device flag is static and one test
    /// turns it off, so it is set again for each test.
    /// </summary>
    public SoundTests() => SoundOutput.HasDevice = true;

    public void Dispose() => _host.Dispose();

    [Fact]
    public void No_control_and_no_loop_point_makes_a_click()
    {
        // The clip holds 20 whole cycles (200 Hz for 0.1 seconds), so its end meets its start
        // smoothly and a click at the loop point would be the player's doing.
        var source = Play(200, seconds: 0.1);
        source.Loop = true;
        // The leading zero sample makes the step from silence into the first sound count too.
        var heard = new Recording([0]).Then(Listen(0.35));
        Assert.Equal(1, heard.Level(200), 0.02);

        (Action Change, double Level)[] steps =
        [
            (source.Pause, 0), (source.Unpause, 1), (() => source.Mute = true, 0), (() => source.Mute = false, 1),
            (() => _host.SetPaused(true), 0), (() => _host.SetPaused(false), 1), (() => source.Time = 0.0333f, 1),
            (() => source.Volume = 0.5f, 0.5), (() => source.Loop = false, 0), (() => source.Play(), 0),
            (() => { source.Loop = true; source.Play(); }, 0.5), (source.Stop, 0),
        ];
        // Each change acts on the state the earlier ones left. With Loop off, the 0.1 second clip
        // has run out before the measured window opens, hence 0 even after Play; the volume of 0.5
        // still holds when looping resumes.
        foreach (var (change, level) in steps)
        {
            change();
            var after = Listen(0.25);
            // The first 0.15 seconds are left out of the level, which gives a fade time to end,
            // but stay in the joined recording, where a click would show.
            Assert.Equal(level, after.Between(0.15, 0.25).Level(200), 0.02);
            heard = heard.Then(after);
        }

        Assert.InRange(heard.LargestStep, 0, Smooth);
    }

    [Fact]
    public void A_loud_mix_is_turned_down_instead_of_clipped()
    {
        // Tones of one pitch that start together add up in phase, so the mix is twelve times as
        // strong as one.
        for (var i = 0; i < 12; i++)
            Play(200);

        var heard = Listen(0.5);

        Assert.InRange(heard.Peak, 0.9f, 1f);
        Assert.InRange(heard.Between(0.1, 0.5).Level(600), 0, 0.02); // Clipping would add this overtone.
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_source_keeps_time_with_or_without_a_device(bool hasDevice)
    {
        SoundOutput.HasDevice = hasDevice;
        Action<double> pass = hasDevice ? seconds => Listen(seconds) : _host.Advance;
        var source = Play(200, sampleRate: 22_050, delay: 0.5f);
        source.Pitch = 2;

        // After the delay of 0.5, 0.25 seconds at pitch 2 reach 0.5 in the clip. The pause adds
        // nothing; 0.2 more reach 0.9, still playing, and 0.1 more pass the end at 1.
        pass(0.75);
        Assert.Equal(0.5, source.Time, 0.01);
        source.Pause();
        pass(2);
        source.Unpause();
        pass(0.2);
        Assert.True(source.IsPlaying);
        pass(0.1);
        Assert.False(source.IsPlaying);
    }

    /// <summary>
    /// At the cut-off itself the level equals the resonance, 3. At 8000 Hz, three octaves above, a
    /// slope that only halves the level per octave would leave about 0.125 and fail the tolerance
    /// of 0.03.
    /// </summary>
    [Theory]
    [InlineData(typeof(LowPassFilter), 100, 1)]
    [InlineData(typeof(LowPassFilter), 1000, 3)]
    [InlineData(typeof(LowPassFilter), 8000, 0)]
    [InlineData(typeof(HighPassFilter), 100, 0)]
    [InlineData(typeof(HighPassFilter), 8000, 1)]
    public void A_filter_passes_its_side_of_the_cut_off(Type kind, int frequency, double level)
    {
        var filter = (PassFilter)Play(frequency).SceneObject.Add(kind);
        (filter.CutoffFrequency, filter.ResonanceQ) = (1000, 3);

        Assert.Equal(level, Listen(0.3).Between(0.1, 0.3).Level(frequency), 0.03);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    [InlineData(500)]
    public void A_file_that_is_cut_short_is_no_clip(int length)
    {
        var path = Path.Combine(_host.Data.Path, "tone.wav");
        Recording.Tone(200, 0.5).WriteWav(path);
        Assert.Equal(0.5f, AudioClip.ReadWav(path).Length);

        // The whole file was read just above, so the cut alone is to blame: nothing left, an
        // unfinished header, or far too few samples.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..length]);

        Assert.Throws<InvalidDataException>(() => AudioClip.ReadWav(path));
    }

    [Fact]
    public void A_small_clip_is_read_once_and_may_be_read_ahead()
    {
        using var content = new TempFolder();
        var sounds = Directory.CreateDirectory(Path.Combine(content.Path, "resources", "Sounds")).FullName;
        foreach (var name in (string[])["tap", "click"])
            Recording.Tone(200, 0.5).WriteWav(Path.Combine(sounds, name + ".wav"));
        File.WriteAllText(Path.Combine(sounds, "broken.wav"), "not a sound");
        using var host = new TestHost(configure: options => options with { ContentFolder = content.Path });

        host.Await(Addresses.ReadClipsAhead());
        var tap = Load(host, "tap");
        // From here a read from disk would fail, so a clip that still loads comes from memory.
        // "click" has not been loaded before, just read ahead.
        foreach (var name in (string[])["tap", "click"])
            File.WriteAllText(Path.Combine(sounds, name + ".wav"), "not a sound");

        // Released and loaded again, it is the clip that was read: neither file is read again.
        Assert.Same(tap, Load(host, "tap"));
        Assert.Equal(0.5f, Load(host, "click")!.Length);
        Assert.Null(Load(host, "broken"));
        // Load releases what it loads, so no load is still counted although the clip is kept.
        Assert.Equal(0, Addresses.CountLoads("tap"));
    }

    private static AudioClip? Load(TestHost host, string address)
    {
        var load = Addresses.LoadClip(address);
        host.AdvanceUntil(() => load.IsDone);
        load.Release();
        return load.Result;
    }

    private static AudioSource Play(int frequency, double seconds = 1, int sampleRate = 44_100, float delay = 0)
    {
        var clip = Recording.Tone(frequency, seconds, sampleRate);
        var source = new SceneObject("Tone").Add(new AudioSource { Clip = clip, PlayWhenCreated = false });
        source.Play(delay);
        return source;
    }

    private Recording Listen(double seconds) => Recording.Of(_host, seconds);
}
