using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Purrloom.Analytics.Rules;

/// <summary>
/// What the rules send comes back to every rule that counts it before the send returns, and one firing may send many
/// events, all on the main thread. This caps what they send in a frame, and how deep one send nests inside another,
/// whatever the remote rules say. Each rule has a fair share of a frame's events, so that one which runs away cannot
/// leave the others with nothing. Each event counts once against these bounds, however it was set off.
/// </summary>
internal static class DerivedEvents
{
    /// <summary>
    /// The most events that the rules may send in one frame, together. Each passes through analytics, its reporting
    /// services and attribution, so that many of them would hold the frame too long.
    /// </summary>
    public const int MostPerFrame = 100;

    /// <summary>The longest chain of sends inside each other; a longer one would risk the main thread's stack.</summary>
    public const int MostNested = 100;

    private static Tally Current => PerProcess.Get<Tally>();

    /// <summary>
    /// The events that each rule may send in a frame whatever the others do: an even part of the frame's, for each rule
    /// that the engines hold. What the even parts leave over goes to the first rules that want more.
    /// </summary>
    public static int Share => Math.Max(1, MostPerFrame / Current.Rules);

    /// <summary>
    /// Tells how many rules an engine holds, which sets each rule's share. An engine that sends as itself, for each of
    /// its rules in their turn, has their shares together.
    /// </summary>
    public static void SetRuleCount(object engine, int rules)
    {
        var tally = Current;
        tally.RulesByEngine[engine] = rules;
        tally.Rules = Math.Max(1, tally.RulesByEngine.Values.Sum());
    }

    /// <summary>Whether the rule may send an event now; when it may not, <see cref="Send"/> would drop it.</summary>
    public static bool MaySend(object rule) => Refusal(Current, rule) is null;

    /// <summary>
    /// Sends on behalf of the rule, unless that would break a bound; false if the event was dropped. The first drop of a
    /// frame is logged.
    /// </summary>
    public static bool Send(object rule, string eventName, Action send)
    {
        var tally = Current;
        if (Refusal(tally, rule) is { } reason)
        {
            if (!tally.HasWarned)
                EngineLog.Warning($"\"{eventName}\" is dropped, and so is whatever else breaks a bound in this frame: {reason}.");
            tally.HasWarned = true;
            return false;
        }

        var sentBy = tally.SentBy.GetValueOrDefault(rule);
        if (sentBy >= ShareOf(tally, rule))
            tally.SpareSent++;
        tally.SentBy[rule] = sentBy + 1;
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

    private static int ShareOf(Tally tally, object rule) => Share * tally.RulesByEngine.GetValueOrDefault(rule, 1);

    private static string? Refusal(Tally tally, object rule)
    {
        if (tally.Frame != Clock.Frame)
        {
            (tally.Frame, tally.Sent, tally.SpareSent, tally.HasWarned) = (Clock.Frame, 0, 0, false);
            tally.SentBy.Clear();
        }

        if (tally.Sent >= MostPerFrame)
            return Invariant($"the rules have sent {MostPerFrame} events in this frame");
        var hasSentShare = tally.SentBy.GetValueOrDefault(rule) >= ShareOf(tally, rule);
        if (hasSentShare && tally.SpareSent >= MostPerFrame - (Share * tally.Rules))
            return Invariant($"the rule has sent its share of {Share} events in this frame");
        return tally.Nested >= MostNested ? Invariant($"{MostNested} events have set each other off") : null;
    }

    private sealed class Tally
    {
        public int Frame { get; set; } = -1;

        public int Sent { get; set; }

        /// <summary>What rules have sent beyond their shares in this frame.</summary>
        public int SpareSent { get; set; }

        /// <summary>How many sends are in progress, one inside the other.</summary>
        public int Nested { get; set; }

        public bool HasWarned { get; set; }

        public int Rules { get; set; } = 1;

        public Dictionary<object, int> RulesByEngine { get; } = [];

        /// <summary>What each rule has sent in this frame.</summary>
        public Dictionary<object, int> SentBy { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
