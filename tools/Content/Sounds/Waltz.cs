using static Purrloom.Content.Sounds.Instrument;

namespace Purrloom.Content.Sounds;

/// <summary>
/// The music: a slow waltz in F. After four bars of harp the piano has the tune, the ocarina answers it, and the
/// celesta takes it up again over a second voice.
/// </summary>
internal sealed class Waltz
{
    private const double Beat = 0.66;
    private const double Bar = 3 * Beat;
    private const int Bars = 52;
    private const double Loudness = -25.5;

    private const string OpeningChords = "F Bb/F F Csus";
    private const string OpeningBells = "-:3 | -:1 D6 F6 | C6:3 | -:1 G5:2";

    private const string TuneChords = "F Am Bb C | Dm Am Gm C | F F/A Bb Gm | F/C C7 F F";

    private const string Tune = """
        A4 C5 F5         | E5:2 C5          | D5:1.5 C5:.5 D5          | C5 G4:2
        F4 A4 D5         | C5:2 A4          | Bb4:1.5 A4:.5 Bb4:.5 D5:.5 | G4:3
        A4 C5 F5         | A5:2 G5:.5 F5:.5 | F5:1.5 D5:.5 F5          | G5:1.5 F5:.5 D5
        C5:1.5 A4:.5 F5  | E5 D5 E5         | F5:4 -:2
        """;

    private const string SecondVoice = """
        -:3  | - A4 G4 | F4:3       | E4:2 - | -:3  | - E4 G4  | F4:2 D4 | E4:2 -
        F4:3 | C5:3    | D5:2 A4    | Bb4:3  | A4:3 | G4:2 Bb4 | A4:4 -:2
        """;

    private const string AnswerChords = "Bb C/Bb Am Dm | Gm C7 F F/A | Bb C Am Dm | Gm Bb Csus C7";

    private const string Answer = """
        D5:2 F5   | E5:1.5 D5:.5 C5  | C5:2 E5  | D5:1.5 C5:.5 A4
        Bb4:2 D5  | C5:1.5 Bb4:.5 G4 | A4:3     | - A4 C5
        D5:2 F5   | G5:1.5 F5:.5 E5  | E5 C5 G5 | F5:2 D5
        Bb4 D5 F5 | A5:1.5 G5:.5 F5  | G5:3     | E5:2 -
        """;

    /// <summary>The bass note of each chord, then its four harp strings from the bottom up.</summary>
    private static readonly Dictionary<string, string> Voicings = new()
    {
        ["F"] = "F2 F3 C4 G4 A4",
        ["F/A"] = "A2 F3 C4 F4 A4",
        ["F/C"] = "C3 A3 C4 F4 A4",
        ["Gm"] = "G2 G3 D4 F4 Bb4",
        ["Am"] = "A2 E3 C4 E4 G4",
        ["Bb"] = "Bb2 F3 D4 F4 A4",
        ["Bb/F"] = "F2 F3 D4 F4 Bb4",
        ["C"] = "C3 G3 C4 E4 G4",
        ["C7"] = "C3 G3 Bb3 E4 G4",
        ["C/Bb"] = "Bb2 G3 C4 E4 G4",
        ["Csus"] = "C3 G3 C4 F4 G4",
        ["Dm"] = "D3 A3 C4 F4 A4",
    };

    /// <summary>Long enough for the last notes and the room to die away.</summary>
    private readonly Track _track = new(Bars * Bar + 6);

    /// <summary>The players' small unevenness, the same in every build.</summary>
    private readonly Random _hands = new(9);

    public static Track Perform() => new Waltz().Play();

    private Track Play()
    {
        Accompany(0, OpeningChords, strings: [0, 1, 2, 3, 2, 1], haze: 0.05);
        Melody(0, Celesta, OpeningBells, level: 0.13, pan: 0.35);

        Accompany(4, TuneChords, strings: [0, 1, 3, null, 2, null], haze: 0.035);
        Melody(4, FeltPiano, Tune, level: 0.58, pan: 0.1);
        Melody(19, Celesta, "C6:.5 A5:.5 G5:.5 A5:.5 C6", level: 0.13, pan: 0.35);

        Accompany(20, AnswerChords, strings: [0, 1, 2, 3, 2, 1], haze: 0.06);
        Melody(20, Ocarina, Answer, level: 0.33, pan: 0.15);
        Melody(26, Kalimba, "- F5:.5 G5:.5 A5:.5 C6:.5 | F6", level: 0.14, pan: -0.4);

        Accompany(36, TuneChords, strings: [0, null, 1, 2, 3, 1], haze: 0.05);
        Melody(36, FeltPiano, Tune, level: 0.45, pan: 0.1);
        Melody(36, Celesta, Tune, level: 0.17, pan: 0.3, octave: 1);
        Melody(36, Ocarina, SecondVoice, level: 0.13, pan: -0.35);

        return _track.InRoom(0.42, decay: 2.3).Looped(Bars * Bar).AtLoudness(Loudness);
    }

    /// <summary>Bass, harp and pad. <paramref name="strings"/> names the string plucked on each half beat.</summary>
    private void Accompany(int firstBar, string chords, int?[] strings, double haze)
    {
        foreach (var (index, chord) in chords.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries).Index())
        {
            var start = (firstBar + index) * Bar;
            var pitches = Voicings[chord].Split(' ').Select(Notation.Pitch).ToArray();
            _track.Add(Bass.Play(pitches[0], Bar), start, Touch(0.24));
            _track.Add(Pad.Play(pitches[2], Bar), start, haze, pan: -0.6);
            _track.Add(Pad.Play(pitches[4], Bar), start, haze, pan: 0.6);

            foreach (var (step, plucked) in strings.Index())
            {
                if (plucked is not { } harpString)
                    continue;

                // Every string rings until the chord changes.
                var offset = step * Beat / 2;
                var note = Harp.Play(pitches[1 + harpString], Bar - offset + 0.1);
                var level = Touch(step % 2 == 0 ? 0.27 : 0.2);
                _track.Add(note, Loosely(start + offset), level, pan: -0.45 + 0.15 * harpString);
            }
        }
    }

    private void Melody(int firstBar, Instrument instrument, string tune, double level, double pan, int octave = 0)
    {
        foreach (var note in Notation.Read(tune))
        {
            // Each four-bar phrase swells and subsides, and the first beat of a bar leans a little.
            var phrasing = 0.85 + 0.2 * Math.Sin(Math.PI * (note.Start % 12) / 12);
            var stress = note.Start % 3 == 0 ? 1 : 0.86;
            var sound = instrument.Play(note.Pitch + 12 * octave, note.Length * Beat);
            _track.Add(sound, Loosely(firstBar * Bar + note.Start * Beat), Touch(level * phrasing * stress), pan);
        }
    }

    private double Touch(double level) => level * (0.92 + 0.16 * _hands.NextDouble());

    private double Loosely(double time) => time + 0.014 * _hands.NextDouble();
}
