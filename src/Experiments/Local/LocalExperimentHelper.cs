/*
 * Opens local experiments: loads the stored record, enrols the user or reconciles the record with
 * the configuration, and writes back what changed. Enrol takes over a migrated group if it fits
 * and otherwise has Regroup draw one by weight. Reconcile keeps the stored group unless the
 * weights' proportions conflict and the strategy asks for a new draw. User-kind checks read
 * ExperimentUserHelper, so its Install must have finished before Open is called.
 */
using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace Vuvizivavu.Experiment;

/// <summary>Draws a user's group once, and keeps it across launches and changes of configuration.</summary>
internal static class LocalExperimentHelper
{
    /// <summary>Weights below this are scaled up, to spread the draw over the generator's whole range.</summary>
    private const int SmallWeight = 100;

    public static ExperimentStore<LocalExperiment> Store { get; } = new("pkg_exp_");

    /// <summary>Opens the experiment and saves its record. Null for a user outside its audience.</summary>
    public static async Task<LocalExperiment?> Open(LocalExpConfig config, InitialConfiguration? configuration)
    {
        var archive = Open(config, configuration, out var shouldSave, out var experiment);
        // The archive is null only for a user outside the audience, for whom nothing is stored.
        if (archive is not null && shouldSave)
            await archive.TrySave();
        return experiment;
    }

    /// <summary>Opens the experiment, and leaves saving the returned archive to the caller.</summary>
    public static IJsonArchive<LocalExperiment>? Open(
        LocalExpConfig config,
        InitialConfiguration? configuration,
        out bool shouldSave,
        out LocalExperiment? experiment)
    {
        config.ThrowIfUnidentified();
        if (config.weights is not { Count: > 0 })
            throw new ArgumentException("Local experiment's weights array can not be null or empty.");

        // The audience is checked only when there is no record, so a user with a group keeps it
        // when the audience changes. A stored group that does not fit the record's own weights is
        // drawn again before any comparison with the configuration.
        var archive = Store.ArchiveOf(config.experimentName);
        (experiment, shouldSave) = archive.Value switch
        {
            null when !IsExperimentObject(config.targetObject) => (null, false),
            null => (Enrol(config, configuration), true),
            var stored when !stored.IsMatched() => (Grouped(config, Regroup(config.weights), "exp_out_group"), true),
            var stored => (stored, Reconcile(stored, config)),
        };

        if (shouldSave)
            archive.Value = experiment;
        return experiment is null ? null : archive;
    }

    /// <summary>Draws a group, each with a chance in proportion to its weight.</summary>
    public static ExperimentGroup Regroup(IReadOnlyList<int>? originWeights)
    {
        if (originWeights is not { Count: > 0 })
            throw new ArgumentException("Weights array can't be null or empty.");

        // Two weights of 50 are each multiplied by 10737418, for a total of 1073741800. Since each
        // weight is at most 99, the scaled total stays below int.MaxValue. One weight of 100 or
        // more turns scaling off for all of them.
        var scale = originWeights.All(weight => weight < SmallWeight)
            ? Math.Max(1, int.MaxValue / SmallWeight / originWeights.Count)
            : 1;
        int[] weights = [.. originWeights.Select(weight => weight * scale)];
        // Sum is checked, so large unscaled weights throw OverflowException and do not wrap
        // around.
        var total = weights.Sum();
        if (total <= 0)
            throw new IndexOutOfRangeException("No group can be drawn from weights that add up to nothing.");

        var draw = Chance.Range(0, total);
        var group = 0;
        // Groups count from 1. With weights 100 and 300, draws 0 to 99 give group 1 and 100 to 399
        // give group 2. A weight of zero is passed over, and the index stays in range because the
        // draw is below the total.
        for (var sum = 0; sum <= draw; group++)
            sum += weights[group];
        return (ExperimentGroup)group;
    }

    public static void UpdateExperiment(LocalExperiment? experiment) => Store.Update(experiment);

