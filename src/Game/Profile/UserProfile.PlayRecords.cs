/*
 * Keeps each unfinished level as one string in PlayRecords, which SetLevelPlayRecord replaces in
 * place or appends. Reading parses a fresh dictionary, so a change to it counts only once it is
 * set again, as UpdateLevelPlayRecord does. Every change saves the profile.
 */
using Purrloom.Game.Tables;

namespace Purrloom.Game.Profile;

// A play record maps a cat's index in its picture to 1 (found) or 2 (hinted), and holds the hearts left.
internal sealed partial class UserProfile
{
    /// <returns>Whether the level has a record.</returns>
    public bool GetLevelPlayRecord(string levelUniqueId, out Dictionary<int, int> findDict, out int leftHeart)
    {
        findDict = [];
        leftHeart = 0;
        var at = FindPlayRecord(levelUniqueId);
        if (at < 0)
            return false;

        // The match included the "$" after the id, so a second piece exists. "L7$2$4#1" gives 2
        // hearts and cat 4 found.
        var pieces = PlayRecords[at].Split('$');
        leftHeart = NumberText.IntOrNull(pieces[1]) ?? 0;
        foreach (var piece in pieces.Skip(2))
        {
            // A piece that is not exactly two numbers is skipped.
            if (piece.Split('#').Select(NumberText.IntOrNull).ToArray() is [{ } cat, { } state])
                findDict[cat] = state;
        }

        return true;
    }

    public void SetLevelPlayRecord(string levelUniqueId, IReadOnlyDictionary<int, int> dict, int leftHeart)
    {
        var record = Record(levelUniqueId, dict, leftHeart);
        if (FindPlayRecord(levelUniqueId) is >= 0 and var at)
            PlayRecords[at] = record;
        else
            PlayRecords.Add(record);
        Save();
    }

    /// <summary>Changes one cat's state.</summary>
    public void UpdateLevelPlayRecord(string levelUniqueId, int index, int state, int leftHeart)
    {
        GetLevelPlayRecord(levelUniqueId, out var cats, out _);
        cats[index] = state;
        SetLevelPlayRecord(levelUniqueId, cats, leftHeart);
    }

    public void RemoveLevelPlayRecord(string levelUniqueId)
    {
        if (FindPlayRecord(levelUniqueId) is >= 0 and var at)
            PlayRecords.RemoveAt(at);
        // Saves even if there was no record, since PassLevel relies on this write to store the
        // win.
        Save();
    }

    internal static string Record(string levelUniqueId, IReadOnlyDictionary<int, int> cats, int leftHeart) =>
        FormattableString.Invariant(
            $"{levelUniqueId}${leftHeart}{string.Concat(cats.Select(cat => FormattableString.Invariant($"${cat.Key}#{cat.Value}")))}");

    /// <summary>
    /// The added "$" keeps "L1" from finding the record of "L12".
    /// </summary>
    private int FindPlayRecord(string levelUniqueId) =>
        PlayRecords.FindIndex(record => record.StartsWith(levelUniqueId + "$", StringComparison.Ordinal));
}
