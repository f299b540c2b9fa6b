namespace Vuvizivavu.Experiment;

/// <summary>Matches a remote experiment's group afresh at every start-up.</summary>
internal static class RemoteExperimentHelper
{
    public static ExperimentStore<RemoteExperiment> Store { get; } = new("rem_exp_");

    /// <summary>The experiment has no group when the remote values match none of its variants.</summary>
    public static RemoteExperiment Open(RemoteExpConfig config)
    {
        config.ThrowIfUnidentified();
        if (config.variantInfos is not { Count: > 0 })
        {
            Logger.Warn($"Experiment[{config.experimentName}] config is null.");
            return new RemoteExperiment(config);
        }

        var stored = Store.ArchiveOf(config.experimentName).Value;
        var experiment = stored ?? new RemoteExperiment(config);
        var changed = experiment.Sync(config) || stored is null;

        // Until remote config is ready, the stored group is the best there is.
        if (RemoteClient.IsReady && MatchGroup(config.variantInfos) is var matched && matched != experiment.group)
        {
            experiment.group = matched;
            changed = true;
        }

        if (experiment.Correct() || changed)
            Store.Update(experiment);
        return experiment;
    }

    /// <summary>The group of the first variant whose arguments are the current remote values.</summary>
    public static ExperimentGroup MatchGroup(List<VariantInfo>? variantInfos)
    {
        if (variantInfos is not [{ Arguments: { Count: > 0 } first }, ..])
            return ExperimentGroup.Invalidate;

        var current = first.ConvertAll(argument =>
            argument with { V = RemoteClient.GetRemoteValue(argument.K).StringValue });
        foreach (var variant in variantInfos)
        {
            if (variant.Arguments?.Count != current.Count)
                Logger.Warn("VariantInfo's argument count matched error.");
            else if (variant.Arguments.SequenceEqual(current))
                return variant.Group;
        }

        return ExperimentGroup.Invalidate;
    }

    public static void UpdateExperiment(RemoteExperiment? experiment) => Store.Update(experiment);

    public static void Close(RemoteExperiment experiment) => Store.Delete(experiment);

    public static void ClearForceGroup(RemoteExperiment? remoteExperiment) => Store.ClearForceGroup(remoteExperiment);
}
