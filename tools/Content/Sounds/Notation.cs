using System.Globalization;

namespace Purrloom.Content.Sounds;

/// <summary>One note of a tune. Times are in beats; the pitch is in semitones, with middle C at 60.</summary>
internal readonly record struct Note(int Pitch, double Start, double Length);

/// <summary>
/// Reads tunes written as text, such as "A4 C5:2 | -:1 Bb4:.5". A note lasts one beat unless a length follows its
/// colon, a dash is a rest, and bar lines are only for the eye.
/// </summary>
internal static class Notation
{
    public static IEnumerable<Note> Read(string tune)
    {
        var beat = 0.0;
        foreach (var word in tune.Split([' ', '|', '\n'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = word.Split(':');
            var length = parts.Length > 1 ? double.Parse(parts[1], CultureInfo.InvariantCulture) : 1;
            if (parts[0] != "-")
                yield return new Note(Pitch(parts[0]), beat, length);
            beat += length;
        }
    }

    public static int Pitch(string name)
    {
        var semitone = "C.D.EF.G.A.B".IndexOf(name[0]) - (name[1] == 'b' ? 1 : 0);
        return 12 * (name[^1] - '0' + 1) + semitone;
    }

    public static double Frequency(int pitch) => 440 * Math.Pow(2, (pitch - 69) / 12.0);
}
