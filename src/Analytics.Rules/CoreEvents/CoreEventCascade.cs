using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>
/// What one event sets off among the core-event rules, walked depth first as Part 5.101 has it: the rules count each
/// event in list order, every shot of a firing is counted by every rule before the next shot is sent, and a shot's report
/// to attribution follows what it set off. Where the Part nests one call in another, this keeps a stack of steps, which
/// stops wherever the frame's bound on derived events is reached and goes on at the next frame. So a rule set sends what
/// its rules send, in their order, however far it fans out, and the stack holds a few steps for each link of the chain
/// being walked, whatever the number of events.
/// </summary>
internal sealed class CoreEventCascade(IAnalysis analysis, IAttribution attribution, Func<string, IReadOnlyList<CoreEventInfo>> counters)
{
    /// <summary>
    /// The events and minute checks that may wait for the cascade in flight. Only rules that set off more than many frames
    /// take, again and again, keep that many waiting.
    /// </summary>
    public const int MostWaiting = 1000;

    /// <summary>What the frame's bound is counted against: the core-event rules together, with all their shares.</summary>
    public static readonly object Sender = typeof(CoreEventCascade);

    private readonly List<Step> _steps = [];

    /// <summary>What arrived while a cascade was in flight, to be counted after it, as though it had run at once.</summary>
    private readonly Queue<(Action Push, double Hours)> _waiting = [];

    /// <summary>The events that the send in progress has set off, in the order in which they came back; none between sends.</summary>
    private List<string>? _setOff;

    /// <summary>The hour of the event or check that the cascade began with, at which every window of it is taken.</summary>
    private double _hours;

    private bool _hasWarnedOfLoop;

    public bool IsInFlight => _steps.Count > 0 || _waiting.Count > 0;

    /// <summary>Counts an event that some rule counts.</summary>
    public void Count(string eventName, double hours)
    {
        if (_setOff is not null)
            _setOff.Add(eventName);
        else
            Begin(() => _steps.Add(new Counting(eventName, counters(eventName))), hours);
    }

    /// <summary>Reports the firings that wait for a report window that is open.</summary>
    /// <returns>Whether any did, or the check waits for the cascade in flight.</returns>
    public bool Report(IReadOnlyList<CoreEventInfo> states, double hours)
    {
        var isDue = false;
        Begin(() =>
        {
            for (var index = states.Count - 1; index >= 0; index--)
            {
                if (!states[index].IsDue(_hours))
                    continue;
                _steps.Add(new Reporting(states[index]));
                isDue = true;
            }
        }, hours);
        return isDue || IsInFlight;
    }

    /// <summary>Goes on where the frame's bound stopped the cascade, and with what waits for it.</summary>
    public void Resume()
    {
        while (true)
        {
            while (_steps.Count > 0)
            {
                if (!_steps[^1].Advance(this))
                    return;
            }

            if (!_waiting.TryDequeue(out var next))
                return;
            Start(next.Push, next.Hours);
        }
    }

    private void Begin(Action push, double hours)
    {
        if (!IsInFlight)
        {
            Start(push, hours);
            Resume();
        }
        else if (_waiting.Count < MostWaiting)
        {
            _waiting.Enqueue((push, hours));
        }
        else
        {
            RuleLimits.WarnOnce(Invariant($"core_event_config: {MostWaiting} events wait for what the rules set off, ")
                + "and the core-event rules count none of those that come after them.");
        }
    }

    private void Start(Action push, double hours)
    {
        (_hours, _hasWarnedOfLoop) = (hours, false);
        push();
    }

    private void Pop() => _steps.RemoveAt(_steps.Count - 1);

    /// <summary>
    /// Sends an event, and steps next into what it set off: the Part counts that before the send returns. The caller has
    /// made sure that the frame has room.
    /// </summary>
    /// <param name="afterwards">What follows the send once all that it set off is done.</param>
    private void Send(string eventName, EventParameter[] parameters, Action? afterwards = null)
    {
        var setOff = _setOff = [];
        try
        {
            analysis.SendDerived(Sender, eventName, parameters);
        }
        finally
        {
            _setOff = null;
        }

        if (afterwards is not null)
            _steps.Add(new Afterwards(afterwards));
        for (var index = setOff.Count - 1; index >= 0; index--)
            _steps.Add(new Counting(setOff[index], counters(setOff[index])));
    }

