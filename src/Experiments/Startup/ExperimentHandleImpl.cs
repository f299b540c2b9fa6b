/*
 * Turns the arguments of a dynamically requested experiment into a configuration, opens it through
 * the local or remote helper, and registers the result with the client. Both operations check the
 * configuration first, and one that fails the check throws instead of being skipped. A local
 * experiment that doesn't open gives Invalidate and isn't registered.
 */
using Purrloom.Engine;
using static Vuvizivavu.Experiment.IExperimentHandle;

namespace Vuvizivavu.Experiment;

internal sealed class ExperimentHandleImpl(InitialConfiguration configuration, IDistributeService distribution)
    : IExperimentHandle
{
    public ExperimentGroup CreateLocalExperiment(
        int id, string name, IEnumerable<int>? weights, ExperimentObject targetObject, GroupConflictStrategy strategy)
    {
        var config = Checked(new LocalExpConfig
        {
            id = id,
            experimentName = name,
            weights = weights?.ToList(),
            targetObject = targetObject,
            strategy = strategy,
        });

        var archive = LocalExperimentHelper.Open(config, configuration, out var shouldSave, out var experiment);
        if (archive is null || experiment is null)
            return ExperimentGroup.Invalidate;
        if (shouldSave)
            archive.Save().Forget();

        // The group is read for the answer only after the distribution has been applied, so the
        // caller gets the group in effect.
        experiment.DistributeGroupTo(distribution.GetDistributeGroup(name));
        ExperimentClient.InGroup(experiment);
        return experiment.Group;
    }

    public ExperimentGroup CreateRemoteExperiment(int id, string name, IEnumerable<RemoteGroup>? groups)
    {
        // Null groups throw here, while an empty list gets through and is refused by Checked.
        var variants = groups?.Select(ToVariant).ToList() ?? throw new ArgumentException("RemoteGroup数组为空");
        var experiment = RemoteExperimentHelper.Open(
            Checked(new RemoteExpConfig { id = id, experimentName = name, variantInfos = variants }));

        ExperimentClient.InGroup(experiment);
        return experiment.Group;
    }

    /// <summary>
    /// Position decides the group: index 0 gives A, and index 2 gives 1 + 2 = 3, which is C.
    /// </summary>
    private static VariantInfo ToVariant(RemoteGroup group, int index) => new(
        ExperimentGroup.A + index,
        group.KeyValues?.Select(pair => new Argument(pair.Key, pair.Value)).ToList()
            ?? throw new ArgumentException("远程分组参数异常"));

    private static T Checked<T>(T config) where T : BasicExperimentConfig =>
        config.Check() ? config : throw new ArgumentException("参数配置异常");
}
