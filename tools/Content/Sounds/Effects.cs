using static Purrloom.Content.Sounds.Instrument;

namespace Purrloom.Content.Sounds;

/// <summary>
/// The sound effects. Nearly all their notes come from the five-note scale on F, so they agree with each other and
/// with the music wherever it happens to be.
/// </summary>
internal static class Effects
{
    // Loudness in decibels of full scale: the more often a sound is heard for nothing, the quieter it is.
    private const double Fanfare = -16;
    private const double Event = -18;
    private const double Accent = -21;
    private const double Touch = -24;

    public static IReadOnlyDictionary<string, Func<Track>> All { get; } = new Dictionary<string, Func<Track>>
    {
        ["GameCorrectClick1"] = () => Find(Marimba, "F5 A5 C6", glint: "F6"),
        ["GameCorrectClick2"] = () => Find(Kalimba, "C5:1.3 A5", glint: "C6"),
        ["GameCorrectClick3"] = () => Find(Marimba, "G5 A5 D6", glint: "A6"),
        ["GameCorrectClick4"] = () => Find(Kalimba, "A5 F5 C6", glint: "A6"),
        ["GameCorrectClick5"] = () => Find(Celesta, "D5:.8 F5:.8 A5:.8 C6", glint: "F6"),
        ["GameCorrectClick6"] = () => Find(Marimba, "C5:1.4 C5:.8 F5 A5", glint: "C6"),
        ["GameCorrectClick7"] = () => Find(Harp, "F4:.6 C5:.6 G5:.6 A5:.6 C6", glint: "G6"),
        ["GameCorrectClick8"] = () => Find(Celesta, "G5:1.4 C6", glint: "G6"),
        ["GameCorrectClick9"] = () => Find(Kalimba, "C6:.7 D6:.7 C6 F6", glint: "F5"),
        ["GameCorrectClick10"] = () => Find(Marimba, "A4:.7 D5:.7 F5:.7 G5:.7 A5", glint: "D6"),
        ["GameWrongClick"] = WrongTap,
        ["GamePropClick"] = HintButton,
        ["GamePropUse"] = Hint,
        ["GameWinCelebrate"] = Celebration,
        ["GeneralButtonClick"] = Button,
        ["GeneralEnterGame"] = EnterLevel,
        ["GeneralEnterHome"] = EnterHome,
        ["GeneralEnterRestart"] = Restart,
        ["WinPage"] = WinPage,
        ["WinProgress"] = ChestProgress,
        ["RewardChestOpen"] = ChestOpens,
        ["RewardPropCollect"] = MagnifierArrives,
        ["RewardDouble"] = RewardDoubles,
        ["FailLose"] = Lose,
        ["RateStar"] = Star,
        ["BtnShow"] = ButtonAppears,
    };

    /// <summary>A pop as the cat appears, a little rising tune, and a bell that winks after its last note.</summary>
    private static Track Find(Instrument instrument, string tune, string glint)
    {
        const double Beat = 0.072;
        var notes = Notation.Read(tune).ToList();
        return new Track(1.5)
            .Add(Bubble.Play(notes[0].Pitch, 0), level: 0.45)
            .Play(instrument, tune, Beat, at: 0.012)
            .Play(Celesta, glint, at: (notes[^1].Start + 1.2) * Beat, level: 0.22)
            .Finish(Event);
    }

    /// <summary>"Uh-oh", on two low wooden bars: clear, but no scolding.</summary>
    private static Track WrongTap() => new Track(0.8)
        .Play(Marimba, "F4", level: 0.75)
        .Play(Marimba, "D4", at: 0.13)
        .Play(Marimba, "D3", at: 0.13, level: 0.3)
        .Finish(Event - 1, room: 0.1);

    private static Track HintButton() => new Track(0.5)
        .Play(Bubble, "D5 A5", beat: 0.05)
        .Play(Kalimba, "A5", at: 0.05, level: 0.2)
        .Finish(Touch + 1, room: 0.1);

    private static Track Hint() => new Track(2.2)
        .Add(Swish(0.6, from: 900, to: 3600), level: 0.3)
        .Play(Harp, "D4 G4 A4 C5 D5 G5 A5", beat: 0.04, level: 0.6)
        .Play(Celesta, "C6 D6:1.5 G6:2 D6:1.5 A6", at: 0.28, level: 0.45)
        .Finish(Event - 1, room: 0.35);

    /// <summary>Up through the subdominant and the dominant to a wide, glittering home chord.</summary>
    private static Track Celebration()
    {
        const double Beat = 0.11;
        const double Arrival = 9 * Beat;
        const string Tune = "F4 A4 C5 | Bb4 D5 F5 | C5 E5 G5";
        return new Track(3.8)
            .Play(Marimba, Tune, Beat, level: 0.8)
            .Play(Celesta, "C6:3 D6:3 G6:3 F6", Beat, level: 0.4)
            .Play(Marimba, "F3:3 Bb3:3 C4:3", Beat, level: 0.55)
            .Strum(Marimba, "F5 A5", Arrival, 1, level: 0.6)
            .Strum(Harp, "F3 C4 A4 C5 G5 A5", Arrival, 2, level: 0.42)
            .Strum(Pad, "F4 A4 C5", Arrival - 0.1, 1.2, level: 0.14)
            .Add(Bass.Play(Notation.Pitch("F2"), 1.8), Arrival, level: 0.35)
            .Play(Celesta, "C6 F6 A6 G6:1.3 C7:1.7 A6:2.2 F6", beat: 0.1, at: Arrival + 0.25, level: 0.17)
            .Finish(Fanfare, room: 0.3);
    }

