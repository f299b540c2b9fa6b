namespace Vuvizivavu.Experiment;

/// <summary>What local and remote experiments share. The fields are the stored record.</summary>
internal abstract class BasicExperiment : IExperiment
{
    public int id;
    public string experimentName = "";
    public ExperimentGroup forceGroup;
    public ExperimentGroup group;

    public string Name => experimentName;

    public int Id => id;

    public virtual ExperimentGroup Group => IsForced ? forceGroup : group;

    public virtual GroupSource GroupSource => IsForced ? GroupSource.ForceGroup : GroupSource.OriginGroup;

    public abstract ExperimentMode ExperimentMode { get; }

    public abstract int GroupCount { get; }

    public bool IsForced => forceGroup != ExperimentGroup.Invalidate;

    /// <summary>Whether the experiment has such a group.</summary>
    public bool IsMatched(ExperimentGroup newGroup) => newGroup.IsAmong(GroupCount);

    /// <summary>Takes over the configuration's values, and answers whether the stored record changed.</summary>
    public virtual bool Sync(BasicExperimentConfig? config)
    {
        if (config is null || (id == config.id && experimentName == config.experimentName))
            return false;

        id = config.id;
        experimentName = config.experimentName;
        return true;
    }

    /// <summary>Forces a group, or none with <c>Invalidate</c>. Answers whether that is a change.</summary>
    public bool SetForceGroup(ExperimentGroup newGroup)
    {
        if (newGroup == forceGroup)
            return false;
        if (newGroup != ExperimentGroup.Invalidate && !IsMatched(newGroup))
            throw new ArgumentException($"New group value [{newGroup}] exception.");

        forceGroup = newGroup;
        return true;
    }

    /// <summary>Leaves the experiment without any group, for those who still hold it after it has closed.</summary>
    public virtual void Ungroup() => group = forceGroup = ExperimentGroup.Invalidate;
}

internal static class ExperimentGroupExtension
{
    public static bool IsAmong(this ExperimentGroup group, int groupCount) => group > 0 && (int)group <= groupCount;
}
