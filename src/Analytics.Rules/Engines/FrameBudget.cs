namespace Purrloom.Analytics.Rules;

/// <summary>
/// What the rules send comes back to every rule that counts it before the send returns, and one firing may send many
/// events. Rules that count each other's events would thus multiply their work from one link of a chain to the next,
/// all on the main thread within one frame. This caps that work, whatever the remote rules say.
/// </summary>
internal static class FrameBudget
{
    /// <summary>The most events that the rules may send in one frame, together: as many as a single firing may.</summary>
    public const int MostDerivedEvents = 1000;

    private static Tally Current => PerProcess.Get<Tally>();

    /// <summary>Whether a rule may send one more event in this frame. The first one refused is logged.</summary>
    public static bool Spend(string eventName)
    {
        var tally = Current;
        if (tally.Frame != Clock.Frame)
            (tally.Frame, tally.Spent) = (Clock.Frame, 0);

        if (tally.Spent < MostDerivedEvents)
        {
            tally.Spent++;
            return true;
        }

        if (tally.Spent++ == MostDerivedEvents)
        {
            EngineLog.Warning(Invariant($"The rules have sent {MostDerivedEvents} events in this frame, so \"{eventName}\" ")
                + "and whatever else they send in it are dropped.");
        }

        return false;
    }

    private sealed class Tally
    {
        public int Frame { get; set; } = -1;

        public int Spent { get; set; }
    }
}
