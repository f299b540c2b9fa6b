using static System.FormattableString;

namespace Purrloom.Analytics.Rules;

/// <summary>What a record may still take in, counted in entries, within <see cref="RuleLimits.MostRecordEntries"/>.</summary>
internal sealed class RecordRoom(string recordName, int used)
{
    /// <summary>A state keeps a key, a name and the figures of a rule, which take about as much as three counts.</summary>
    public const int EntriesOfAState = 3;

    public int Used { get; private set; } = used;

    /// <summary>Takes that many entries, if there is room for them; the first time that there is not, it is logged.</summary>
    public bool Take(int entries, string what)
    {
        if (Used + entries <= RuleLimits.MostRecordEntries)
        {
            Used += entries;
            return true;
        }

        RuleLimits.WarnOnce(Invariant($"{recordName} has no room beyond {RuleLimits.MostRecordEntries} entries: ") + what);
        return false;
    }

    public void Give(int entries) => Used -= entries;
}
