/*
 * Carries the server's choice of experiment groups from remote config to the local experiments, by
 * way of a JSON archive. SyncDistribution only refreshes the archive. SyncExperiments reads it, so
 * a fetched distribution takes effect at the next SyncExperiments, and one stored earlier still
 * applies when nothing new was fetched. Groups meant for this user are also kept by experiment
 * name, for GetDistributeGroup.
 */
using Kalder.RemoteConfig;
using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace Vuvizivavu.Experiment;

/// <summary>Lets the server put users of a local experiment into a group of its choosing.</summary>
internal interface IDistributeService
{
    /// <summary>Stores the distribution that has just been fetched.</summary>
    void SyncDistribution();

    /// <summary>Applies the stored distribution to the open experiments.</summary>
    void SyncExperiments();

    ExperimentGroup GetDistributeGroup(string experiment);
}

internal sealed class FirebaseDistributeService : IDistributeService
{
    public const string KeyDistribution = "experiments_distribution";

    private readonly IJsonArchive<DistributionConfig> _distributeArchive =
        Archives.GetJsonArchive<DistributionConfig>("lib_exp_distributions");

    private readonly Dictionary<string, ExperimentGroup> _distributions = [];

    public void SyncDistribution()
    {
        Logger.Info("Start SyncDistribution--------->");
        try
        {
            // A value that did not come from the server leaves the stored distribution alone,
            // while an empty text from the server clears it below.
            if (RemoteClient.GetRemoteValue(KeyDistribution) is not { Source: ValueSource.Remote } value)
                return;

            if (value.StringValue is { Length: > 0 } text)
            {
                Store(text);
                return;
            }

            _distributeArchive.Clear();
            Logger.Warn("Distribution config's text is null.");
        }
        catch (Exception error)
        {
            Logger.Warn($"Get distribution failed.{error}");
        }
    }

    public void SyncExperiments()
    {
        Logger.Info("Start SyncExperiments--------->");
        var distribution = _distributeArchive.Value;
        if (distribution?.configs is not { Count: > 0 } entries)
        {
            Logger.Warn(distribution is null ? "Distribution config is null." : "Distribution config's length is 0.");
            return;
        }

        foreach (var entry in entries)
        {
            if (entry is not { enable: true, experimentName: { } name } || !IsThisUser(entry.distributeObject))
                continue;

            // Recorded even when the experiment is remote or not open, in which case the next line
            // does nothing. A later entry of the same name replaces this one.
            _distributions[name] = entry.distributeGroup;
            ExperimentClient.GetLocalExperiment(name)?.DistributeGroupTo(entry.distributeGroup);
        }
    }

    /// <summary>
    /// Gives the enum's zero value for an experiment that no applied entry has named.
    /// </summary>
    public ExperimentGroup GetDistributeGroup(string experiment) => _distributions.GetValueOrDefault(experiment);

    /// <summary>
    /// The old and upgrade cases are plain negations, so they match everybody until
    /// ExperimentUserHelper.Install has finished. An undefined value matches nobody.
    /// </summary>
    private static bool IsThisUser(DistributeObject users) => users switch
    {
        DistributeObject.All => true,
        DistributeObject.NewUser => ExperimentUserHelper.NewUser,
        DistributeObject.OldUser => !ExperimentUserHelper.NewUser,
        DistributeObject.NewInstallUser => ExperimentUserHelper.NewInstallUser,
        DistributeObject.UpgradeUser => !ExperimentUserHelper.NewInstallUser,
        _ => false,
    };

    private void Store(string text)
    {
        try
        {
            // Text that reads as null clears the archive, but text that throws leaves the previous
            // distribution in place.
            if (FieldJson.Read<DistributionConfig>(text) is not { } distribution)
            {
                _distributeArchive.Clear();
                return;
            }

            _distributeArchive.Value = distribution;
            _distributeArchive.Save().Forget();
        }
        catch (Exception error)
        {
            Logger.Warn($"JsonHelper from json content [{text}] parse failed.{error}");
        }
    }
}