    private void Shoot(CoreEventInfo state, Shots shots) =>
        Send(state.EventName, shots.Counts, () => attribution.TrackEvent(shots.Token, state.EventName));

    /// <summary>
    /// An event has come back to a rule whose firing it comes from, which only a loop of rules can do; the Part would have
    /// the rule fire again, and so on without end. The loop is cut there: the rule does not count the event, and neither
    /// it nor a rule that its firing has set off since takes another shot of the firing it is in. The rest goes on.
    /// </summary>
    private void CutLoop(string eventName, CoreEventInfo looped)
    {
        var cut = _steps[_steps.FindLastIndex(step => step is Firing firing && firing.State == looped)..].OfType<Firing>().ToList();
        if (!_hasWarnedOfLoop)
        {
            EngineLog.Warning($"Core-event rules loop: \"{eventName}\" comes back to {looped.EventName}, which set it off, and is "
                + "not counted by it. The loop's firings send no more: "
                + string.Join(", ", cut.Select(firing => Invariant($"{firing.ShotsLeft} of {firing.State.EventName}")))
                + " are not sent, and the other loops that this cascade comes to are cut the same way.");
        }

        _hasWarnedOfLoop = true;
        cut.ForEach(firing => firing.ShotsLeft = 0);
    }

    private abstract class Step
    {
        /// <summary>Takes the step's next move, or takes it off the stack when it has none; false if the frame has no room.</summary>
        public abstract bool Advance(CoreEventCascade cascade);
    }

    /// <summary>An event, counted by the rules that count it one after the other, in list order.</summary>
    private sealed class Counting(string eventName, IReadOnlyList<CoreEventInfo> counters) : Step
    {
        private int _next;

        public override bool Advance(CoreEventCascade cascade)
        {
            if (_next == counters.Count)
            {
                cascade.Pop();
                return true;
            }

            var state = counters[_next++];
            if (!state.Counts(eventName, cascade._hours))
                return true;
            if (state.IsFiring)
                cascade.CutLoop(eventName, state);
            else if (state.Increment(eventName) && state.Fire(cascade._hours) is { } shots)
                cascade._steps.Add(new Firing(state, shots));
            return true;
        }
    }

    /// <summary>A rule that has fired, with the shots that it has still to send.</summary>
    private sealed class Firing : Step
    {
        private readonly Shots _shots;

        public Firing(CoreEventInfo state, Shots shots)
        {
            (State, _shots, ShotsLeft) = (state, shots, shots.Count);
            state.IsFiring = true;
        }

        public CoreEventInfo State { get; }

        public int ShotsLeft { get; set; }

        public override bool Advance(CoreEventCascade cascade)
        {
            if (ShotsLeft == 0)
            {
                State.IsFiring = false;
                cascade.Pop();
                return true;
            }

            if (!DerivedEvents.MaySend(Sender))
                return false;

            // Before the send, which may cut the loop that this firing is in.
            ShotsLeft--;
            cascade.Shoot(State, _shots);
            return true;
        }
    }

    /// <summary>The firings of a rule that waited for its report window, each sent in its turn, to analytics only.</summary>
    private sealed class Reporting(CoreEventInfo state) : Step
    {
        public override bool Advance(CoreEventCascade cascade)
        {
            if (state.CoreEventGroupStorage.Count == 0)
            {
                cascade.Pop();
                return true;
            }

            if (!DerivedEvents.MaySend(Sender))
                return false;
            cascade.Send(state.EventName, state.TakeSnapshot());
            return true;
        }
    }

    /// <summary>What follows a send once all that it set off is done.</summary>
    private sealed class Afterwards(Action action) : Step
    {
        public override bool Advance(CoreEventCascade cascade)
        {
            cascade.Pop();
            action();
            return true;
        }
    }
}
