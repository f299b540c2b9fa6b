using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Purrloom.Analytics.Rules;

/// <summary>
/// What the rules send comes back to every rule that counts it before the send returns, and one firing may send many
/// events. Rules that count each other's events would thus multiply their work from one link of a chain to the next,
/// all on the main thread within one frame, and nest one send inside another as deep as the chain is long. This caps
/// both, whatever the remote rules say. Each rule has a fair share of a frame's events, so that one which runs away
/// cannot leave the others with nothing. What a firing could not send in its frame is held, and sent in the frames
/// that follow. Each event counts once against these bounds, however it was set off.
/// </summary>
internal static class DerivedEvents
{
    /// <summary>
    /// The most events that the rules may send in one frame, together. Each passes through analytics, its reporting
    /// services and attribution, so that many of them would hold the frame too long.
    /// </summary>
    public const int MostPerFrame = 100;

    /// <summary>The most shots that may wait for later frames, together: two firings at the highest rate.</summary>
    public const int MostHeld = 2000;

    /// <summary>The longest chain of events that set each other off; a longer one would risk the main thread's stack.</summary>
    public const int MostNested = 100;

    private static Tally Current => PerProcess.Get<Tally>();

    /// <summary>
    /// The events that each rule may send in a frame whatever the others do: an even part of the frame's, for each rule
    /// that the engines hold. What the even parts leave over goes to the first rules that want more.
    /// </summary>
    public static int Share => Math.Max(1, MostPerFrame / Current.Rules);

    /// <summary>
    /// The shots that each rule may hold for later frames: an even part of what all may hold, so that one which runs
    /// away cannot leave no room for the others.
    /// </summary>
    public static int HeldShare => Math.Max(1, MostHeld / Current.Rules);

    /// <summary>Tells how many rules an engine holds, which sets each rule's share.</summary>
    public static void Hold(object engine, int rules)
    {
        var tally = Current;
        tally.RulesByEngine[engine] = rules;
        tally.Rules = Math.Max(1, tally.RulesByEngine.Values.Sum());
    }

    /// <summary>
    /// Takes a shot of the rule now if the bounds allow and it has none held, and otherwise holds it for the frames that
    /// follow, after those held before; false if it was dropped.
    /// </summary>
    /// <param name="shot">Sends the event through <see cref="Send"/>; it is called only when the bounds let it through.</param>
    public static bool SendOrHold(object rule, string eventName, Action shot)
    {
        var tally = Current;

        // A chain that is too deep is cut, not carried on in the next frame. Nor is a rule held that a held shot sets
        // off again down its own chain, nor sent ahead of the rule's own held shots: rules that count each other would
        // otherwise keep themselves going for good. What else a held shot sets off is held as a firing's shots are, so
        // a chain without a loop goes on link by link, and comes to rest after as many links as it has rules.
        if (tally.Nested >= MostNested || IsLoop(tally, rule))
        {
            if (tally.HeldBy.GetValueOrDefault(rule) > 0)
                return Drop(tally, "the rule's events held before wait to be sent", eventName);
            if (Refusal(tally, rule) is { } reason)
                return Drop(tally, reason, eventName);
            shot();
            return true;
        }

        if (tally.HeldBy.GetValueOrDefault(rule) == 0 && MaySend(rule))
        {
            shot();
            return true;
        }

        if (tally.HeldCount >= MostHeld)
            return Drop(tally, Invariant($"the rules hold {MostHeld} events for the next frames"), eventName);
        if (tally.HeldBy.GetValueOrDefault(rule) >= HeldShare)
            return Drop(tally, Invariant($"the rule holds its share of {HeldShare} events for the next frames"), eventName);

        object[] chain = [.. tally.Chain.Concat(tally.Sending).Append(rule).Distinct(ReferenceEqualityComparer.Instance)];
        tally.Held.Add(new Held(rule, shot, chain));
        tally.HeldBy[rule] = tally.HeldBy.GetValueOrDefault(rule) + 1;
        tally.HeldCount++;
        _ = HeldShots.Instance;
        return true;
    }

    /// <summary>Whether shots wait for this frame or a later one.</summary>
    public static bool HasHeld => Current.Held.Count > 0;

