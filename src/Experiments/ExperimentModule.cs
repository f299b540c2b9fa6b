/*
 * Keeps the open experiments by name and answers questions about their groups and remote values.
 * Init launches ExperimentStartup without waiting for it, and an experiment counts as open once
 * InGroup has added it. Until then lookups give null or Invalidate, while a forced switch throws.
 * Changes to a group go to the in-memory experiment first, then to analytics, and to the local or
 * remote store only where the change is to last.
 */
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Annotation;
using Vuvizivavu.GameServices.Benchmark;

namespace Vuvizivavu.Experiment;

/// <summary>Holds the experiments that are open for this user.</summary>
[PackageInjector]
public sealed class ExperimentModule : PackageModuleBenchmark2<ExperimentSettings>, IGroupExperiment, IAwaitInit, ILoggerProvider
{
    /// <summary>
    /// Keeps the order in which names were first added. Replacing an experiment of the same name
    /// keeps its place, and that order shows in GetAllOpenedExperiments and in the published
    /// property.
    /// </summary>
    private readonly OrderedDictionary<string, BasicExperiment> _experiments = [];

    /// <summary>Set by the debug console, which this library cannot see.</summary>
    internal static Action? PanelOpener
    {
        get => PerProcess.Get<Hooks>().PanelOpener;
        set => PerProcess.Get<Hooks>().PanelOpener = value;
    }

    public override string Id => "ExperimentModule";

    public ILogger Provider() => Experiment.Logger.Instance;

    /// <summary>
    /// Goes to the stores and not to the open experiments, so it can return a record for an
    /// experiment that is not open. An undefined mode gives null.
    /// </summary>
    public IExperiment? GetExperimentArchive(string experimentName, ExperimentMode mode) => mode switch
    {
        ExperimentMode.Local => LocalExperimentHelper.Store.ArchiveOf(experimentName).Value,
        ExperimentMode.Remote => RemoteExperimentHelper.Store.ArchiveOf(experimentName).Value,
        _ => null,
    };

    public void OpenExperimentsPanel() => PanelOpener?.Invoke();

    /// <summary>
    /// Null if the experiment is not open or is a local one, as well as when GetValue finds
    /// nothing.
    /// </summary>
    public string? GetRemoteExperimentValue(string experimentName, string key) =>
        (Find(experimentName) as RemoteExperiment)?.GetValue(key);

    public IReadOnlyList<(string Key, string? Value)>? GetRemoteExperimentValues(string experimentName) =>
        (Find(experimentName) as RemoteExperiment)?.GetValues();

    public ExperimentGroup WhichGroup(string experimentName) =>
        Find(experimentName)?.Group ?? ExperimentGroup.Invalidate;

    public bool IsExperimentOpened(string experimentName) => _experiments.ContainsKey(experimentName);

    /// <summary>
    /// Builds a new array each time, so a caller may close experiments while looping over it.
    /// </summary>
    public IExperiment[] GetAllOpenedExperiments() => [.. _experiments.Values];

    public void SwitchExperimentGroupRuntime(string experimentName, ExperimentGroup group) =>
        SwitchExperimentIntoGroupForce(experimentName, group, "ForceGroupRuntime", serialized: false);

    public void CloseExperiment(string experimentName)
    {
        if (!_experiments.Remove(experimentName, out var experiment))
            return;

        // Clears the group on the object itself, because a caller may still hold it after it has
        // left the dictionary.
        experiment.Ungroup();
        if (experiment is LocalExperiment local)
            LocalExperimentHelper.Close(local);
        else
            RemoteExperimentHelper.Close((RemoteExperiment)experiment);
    }

    internal void SwitchExperimentIntoGroupForce(
        string experimentName, ExperimentGroup group, string referrer, bool serialized)
    {
        var experiment = Find(experimentName)
            ?? throw new ArgumentException($"You should open the experiment [{experimentName}] first!");
        // When the experiment turns the group down, nothing is reported, published or stored.
        if (!experiment.SetForceGroup(group))
            return;

        AnalysisClient.ReportExpGroup(experiment, referrer);
        PublishGroups();
        // Without serialized, the store is not updated here, which is how
        // SwitchExperimentGroupRuntime forces a group for this run only.
        if (!serialized)
            return;

        if (experiment is LocalExperiment local)
            LocalExperimentHelper.UpdateExperiment(local);
        else
            RemoteExperimentHelper.UpdateExperiment((RemoteExperiment)experiment);
    }

    internal LocalExperiment? GetLocalExperiment(string experimentName) => Find(experimentName) as LocalExperiment;

    /// <summary>Counts the experiment as open, in place of any other of its name.</summary>
    internal void InGroup(BasicExperiment? exp)
    {
        if (exp is not null)
            _experiments[exp.Name] = exp;
    }

    /// <summary>
    /// Sends all open experiments as one encoded value, or the text "null" when none is open, so
    /// call it after the set or a group has changed.
    /// </summary>
    internal void PublishGroups() => AnalysisClient.Analysis.SetUserProperty(
        PackageSettings.CustomReportProperty,
        _experiments.Count == 0 ? "null" : ExperimentCoder.EncodeExperiments(_experiments.Values));

    protected override void Init() => Start().Forget();

    /// <summary>
    /// Init does not await this task, so failures are caught here, and either ending sets a status.
    /// </summary>
    private async Task Start()
    {
        try
        {
            await new ExperimentStartup(this, PackageSettings).Run();
            SetStatus(Status.Initialized);
        }
        catch (Exception error)
        {
            // The experiments opened so far stay open.
            EngineLog.Exception(error);
            SetStatus(Status.InitializeFailed);
        }
    }

    private BasicExperiment? Find(string experimentName) => _experiments.GetValueOrDefault(experimentName);

    private sealed class Hooks
    {
        public Action? PanelOpener;
    }
}
