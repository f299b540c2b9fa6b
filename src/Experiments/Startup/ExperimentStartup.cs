/*
 * Runs the experiments' start-up as one sequence: local experiments, the wait for remote config,
 * remote experiments, the app's dynamic ones, then the report. Configurations from the settings
 * must pass their own check and the app's filter before they open. Opened experiments gather in
 * the module, which the report reads back at the end.
 */
using Kalder.Core.Utils;

namespace Vuvizivavu.Experiment;

/// <summary>Opens the app's experiments, in the order of its settings, and reports the user's groups.</summary>
internal sealed class ExperimentStartup(ExperimentModule module, ExperimentSettings settings)
{
    public async Task Run()
    {
        await FirebaseUtil.Initialize();
        var configuration = (settings.InitProvider ?? new DefaultInitConfigurationProvider()).Provide();
        await ExperimentUserHelper.Install();
        // Local experiments open before the remote wait, so a slow fetch doesn't hold them up.
        await OpenLocalExperiments(configuration);

        Logger.Info("Start fetch remote data--------->");
        var distribution = new FirebaseDistributeService();
        // The result is ignored: after a failure or a timeout the remote experiments are still
        // opened.
        await RemoteClient.WaitRemoteFetchTask(configuration.RemoteTimeoutInMs);
        // With the fetch still under way this only queues the handler, so SyncExperiments runs
        // first.
        RemoteClient.OnRemoteFetchSuccessEvent += distribution.SyncDistribution;
        distribution.SyncExperiments();
        Logger.Info("End fetch remote data,Start load remote experiment.");

        foreach (var config in settings.RemoteExperiments ?? [])
        {
            if (IsWanted(config, configuration, "remoteExperiment"))
                module.InGroup(RemoteExperimentHelper.Open(config));
        }

        if (configuration.ShouldHandleDynamic)
            configuration.ExecuteDynamicExperiment(new ExperimentHandleImpl(configuration, distribution));
        ReportGroups();
    }

    private static bool IsWanted(BasicExperimentConfig config, InitialConfiguration configuration, string kind)
    {
        // The check comes first, so the app's filter is only asked about configurations with a
        // usable id and name.
        if (!config.Check())
            Logger.Warn($"{kind}:[{config.experimentName}] is not correct!filter it");
        else if (!configuration.ExecuteFilter(config.experimentName))
            Logger.Warn($"{kind}:[{config.experimentName}] is filtered by delegate.");
        else
            return true;
        return false;
    }

    private async Task OpenLocalExperiments(InitialConfiguration configuration)
    {
        if (settings.LocalExperiments is not { } configs)
        {
            Logger.Warn("There is no localExperiments.");
            return;
        }

        Logger.Info($"Local experiment's count = {configs.Count}");
        // Where is lazy, so each configuration is filtered just before it is opened, not all of
        // them up front.
        foreach (var config in configs.Where(config => IsWanted(config, configuration, "experiment")))
        {
            if (await LocalExperimentHelper.Open(config, configuration) is { } experiment)
                module.InGroup(experiment);
            else
                Logger.Warn($"experiment:[{config.experimentName}] is not matched experiment object.");
        }
    }

    private void ReportGroups()
    {
        // Reported groups are told apart by id, as in "1a", so a repeat throws. With ids 1, 2, 1
        // the first two are reported, then the exception keeps PublishGroups from running.
        var ids = new HashSet<int>();
        foreach (var experiment in module.GetAllOpenedExperiments())
        {
            if (!ids.Add(experiment.Id))
            {
                throw new InvalidOperationException(
                    $"In experiments conducted in the same batch, the id [{experiment.Id}] cannot be repeated.");
            }

            AnalysisClient.ReportExpGroup(experiment, "Initialize");
        }

        module.PublishGroups();
    }
}
