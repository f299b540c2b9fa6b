using System.Runtime.InteropServices;

namespace Purrloom.Engine;

/// <summary>
/// The software mixer. An audio device pulls the sum of all playing sources from it, on any thread. Without one the
/// sources move on with the frame clock instead, so that they still end when they should.
/// </summary>
public static class SoundOutput
{
    public const int SampleRate = 44_100;
    public const int Channels = 2;

    private const float Ceiling = 0.98f;

    /// <summary>What is left of the limiter's grip after one frame: it lets go in about a fifth of a second.</summary>
    private const float LimiterRelease = 0.9999f;

    private static readonly List<Playback> Playing = [];
    private static float _peak;

    /// <summary>Set while something calls <see cref="Render"/>, and so moves the sources on.</summary>
    public static bool HasDevice { get; set; }

    /// <summary>Guards every playback against the device's thread.</summary>
    internal static Lock Gate { get; } = new();

    /// <summary>Fills the buffer with the next stretch of sound, left and right in turn.</summary>
    public static void Render(Span<float> samples)
    {
        var frames = MemoryMarshal.Cast<float, Vector2>(samples);
        frames.Clear();
        lock (Gate)
        {
            foreach (var playback in Playing)
                playback.MixInto(frames, isSuspended: App.IsPaused);
            Playing.RemoveAll(static playback => playback.IsOver);
            Limit(frames);
        }
    }

    /// <summary>Fades every sound out within a few milliseconds.</summary>
    public static void StopAll()
    {
        lock (Gate)
            Playing.ForEach(static playback => playback.Stop());
    }

    internal static void Add(Playback playback)
    {
        lock (Gate)
            Playing.Add(playback);
    }

    /// <summary>Once a frame.</summary>
    internal static void Tick()
    {
        if (HasDevice || App.IsPaused)
            return;

        lock (Gate)
        {
            foreach (var playback in Playing)
                playback.Skip((double)Clock.UnscaledDelta * SampleRate);
            Playing.RemoveAll(static playback => playback.IsOver);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
        {
            Playing.Clear();
            (_peak, HasDevice) = (0, false);
        }
    }

    /// <summary>Turns the whole mix down while it would clip, rather than cutting off its crests.</summary>
    private static void Limit(Span<Vector2> frames)
    {
        foreach (ref var frame in frames)
        {
            var held = _peak > Ceiling ? _peak * LimiterRelease : 0;
            _peak = Math.Max(held, Math.Max(Math.Abs(frame.X), Math.Abs(frame.Y)));
            if (_peak > Ceiling)
                frame *= Ceiling / _peak;
        }
    }
}