    /// <summary>
    /// Takes the held shots that the bounds of this frame let through, in the order in which they were held. What they
    /// hold in their turn follows those that wait still.
    /// </summary>
    public static void SendHeld()
    {
        var tally = Current;
        if (tally.Held.Count == 0)
            return;

        var due = tally.Held;
        tally.Held = [];
        var kept = new List<Held>();
        var refused = new HashSet<object>(ReferenceEqualityComparer.Instance);
        var next = 0;
        tally.IsSendingHeld = true;
        try
        {
            for (; next < due.Count; next++)
            {
                var held = due[next];
                if (refused.Contains(held.Rule) || !MaySend(held.Rule))
                {
                    refused.Add(held.Rule);
                    kept.Add(held);
                    continue;
                }

                tally.HeldBy[held.Rule]--;
                tally.HeldCount--;
                tally.Chain = held.Chain;
                held.Shot();
            }
        }
        finally
        {
            // A rule's shots held before keep their place ahead of those held now.
            (tally.IsSendingHeld, tally.Chain) = (false, []);
            tally.Held = [.. kept, .. due.Skip(next + 1), .. tally.Held];
        }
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
            return Drop(tally, reason, eventName);

        var sentBy = tally.SentBy.GetValueOrDefault(rule);
        if (sentBy >= Share)
            tally.SpareSent++;
        tally.SentBy[rule] = sentBy + 1;
        tally.Sent++;
        tally.Sending.Add(rule);
        try
        {
            send();
        }
        finally
        {
            tally.Sending.RemoveAt(tally.Sending.Count - 1);
        }

        return true;
    }

    private static string? Refusal(Tally tally, object rule)
    {
        if (tally.Frame != Clock.Frame)
        {
            (tally.Frame, tally.Sent, tally.SpareSent, tally.HasWarned) = (Clock.Frame, 0, 0, false);
            tally.SentBy.Clear();
        }

        if (tally.Sent >= MostPerFrame)
            return Invariant($"the rules have sent {MostPerFrame} events in this frame");
        if (tally.SentBy.GetValueOrDefault(rule) >= Share && tally.SpareSent >= MostPerFrame - (Share * tally.Rules))
            return Invariant($"the rule has sent its share of {Share} events in this frame");
        return tally.Nested >= MostNested ? Invariant($"{MostNested} events have set each other off") : null;
    }

    /// <summary>Whether the rule is sending already in the chain of the held shot that is being sent.</summary>
    private static bool IsLoop(Tally tally, object rule) =>
        tally.IsSendingHeld && (tally.Chain.Contains(rule, ReferenceEqualityComparer.Instance)
            || tally.Sending.Contains(rule, ReferenceEqualityComparer.Instance));

    private static bool Drop(Tally tally, string reason, string eventName)
    {
        if (!tally.HasWarned)
            EngineLog.Warning($"\"{eventName}\" is dropped, and so is whatever else breaks a bound in this frame: {reason}.");
        tally.HasWarned = true;
        return false;
    }

    /// <param name="Chain">The rule and those whose events set the shot off.</param>
    private sealed record Held(object Rule, Action Shot, object[] Chain);

    private sealed class Tally
    {
        public int Frame { get; set; } = -1;

        public int Sent { get; set; }

        /// <summary>What rules have sent beyond their shares in this frame.</summary>
        public int SpareSent { get; set; }

        /// <summary>The rules whose events are being sent, one inside the other.</summary>
        public List<object> Sending { get; } = [];

        public int Nested => Sending.Count;

        /// <summary>The chain of the held shot that is being sent; empty when none is.</summary>
        public object[] Chain { get; set; } = [];

        public bool HasWarned { get; set; }

        /// <summary>Whether the held shots are being sent, which holds no more.</summary>
        public bool IsSendingHeld { get; set; }

        /// <summary>The shots that wait for later frames, in order.</summary>
        public List<Held> Held { get; set; } = [];

        public int HeldCount { get; set; }

        public Dictionary<object, int> HeldBy { get; } = new(ReferenceEqualityComparer.Instance);

        public int Rules { get; set; } = 1;

        public Dictionary<object, int> RulesByEngine { get; } = [];

        /// <summary>What each rule has sent in this frame.</summary>
        public Dictionary<object, int> SentBy { get; } = new(ReferenceEqualityComparer.Instance);
    }
}
