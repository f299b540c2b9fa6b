namespace Purrloom.Analytics.Rules;

/// <summary>
/// What the rules send comes back to every rule that counts it before the send returns, and one firing may send many
/// events. Rules that count each other's events would thus multiply their work from one link of a chain to the next,
/// all on the main thread within one frame, and nest one send inside another as deep as the chain is long. This caps
/// both, whatever the remote rules say.
/// </summary>
internal static class DerivedEvents
{
    /// <summary>The most events that the rules may send in one frame, together: as many as a single firing may.</summary>
    public const int MostPerFrame = 1000;

    /// <summary>The longest chain of events that set each other off; a longer one would risk the main thread's stack.</summary>
    public const int MostNested = 100;

    private static Tally Current => PerProcess.Get<Tally>();

    /// <summary>Sends, unless that would break a bound; false if the event was dropped. The first drop of a frame is logged.</summary>
    public static bool Send(string eventName, Action send)
    {
        var tally = Current;
        if (tally.Frame != Clock.Frame)
            (tally.Frame, tally.Sent, tally.HasWarned) = (Clock.Frame, 0, false);

        if (tally.Sent >= MostPerFrame)
            return Drop(tally, Invariant($"the rules have sent {MostPerFrame} events in this frame"), eventName);
        if (tally.Nested >= MostNested)
            return Drop(tally, Invariant($"{MostNested} events have set each other off"), eventName);

        tally.Sent++;
        tally.Nested++;
        try
        {
            send();
        }
        finally
        {
            tally.Nested--;
        }

        return true;
    }

    private static bool Drop(Tally tally, string reason, string eventName)
    {
        if (!tally.HasWarned)
            EngineLog.Warning($"\"{eventName}\" is dropped, and so is whatever else breaks a bound in this frame: {reason}.");
        tally.HasWarned = true;
        return false;
    }

    private sealed class Tally
    {
        public int Frame { get; set; } = -1;

        public int Sent { get; set; }

        public int Nested { get; set; }

        public bool HasWarned { get; set; }
    }
}
