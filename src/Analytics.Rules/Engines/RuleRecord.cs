using System.Globalization;
using Kalder.Analysis;
using Purrloom.Engine;

namespace Purrloom.Analytics.Rules;

/// <summary>The stored state of a set of rules, whose hours all count from the moment this record was made.</summary>
internal abstract class RuleRecord : IJsonCallbacks
{
    /// <summary>Always UTC, although it comes back from the file without a zone.</summary>
    public DateTime StartDateTime { get; private set; } = Clock.UtcNow;

    [field: JsonField]
    public string? StartDateTimeString { get; private set; }

    protected IAnalysis Analysis { get; } = Pipeline.Require<IAnalysis>();

    protected IAttribution Attribution { get; } = Pipeline.Require<IAttribution>();

    protected double HoursSinceStart => (Clock.UtcNow - StartDateTime).TotalHours;

    void IJsonCallbacks.OnBeforeWrite() => StartDateTimeString = StartDateTime.ToString(CultureInfo.InvariantCulture);

    void IJsonCallbacks.OnAfterRead()
    {
        if (DateTime.TryParse(StartDateTimeString, CultureInfo.InvariantCulture, DateTimeStyles.None, out var start))
            StartDateTime = start;
    }

    /// <summary>
    /// Pairs each rule with the first state that had its key before the call, or else with a new one. A rule that
    /// <paramref name="fits"/> refuses, given its state or none, is left without one.
    /// </summary>
    protected static List<(TRule Rule, TState State)> Pair<TRule, TState>(
        IEnumerable<TRule> rules, List<TState> states, Func<TRule, TState?, bool> fits)
        where TRule : Rule
        where TState : RuleState, new()
    {
        var known = states.ToLookup(state => state.EventKey);
        List<(TRule, TState)> pairs = [];
        foreach (var rule in rules)
        {
            var state = known[rule.EventKey].FirstOrDefault();
            if (fits(rule, state))
                pairs.Add((rule, state ?? AddState(rule)));
        }

        return pairs;

        TState AddState(TRule rule)
        {
            states.Add(new TState { EventKey = rule.EventKey, EventName = rule.EventName });
            return states[^1];
        }
    }

    /// <summary>Asks every state, also after one has said yes.</summary>
    protected static bool AskAll<TState>(List<TState> states, Func<TState, bool> ask) => states.Count(ask) > 0;
}