    public static void Close(LocalExperiment experiment)
    {
        // Reported only if the store says that it deleted something.
        if (Store.Delete(experiment))
            AnalysisClient.ReportChange("closeExp", experiment.Name);
    }

    public static void ClearForceGroup(LocalExperiment? experiment)
    {
        if (experiment is not null && Store.ClearForceGroup(experiment))
            AnalysisClient.ReportChange("clearForceGroup", $"{experiment.Id}");
    }

    /// <summary>
    /// OnlyExperimentUser falls to the last case, which is what keeps new users out of such an
    /// experiment.
    /// </summary>
    private static bool IsExperimentObject(ExperimentObject audience) => audience switch
    {
        ExperimentObject.All => true,
        ExperimentObject.OnlyNewInstallUser => ExperimentUserHelper.NewInstallUser,
        ExperimentObject.OnlyUpgradeUser => !ExperimentUserHelper.NewInstallUser,
        ExperimentObject.OnlyNewUser => ExperimentUserHelper.NewUser,
        ExperimentObject.OnlyOldUser => !ExperimentUserHelper.NewUser,
        _ => false,
    };

    /// <summary>
    /// An inherited group that lies outside the configured weights is dropped, and the user is
    /// drawn like any other.
    /// </summary>
    private static LocalExperiment Enrol(LocalExpConfig config, InitialConfiguration? configuration) =>
        configuration?.ExecuteMigrateGroup(config.experimentName) is { } inherited && config.IsMatched(inherited)
            ? Grouped(config, inherited, "exp_migrate")
            : Grouped(config, Regroup(config.weights), "exp_new_group");

    private static LocalExperiment Grouped(LocalExpConfig config, ExperimentGroup group, string eventName)
    {
        AnalysisClient.ReportChange(eventName, $"{config.id}{group}");
        return new LocalExperiment(config) { group = group };
    }

    /// <summary>Brings a stored record in line with its configuration, and answers whether it changed.</summary>
    private static bool Reconcile(LocalExperiment stored, LocalExpConfig config)
    {
        // Must come before Sync, which overwrites the stored weights that this compares.
        var isConflict = stored.IsConflict(config.weights);
        var changed = stored.Sync(config);
        // A changed configuration is saved even when the group stays. ResolveConflict stands first
        // so that it runs whether or not Sync changed anything.
        if (isConflict)
            return ResolveConflict(stored, config) || changed;

        // Reached for changes that keep the proportions, such as weights going from [1, 1] to [50,
        // 50].
        if (changed)
            AnalysisClient.ReportChange("exp_config_changed", $"{config.id}");
        return changed;
    }

    /// <summary>Answers whether the group was drawn again.</summary>
    private static bool ResolveConflict(LocalExperiment stored, LocalExpConfig config)
    {
        // A new user has no record to conflict with, unless the weights changed without a new app version.
        switch (config.strategy)
        {
            case GroupConflictStrategy.RegroupNewInstallUser:
                if (ExperimentUserHelper.NewInstallUser)
                    Logger.Error("检测到实验存档存在，但当前用户却是新安装用户。请检查是否升级版本去未更改版本号！");
                // The existing group is kept although the record already has the new weights.
                // Under this strategy the new weights only affect users without a record.
                return false;
            case GroupConflictStrategy.RegroupNewUser:
                if (ExperimentUserHelper.NewUser)
                    Logger.Error("检测到实验存档存在，但当前用户却是新用户。请检查是否升级版本去未更改版本号！");
                return false;
            case GroupConflictStrategy.RegroupAll:
                var old = stored.group;
                stored.group = Regroup(config.weights);
                AnalysisClient.ReportChange("exp_conflict", $"{config.id}{old}-{stored.group}");
                return true;
            case GroupConflictStrategy.NotSupported:
                // This is the enum's zero value, so a configuration that sets no strategy ends
                // here on a conflict. The exception leaves Open before the record is written back.
                throw new InvalidOperationException("Grouping Conflict!");
            default:
                throw new NotSupportedException($"GroupConflictStrategy's value {config.strategy} is not supported.");
        }
    }
}
