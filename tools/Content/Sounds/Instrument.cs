using System.Collections.Concurrent;

namespace Purrloom.Content.Sounds;

/// <summary>Something that can play a note. Each note is synthesised once and then reused, like a sample.</summary>
internal sealed class Instrument(Func<double, double, float[]> synthesise)
{
    private readonly ConcurrentDictionary<(int Pitch, double Seconds), float[]> _notes = [];

    /// <summary>
    /// A rosewood bar under a yarn mallet. Its overtones are tuned to two octaves and to three and a third.
    /// </summary>
    public static Instrument Marimba { get; } = new((frequency, _) =>
    {
        var decay = 0.2 * Math.Pow(440 / frequency, 0.45);
        return new Voice(7 * decay)
            .Ring(frequency, 1, decay)
            .Ring(frequency * 4, 0.2 * Mellow(frequency), decay / 4.5)
            .Ring(frequency * 9.9, 0.04 * Mellow(frequency), decay / 12)
            .Breathe(_ => 900, time => 0.5 * Math.Exp(-time / 0.005), width: 1.2)
            .Finish(0.002, 0.1);
    });

    /// <summary>A steel tine on a wooden box: nearly pure, with a brief high glint.</summary>
    public static Instrument Kalimba { get; } = new((frequency, _) =>
    {
        var decay = 0.3 * Math.Pow(440 / frequency, 0.35);
        return new Voice(6 * decay)
            .Ring(frequency, 1, decay)
            .Ring(frequency * 2, 0.13, decay / 2)
            .Ring(frequency * 3, 0.035, decay / 3)
            .Ring(frequency * 6.02, 0.1 * Mellow(frequency), 0.025)
            .Ring(230, 0.16, 0.012)
            .Finish(0.0015, 0.1);
    });

    /// <summary>A small soft bell. Two fundamentals a hair apart make it shimmer.</summary>
    public static Instrument Celesta { get; } = new((frequency, _) =>
    {
        var decay = 0.55 * Math.Pow(880 / frequency, 0.5);
        return new Voice(6 * decay)
            .Ring(frequency, 0.78, decay)
            .Ring(frequency + 2.3, 0.22, decay * 1.1)
            .Ring(frequency * 2, 0.16, decay / 2)
            .Ring(frequency * 3, 0.05 * Mellow(frequency), decay / 3.5)
            .Ring(frequency * 4.01, 0.09 * Mellow(frequency), decay / 6)
            .Ring(frequency * 6.8, 0.025 * Mellow(frequency), 0.015)
            .Finish(0.002, 0.2);
    });

    /// <summary>A gut string plucked a third of the way along, and damped when the note is over.</summary>
    public static Instrument Harp { get; } = new((frequency, seconds) =>
    {
        var decay = 0.85 * Math.Pow(220 / frequency, 0.5);
        var voice = new Voice(seconds + 0.35);
        for (var n = 1; n <= 12; n++)
        {
            var level = Math.Sin(n * Math.PI * 0.3) / Math.Pow(n, 1.5) / (1 + Math.Pow(n * frequency / 4000, 2));
            voice.Ring(n * frequency, level, decay / (1 + 0.45 * (n - 1)));
        }

        return voice.Finish(0.004, 0.35);
    });

    /// <summary>A piano played through felt: stiff strings in pairs, one dying quickly and one singing on.</summary>
    public static Instrument FeltPiano { get; } = new((frequency, seconds) =>
    {
        var decay = 1.5 * Math.Pow(440 / frequency, 0.5);
        var voice = new Voice(seconds + 0.45);
        for (var n = 1; n <= 9; n++)
        {
            var partial = n * frequency * Math.Sqrt(1 + 0.0003 * (n * n - 1));
            var level = 1 / Math.Pow(n, 1.3) / (1 + Math.Pow(partial / 1700, 2.5));
            voice.Ring(partial * 1.0004, 0.65 * level, 0.3 * decay / Math.Pow(n, 0.6))
                .Ring(partial * 0.9997, 0.45 * level, decay / Math.Pow(n, 0.7));
        }

        return voice.Ring(140, 0.05, 0.015).Finish(0.006, 0.45);
    });

    /// <summary>A round plucked bass, with enough overtones to be heard on a small speaker.</summary>
    public static Instrument Bass { get; } = new((frequency, seconds) => new Voice(seconds + 0.15)
        .Ring(frequency, 1, 1.2)
        .Ring(frequency * 2, 0.55, 0.7)
        .Ring(frequency * 3, 0.2, 0.4)
        .Ring(frequency * 4, 0.07, 0.2)
        .Finish(0.012, 0.3));

    /// <summary>A clay flute that leans up into each note and lets a vibrato grow on the long ones.</summary>
    public static Instrument Ocarina { get; } = new((frequency, seconds) =>
    {
        double Vibrato(double time) => Math.Clamp((time - 0.25) / 0.6, 0, 1) * Math.Sin(Math.Tau * 4.8 * time);
        double Bend(double time) => 1 - 0.012 * Math.Exp(-time / 0.035) + 0.0035 * Vibrato(time);

        return new Voice(seconds + 0.1)
            .Sing(time => frequency * Bend(time), 1, 0.11, 0.06, 0.012)
            .Breathe(_ => frequency * 2, time => 0.035 + 0.1 * Math.Exp(-time / 0.06), width: 0.35)
            .Shape(time => Math.Exp(-time / 3.5) * (1 + 0.06 * Vibrato(time)))
            .Finish(0.06, 0.2);
    });

    /// <summary>A warm haze behind the other instruments: three slightly detuned voices that swell and fade.</summary>
    public static Instrument Pad { get; } = new((frequency, seconds) => new Voice(seconds + 0.8)
        .Sing(_ => frequency, 0.55, 0.2, 0.08, 0.03)
        .Sing(_ => frequency * 1.003, 0.22, 0.1, 0.05, 0.02)
        .Sing(_ => frequency * 0.9977, 0.2, 0.1, 0.04, 0.02)
        .Finish(Math.Min(0.8, seconds / 2), 0.9));

    /// <summary>A drop of water: a tone that darts up to its pitch and is gone.</summary>
    public static Instrument Bubble { get; } = new((frequency, _) => new Voice(0.2)
        .Sing(time => frequency * (1 - 0.45 * Math.Exp(-time / 0.012)), 1, 0.06)
        .Shape(time => Math.Exp(-time / 0.03))
        .Finish(0.003, 0.05));

    public float[] Play(int pitch, double seconds) => _notes.GetOrAdd(
        (pitch, Math.Round(seconds, 2)),
        note => synthesise(Notation.Frequency(note.Pitch), note.Seconds));

    /// <summary>Holds back the overtones of high notes, which would otherwise be shrill.</summary>
    private static double Mellow(double frequency) => Math.Min(1, 600 / frequency);
}