    private static Track Button() => new Track(0.22)
        .Play(Bubble, "C5")
        .Play(Marimba, "C6", level: 0.12)
        .Finish(Touch, room: 0.05);

    /// <summary>A page turns, and the harp climbs into the picture.</summary>
    private static Track EnterLevel() => new Track(1.7)
        .Add(Swish(0.55, from: 500, to: 2200), level: 0.6)
        .Play(Harp, "F4 G4 A4 C5 D5 F5 G5", beat: 0.05, at: 0.04, level: 0.6)
        .Play(Celesta, "C6", at: 0.42, level: 0.4)
        .Finish(Accent, room: 0.3);

    private static Track EnterHome() => new Track(2.2)
        .Strum(Harp, "F3 C4 A4", 0, 1.4, level: 0.55)
        .Play(Kalimba, "C5 A5:1.4 F5", beat: 0.14, at: 0.08, level: 0.7)
        .Finish(Accent, room: 0.3);

    /// <summary>A step back and a run-up.</summary>
    private static Track Restart() => new Track(1.4)
        .Add(Swish(0.3, from: 2000, to: 600), level: 0.5)
        .Play(Marimba, "C5 A4 F4:2 A4 C5 F5", beat: 0.075)
        .Play(Celesta, "C6", at: 0.45, level: 0.25)
        .Finish(Accent + 1);

    private static Track WinPage() => new Track(2.8)
        .Play(Kalimba, "C5 F5 G5 A5:2 G5 C6", beat: 0.1, level: 0.8)
        .Strum(Harp, "F3 C4 A4", 0, 0.6, level: 0.4)
        .Strum(Harp, "F4 A4 D5 G5", 0.6, 1.6, level: 0.35)
        .Play(Celesta, "F6:2 A6", at: 0.62, level: 0.2)
        .Finish(Event, room: 0.3);

    private static Track ChestProgress() => new Track(1.1)
        .Play(Bubble, "F4 G4 A4 C5 D5 F5 G5 A5", beat: 0.055)
        .Play(Marimba, "F4 G4 A4 C5 D5 F5 G5 A5", beat: 0.055, level: 0.3)
        .Finish(Accent - 1, room: 0.15);

    /// <summary>Two knocks of the latch, the lid, and the light from inside.</summary>
    private static Track ChestOpens() => new Track(3)
        .Play(Marimba, "C4 F4", beat: 0.09, level: 0.8)
        .Add(Swish(0.5, from: 600, to: 3200), at: 0.1, level: 0.35)
        .Play(Harp, "F4 A4 C5 D5 F5 G5 A5 C6", beat: 0.038, at: 0.2, level: 0.55)
        .Strum(Pad, "F4 C5 A5", 0.25, 0.9, level: 0.14)
        .Strum(Celesta, "F5 C6 A6", 0.52, 1, level: 0.36)
        .Play(Celesta, "G6 D6 F6:1.4 C7:1.8 A6", beat: 0.09, at: 0.72, level: 0.16)
        .Finish(Fanfare - 1, room: 0.35);

    /// <summary>Short, because several arrive in quick succession.</summary>
    private static Track MagnifierArrives() => new Track(0.55)
        .Play(Bubble, "A5", level: 0.6)
        .Play(Marimba, "C6 F6", beat: 0.045)
        .Finish(Accent - 1, room: 0.12);

    /// <summary>The same three notes twice, the second time an octave up.</summary>
    private static Track RewardDoubles() => new Track(1.8)
        .Play(Marimba, "F4 A4 C5", beat: 0.055, level: 0.8)
        .Play(Marimba, "F5 A5 C6", beat: 0.055, at: 0.24)
        .Play(Celesta, "F6:1.5 A6", at: 0.42, level: 0.3)
        .Finish(Event, room: 0.25);

    /// <summary>A sigh that slows down and settles on the relative minor.</summary>
    private static Track Lose() => new Track(3)
        .Play(Kalimba, "C5 A4:1.15 G4:1.45 F4", beat: 0.21, level: 0.8)
        .Strum(Harp, "Bb3 D4", 0, 0.6, level: 0.35)
        .Strum(FeltPiano, "D3 A3 D4", 0.75, 1.5, level: 0.4)
        .Finish(Event - 1, room: 0.3);

    private static Track Star() => new Track(1)
        .Play(Bubble, "F5", level: 0.5)
        .Play(Celesta, "C6 F6", beat: 0.05, level: 0.7)
        .Finish(Accent - 1);

    private static Track ButtonAppears() => new Track(0.6)
        .Play(Bubble, "F4 C5", beat: 0.07)
        .Play(Kalimba, "F5", at: 0.12, level: 0.35)
        .Finish(Touch + 1, room: 0.15);

    /// <summary>A breath of air that sweeps between two frequencies.</summary>
    private static float[] Swish(double seconds, double from, double to) => new Voice(seconds)
        .Breathe(time => from * Math.Pow(to / from, time / seconds), _ => 1, width: 0.7)
        .Finish(seconds / 2, seconds / 2);

    private static Track Finish(this Track track, double loudness, double room = 0.2) =>
        track.InRoom(room).FadedOut().AtLoudness(loudness);
}
