/*
 * Forwards static calls to the ExperimentModule registered as IGroupExperiment, and holds no state
 * of its own. The internal members reach module methods that the interface does not offer, which
 * is why the resolved service is cast to the concrete class.
 */
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Experiment;

/// <summary>The static face of <see cref="IGroupExperiment"/>.</summary>
public static class ExperimentClient
{
    public const int MinIdInclude = 1;
    /// <summary>
    /// Exclusive, so the range that starts at MinIdInclude ends with 999.
    /// </summary>
    public const int MaxIDExclude = 1000;

    public static bool IsInitialized => ExpClient.InitSucceed;

    /// <summary>
    /// Resolved anew on each access. A missing cast target throws here, so members that go through
    /// it fail with this message and not with a null reference.
    /// </summary>
    private static ExperimentModule ExpClient =>
        GameContext.Resolve<IGroupExperiment>() as ExperimentModule
        ?? throw new InvalidOperationException("The experiment package is not registered.");

    /// <summary>Completes when the start-up has ended, well or badly.</summary>
    public static Task Initialize() => ExpClient.InitTask;

    /// <summary>
    /// Reads the stored record, so the experiment need not be open.
    /// </summary>
    public static IExperiment? GetExperimentArchive(string experimentName, ExperimentMode mode) =>
        ExpClient.GetExperimentArchive(experimentName, mode);

    public static void OpenExperimentsPanel() => ExpClient.OpenExperimentsPanel();

    public static string? GetRemoteExperimentValue(string experimentName, string key) =>
        ExpClient.GetRemoteExperimentValue(experimentName, key);

    public static IReadOnlyList<(string Key, string? Value)>? GetRemoteExperimentValues(string experimentName) =>
        ExpClient.GetRemoteExperimentValues(experimentName);

    public static void CloseExperiment(string experimentName) => ExpClient.CloseExperiment(experimentName);

    public static ExperimentGroup WhichGroup(string experimentName) => ExpClient.WhichGroup(experimentName);

    public static void SwitchExperimentGroupRuntime(string experimentName, ExperimentGroup group) =>
        ExpClient.SwitchExperimentGroupRuntime(experimentName, group);

    public static bool IsExperimentOpened(string experimentName) => ExpClient.IsExperimentOpened(experimentName);

    public static IExperiment[] GetAllOpenedExperiments() => ExpClient.GetAllOpenedExperiments();

    /// <summary>
    /// Throws ArgumentException if the experiment is not open. Pass serialized as true to store the
    /// forced group as well.
    /// </summary>
    internal static void SwitchExperimentIntoGroupForce(
        string experimentName, ExperimentGroup group, string referrer, bool serialized) =>
        ExpClient.SwitchExperimentIntoGroupForce(experimentName, group, referrer, serialized);

    /// <summary>
    /// Null when the experiment is not open, and also when the open one of that name is remote.
    /// </summary>
    internal static LocalExperiment? GetLocalExperiment(string experimentName) =>
        ExpClient.GetLocalExperiment(experimentName);

    internal static void InGroup(BasicExperiment? exp) => ExpClient.InGroup(exp);

    internal static string GetReportingMsg(IExperiment experiment) => AnalysisClient.GetReportingMsg(experiment);
}
