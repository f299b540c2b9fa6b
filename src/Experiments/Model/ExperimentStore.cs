using Purrloom.Engine;
using Vuvizivavu.Archive;

namespace Vuvizivavu.Experiment;

/// <summary>The stored records of one kind of experiment, an archive for each.</summary>
internal sealed class ExperimentStore<T>(string prefix) where T : BasicExperiment, new()
{
    public IJsonArchive<T> ArchiveOf(string experimentName) => Archives.GetJsonArchive<T>(prefix + experimentName);

    /// <summary>Starts saving the experiment.</summary>
    public void Update(T? experiment)
    {
        if (experiment is null)
            return;

        var archive = ArchiveOf(experiment.Name);
        archive.Value = experiment;
        archive.Save().Forget();
    }

    /// <summary>False when the experiment has no name to find a record by.</summary>
    public bool Delete(T experiment)
    {
        if (string.IsNullOrWhiteSpace(experiment.Name))
        {
            Logger.Warn(BasicExperimentConfig.BlankName);
            return false;
        }

        Archives.DeleteArchive<IJsonArchive<T>>(prefix + experiment.Name);
        return true;
    }

    /// <summary>False when there was no forced group to clear.</summary>
    public bool ClearForceGroup(T? experiment)
    {
        if (experiment?.SetForceGroup(ExperimentGroup.Invalidate) != true)
            return false;

        Update(experiment);
        return true;
    }
}
