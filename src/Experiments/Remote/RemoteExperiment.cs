namespace Vuvizivavu.Experiment;

internal sealed class RemoteExperiment : BasicExperiment
{
    public RemoteExperiment()
    {
    }

    public RemoteExperiment(RemoteExpConfig config) => Sync(config);

    /// <summary>Taken from the configuration at every opening, and never stored.</summary>
    [field: NonSerialized]
    public List<VariantInfo>? VariantInfos { get; private set; }

    public override ExperimentMode ExperimentMode => ExperimentMode.Remote;

    public override int GroupCount => VariantInfos?.Count ?? 0;

    private List<Argument>? CurrentArguments => IsMatched(Group) ? VariantInfos![(int)Group - 1].Arguments : null;

    public string? GetValue(string key) => CurrentArguments?.Find(argument => argument.K == key)?.V;

    public IReadOnlyList<(string Key, string? Value)>? GetValues() =>
        CurrentArguments?.ConvertAll(argument => (argument.K, argument.V));

    /// <summary>The current group's values, a line each.</summary>
    public string GetEntriesDesc() =>
        string.Concat(CurrentArguments?.Select(argument => $"{argument.K}={argument.V}\n") ?? []);

    /// <summary>Drops the groups that the experiment no longer has, and answers whether there were any.</summary>
    public bool Correct()
    {
        var before = (group, forceGroup);
        if (!IsMatched(group))
            group = ExperimentGroup.Invalidate;
        if (!IsMatched(forceGroup))
            forceGroup = ExperimentGroup.Invalidate;
        return (group, forceGroup) != before;
    }

    public override bool Sync(BasicExperimentConfig? config)
    {
        if (config is not RemoteExpConfig remote)
            return false;

        VariantInfos = remote.variantInfos;
        return base.Sync(config);
    }
}
