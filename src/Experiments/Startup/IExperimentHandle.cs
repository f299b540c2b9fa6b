namespace Vuvizivavu.Experiment;

/// <summary>Opens experiments during the start-up. Each operation answers the user's group.</summary>
public interface IExperimentHandle
{
    ExperimentGroup CreateLocalExperiment(
        int id, string name, IEnumerable<int>? weights, ExperimentObject targetObject, GroupConflictStrategy strategy);

    /// <param name="id">The experiment's id.</param>
    /// <param name="name">The experiment's name.</param>
    /// <param name="groups">The values of group A, of group B, and so on.</param>
    ExperimentGroup CreateRemoteExperiment(int id, string name, IEnumerable<RemoteGroup>? groups);

    readonly record struct RemoteGroup(IReadOnlyList<(string Key, string? Value)>? KeyValues);
}
