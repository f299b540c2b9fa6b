using System.Text;
using Newtonsoft.Json;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Purrloom.Analytics.Rules;

/// <summary>
/// How much of a remote rule list the engines take on, and how much their records keep. Each bound lies far above what
/// a rule set needs; it is there so that a mistaken or hostile one can neither freeze the game nor fill its records, of
/// which the whole is written on the main thread at every event that it counts.
/// </summary>
internal static class RuleLimits
{
    /// <summary>The rules that a list may hold; those after them are left out.</summary>
    public const int MostRules = 500;

    /// <summary>The events that one rule may count; a rule with more is left out.</summary>
    public const int MostGroupEntries = 100;

    /// <summary>
    /// What a name may take in a file, as JSON in UTF-8; analytics allows no more than 40 letters, digits or
    /// underscores. A rule with a longer name is left out.
    /// </summary>
    public const int MostNameBytes = 100;

    /// <summary>
    /// What a record may hold, counted in entries: each event that a rule counts, and each value or entry of a snapshot
    /// that waits to be sent, is one, and a rule's state is <see cref="RecordRoom.EntriesOfAState"/>. With names within
    /// <see cref="MostNameBytes"/>, that keeps a record under a megabyte. A rule that does not fit in is not taken on,
    /// and what would not fit in is not kept, as though the rule's own bound on what waits were reached.
    /// </summary>
    public const int MostRecordEntries = 5000;

    private static HashSet<string> Warned => PerProcess.Get<State>().Warned;

    /// <summary>The rules of a list that the engines take on, in their order.</summary>
    public static List<T> Accept<T>(IEnumerable<T> rules, string listName) where T : Rule
    {
        var (accepted, refused, beyond) = (new List<T>(), 0, 0);
        foreach (var rule in rules)
        {
            if (!Fits(rule))
                refused++;
            else if (accepted.Count < MostRules)
                accepted.Add(rule);
            else
                beyond++;
        }

        if (refused > 0)
        {
            WarnOnce(Invariant($"{listName}: {refused} rules are left out, for a name longer than {MostNameBytes} bytes ")
                + Invariant($"or more than {MostGroupEntries} events to count."));
        }

        if (beyond > 0)
            WarnBeyond(listName, "rules", beyond);
        return accepted;
    }

    /// <summary>Leaves in the list only the rules that <see cref="Accept"/> takes on; true if it left any out.</summary>
    public static bool Trim<T>(List<T> rules, string listName) where T : Rule
    {
        var accepted = Accept(rules, listName);
        if (accepted.Count == rules.Count)
            return false;

        rules.Clear();
        rules.AddRange(accepted);
        return true;
    }

    /// <summary>The list's first <see cref="MostRules"/> items, with a warning if there were more.</summary>
    public static List<T> First<T>(List<T> items, string listName)
    {
        if (items.Count <= MostRules)
            return items;

        WarnBeyond(listName, "entries", items.Count - MostRules);
        return items.GetRange(0, MostRules);
    }

    public static void WarnBeyond(string listName, string what, int beyond) =>
        WarnOnce(Invariant($"{listName}: only the first {MostRules} {what} are taken on, and {beyond} more are left out."));

    /// <summary>Logs a bound that was reached, the first time in this run.</summary>
    public static void WarnOnce(string message)
    {
        if (Warned.Add(message))
            EngineLog.Warning(message);
    }

    private static bool Fits(Rule rule) =>
        rule.EventGroup.Count <= MostGroupEntries && rule.Names.All(name => StoredBytes(name) <= MostNameBytes);

    private static int StoredBytes(string name) =>
        name.Length > MostNameBytes ? name.Length : Encoding.UTF8.GetByteCount(JsonConvert.ToString(name)) - 2;

    private sealed class State
    {
        public HashSet<string> Warned { get; } = [];
    }
}
