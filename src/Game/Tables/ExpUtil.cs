using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;

namespace Purrloom.Game.Tables;

/// <summary>
/// Chooses the player's level group from the level-order text: entries separated by '|', each an experiment's name
/// followed by a level group for each of its groups, as in "levelhard_exp_1,0,1". Later entries win.
/// </summary>
internal static class ExpUtil
{
    public const int OldMechDefaultLevelOrder = 0;
    public const int NewMechDefaultLevelOrder = 0;

    private const int NoOrder = -1;

    public static bool CurrentLevelConfigIsNewMech => false;

    private static int DefaultLevelOrder => OldMechDefaultLevelOrder;

    public static bool IsExpGroupNewMech(string expName, ExperimentGroup expGroup) => false;

    /// <param name="experimentName">The experiment that made the choice; empty when none did.</param>
    public static int GetLevelOrderByExpConfig(string? expConfig, out string experimentName)
    {
        foreach (var entry in (expConfig ?? "").Split('|', StringSplitOptions.RemoveEmptyEntries).Reverse())
        {
            if (GetLevelOrderFromSingleExpConfig(entry, out experimentName) is >= 0 and var order)
                return order;
        }

        experimentName = "";
        return DefaultLevelOrder;
    }

    private static int GetLevelOrderFromSingleExpConfig(string singleConfig, out string experimentName)
    {
        var pieces = singleConfig.Split(',');
        experimentName = pieces[0];
        if (!experimentName.Contains("level", StringComparison.Ordinal))
            return NoOrder;

        var group = (int?)GameContext.Resolve<IGroupExperiment>()?.WhichGroup(experimentName) ?? 0;
        return group > 0 && group < pieces.Length ? NumberText.IntOrNull(pieces[group]) ?? 0 : NoOrder;
    }
}
