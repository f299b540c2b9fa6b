using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using static System.FormattableString;

namespace Kalder.Extension.CoreEvent.Model;

/// <summary>
/// What an event sets off among the core-event rules, walked depth first: the rules count each
/// event in list order, each shot of a firing is counted by every rule before the next one is sent, and a shot's report
/// to attribution follows what it set off. Where the rules would count within each send, this keeps a stack of steps, which
/// stops wherever the frame's bound on derived events is reached and goes on at the next frame. So a rule set sends what
/// its rules send, in their order, however far it fans out; and the stack holds a few steps for each link of the chain
/// that is being walked, however many events that chain sends.
/// </summary>
internal sealed class CoreEventCascade(
    IAnalysis analysis, IAttribution attribution, Func<string, IReadOnlyList<CoreEventInfo>> countersOf)
{
    /// <summary>
    /// The events and minute checks that may wait for a cascade in flight. Only rules that set off more than the frames
    /// can send, again and again, keep that many waiting.
    /// </summary>
    public const int MostWaiting = 1000;

    /// <summary>What the frame's bound counts the cascade's events against: the core-event rules with their shares.</summary>
    public static readonly object Sender = typeof(CoreEventCascade);

    private readonly List<Step> _steps = [];

    /// <summary>What came while a cascade was in flight, to be counted after it, as though it had run at once.</summary>
    private readonly Queue<(Action Begin, double Hours)> _waiting = [];

    /// <summary>The events that the step being taken has set off, in the order in which they came; none between steps.</summary>
    private List<string>? _setOff;

    /// <summary>The hour of the event or check that the cascade in flight began with, at which it takes every window.</summary>
    private double _hours;

    private bool _hasWarnedOfLoop;

    /// <summary>Whether there is more to do in the frames to come.</summary>
    public bool IsInFlight => _steps.Count > 0 || _waiting.Count > 0;

    /// <summary>Counts an event that some rule counts, with all that it sets off.</summary>
    public void Count(string eventName, double hours)
    {
        if (_setOff is not null)
            _setOff.Add(eventName);
        else
            Begin(() => _steps.Add(new Counting(eventName, countersOf(eventName))), hours);
    }

    /// <summary>Reports the firings that wait for a report window that is open, with all that they set off.</summary>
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

    /// <summary>Goes on as far as the frame's bound allows, and then with what waits.</summary>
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
            Start(next.Begin, next.Hours);
        }
    }

    private void Begin(Action begin, double hours)
    {
        if (!IsInFlight)
        {
            Start(begin, hours);
            Resume();
        }
        else if (_waiting.Count < MostWaiting)
        {
            _waiting.Enqueue((begin, hours));
        }
        else
        {
            RuleLimits.WarnOnce(Invariant($"core_event_config: {MostWaiting} events wait for what the rules have set off, ")
                + "and the core-event rules do not count those that come after them.");
        }
    }

    private void Start(Action begin, double hours)
    {
        (_hours, _hasWarnedOfLoop) = (hours, false);
        begin();
    }

    private void Pop() => _steps.RemoveAt(_steps.Count - 1);

    /// <summary>
    /// Takes a step that may send events, and steps next into those that some rule counts, in the order in which they
    /// came back: the rules count each event before its send returns.
    /// </summary>
    private void StepInto(Action step)
    {
        var setOff = _setOff = [];
        try
        {
            step();
        }
        finally
        {
            _setOff = null;
        }

        for (var index = setOff.Count - 1; index >= 0; index--)
            _steps.Add(new Counting(setOff[index], countersOf(setOff[index])));
    }

    private void Shoot(CoreEventInfo state, Shots shots)
    {
        _steps.Add(new Afterwards(() => attribution.TrackEvent(shots.Token, state.EventName)));
        StepInto(() => analysis.SendDerived(Sender, state.EventName, shots.Counts));
    }

    private void ReportFirst(CoreEventInfo state)
    {
        var snapshot = state.TakeSnapshot();
        StepInto(() => analysis.SendDerived(Sender, state.EventName, snapshot));
    }

    /// <summary>
    /// An event has come back to a rule whose firing it comes from, which only a loop of rules can do; counted, it would
    /// have the rule fire again, and so on without end. The loop is cut there: the rule does not count the event, and neither
    /// it nor any rule that its firing has set off since takes another shot of the firing that it is in. The rest goes on.
    /// </summary>
    private void CutLoop(string eventName, CoreEventInfo looped)
    {
        var from = _steps.FindLastIndex(step => step is Firing firing && firing.State == looped);
        var cut = _steps[from..].OfType<Firing>().ToList();
        if (!_hasWarnedOfLoop)
        {
            EngineLog.Warning($"Core-event rules loop: \"{eventName}\" comes back to {looped.EventName}, which set it off, "
                + "and is not counted by it. The loop's firings send no more: "
                + string.Join(", ", cut.Select(firing => Invariant($"{firing.ShotsLeft} of {firing.State.EventName}")))
                + " are not sent, nor is what the other loops of this cascade would send once they come back.");
        }

        _hasWarnedOfLoop = true;
        cut.ForEach(firing => firing.ShotsLeft = 0);
    }

    private abstract class Step
    {
        /// <summary>Takes the step's next move, or takes it off the stack if it has none; false if the frame has no room.</summary>
        public abstract bool Advance(CoreEventCascade cascade);
    }

    /// <summary>An event, which the rules that count it count one after the other, in list order.</summary>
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

            // Before the shot, which may cut the loop that this firing is in.
            ShotsLeft--;
            cascade.Shoot(State, _shots);
            return true;
        }
    }

    /// <summary>The firings of a rule that waited for its report window, each reported in its turn, to analytics only.</summary>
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
            cascade.ReportFirst(state);
            return true;
        }
    }

    /// <summary>What follows a send once all that it set off is done.</summary>
    private sealed class Afterwards(Action action) : Step
    {
        public override bool Advance(CoreEventCascade cascade)
        {
            cascade.Pop();
            cascade.StepInto(action);
            return true;
        }
    }
}
