/*
 * A local experiment's record: the weights it was drawn with, the stored group from the base
 * class, and a group from the server that takes precedence while it is set. LocalExperimentHelper
 * calls IsConflict and then Sync to bring a stored record in line with its configuration.
 */
namespace Vuvizivavu.Experiment;

internal sealed class LocalExperiment : BasicExperiment
{
    public List<int>? weights;

    public LocalExperiment()
    {
    }

    public LocalExperiment(LocalExpConfig config) => Sync(config);

    /// <summary>The group that the server handed out. It overrides the others, and is never stored with them.</summary>
    [field: NonSerialized]
    public ExperimentGroup DistributeGroup { get; private set; }

    public override ExperimentMode ExperimentMode => ExperimentMode.Local;

    public override int GroupCount => weights?.Count ?? 0;

    public override ExperimentGroup Group => IsDistributed ? DistributeGroup : base.Group;

    public override GroupSource GroupSource => IsDistributed ? GroupSource.DistributeGroup : base.GroupSource;

    private bool IsDistributed => DistributeGroup != ExperimentGroup.Invalidate;

    /// <summary>
    /// Tests the stored group, not the distributed one that Group may be showing.
    /// </summary>
    public bool IsMatched() => IsMatched(group);

    /// <summary>
    /// A group that does not fit leaves the earlier one in place. There is no warning if it equals
    /// the current one, as with Invalidate when nothing was distributed.
    /// </summary>
    public void DistributeGroupTo(ExperimentGroup newGroup)
    {
        if (IsMatched(newGroup))
            DistributeGroup = newGroup;
        else if (newGroup != DistributeGroup)
            Logger.Warn($"Distribute experiment [{Name}] to new group [{newGroup}] exception.");
    }

    /// <summary>Whether the other weights are not these in proportion, by the whole ratio of the first two.</summary>
    public bool IsConflict(List<int>? otherWeights)
    {
        List<int> own = weights ?? [], other = otherWeights ?? [];
        if (own.Count != other.Count)
            return true;
        if (own.Count == 0)
            return false;

        var (big, small) = own[0] >= other[0] ? (own, other) : (other, own);
        // Catches the one case where the division below would be by zero with a nonzero dividend.
        // If both are zero, the factor is 1 and the remaining weights must be equal.
        if (small[0] == 0 && big[0] != 0)
            return true;

        // For [50, 50] against [1, 1] the factor is 50 and there is no conflict. For [3, 6]
        // against [2, 4] it is cut down to 1, and 6 against 4 is a conflict. The long keeps the
        // products from overflowing.
        var factor = small[0] == 0 ? 1L : big[0] / small[0];
        return big.Zip(small).Skip(1).Any(pair => pair.First != factor * pair.Second);
    }

    public override bool Sync(BasicExperimentConfig? config)
    {
        if (config is not LocalExpConfig local)
            return false;

        var changed = base.Sync(config);
        if ((weights ?? []).SequenceEqual(local.weights ?? []))
            return changed;

        // Shares the configuration's list and does not copy it, so later changes to that list show
        // here too.
        weights = local.weights;
        return true;
    }

    public override void Ungroup()
    {
        base.Ungroup();
        // Must be reset as well, or it would go on overriding the cleared group.
        DistributeGroup = ExperimentGroup.Invalidate;
    }
}
