namespace Vuvizivavu.Experiment;

/// <summary>The user's groups in the app's A/B experiments. Main thread only.</summary>
public interface IGroupExperiment
{
    /// <summary>A copy of the experiment's stored record, if it has one.</summary>
    IExperiment? GetExperimentArchive(string experimentName, ExperimentMode mode);

    /// <summary>Shows the debug console's experiment panel.</summary>
    void OpenExperimentsPanel();

    /// <summary>The value that the user's group of a remote experiment gives the key.</summary>
    string? GetRemoteExperimentValue(string experimentName, string key);

    IReadOnlyList<(string Key, string? Value)>? GetRemoteExperimentValues(string experimentName);

    /// <summary>Forgets the user's group. The next start-up treats them as never having had one.</summary>
    void CloseExperiment(string experimentName);

    /// <summary><c>Invalidate</c> when the experiment is not open, or not open yet.</summary>
    ExperimentGroup WhichGroup(string experimentName);

    /// <summary>Forces a group until the app is closed.</summary>
    void SwitchExperimentGroupRuntime(string experimentName, ExperimentGroup group);

    bool IsExperimentOpened(string experimentName);

    IExperiment[] GetAllOpenedExperiments();
}
