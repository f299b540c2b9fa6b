/*
 * Provides packages that tests start in place of the real analytics and experiments. TestPackage
 * supplies the common identity and reports itself initialized as soon as Init runs.
 * RecordedAnalysis stores each event and user property in lists that a test reads afterwards, and
 * still raises the events for listeners. FixedExperiments replaces the immediate Init with a
 * delayed one, and its answers depend on whether that delay has ended.
 */
using System.Globalization;
using Kalder.Analysis;
using Purrloom.Engine;
using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;
using Vuvizivavu.GameServices.Benchmark;

namespace Purrloom.Game.Tests.Fixtures;

/// <summary>A package that a test puts in the place of a real one.</summary>
internal abstract class TestPackage : PackageExtension
{
    public override string Id => GetType().Name;

    public override string? PackageId => null;

    public override ILogger? Logger => null;

    /// <summary>
    /// Setting the status here finishes start-up at once; a subclass that needs time overrides this
    /// and sets the status later.
    /// </summary>
    protected override void Init() => SetStatus(Status.Initialized);
}

/// <summary>Keeps what the game reports.</summary>
internal sealed class RecordedAnalysis : TestPackage, IAnalysis
{
    public event EventHandler<EventInfo>? OnSendEvent;

    public event EventHandler<PropertyInfo>? OnSetUserProperty;

    public List<EventInfo> Events { get; } = [];

    public List<string> Properties { get; } = [];

    /// <summary>The last such event's parameters as "key=value", texts quoted and decimals with their point.</summary>
    public string Parameters(string eventName) => string.Join(' ',
        Events.Last(sent => sent.EventName == eventName).Parameters.Select(parameter => parameter.Value switch
        {
            string text => $"{parameter.Key}='{text}'",
            double number => $"{parameter.Key}={number.ToString("0.0#", CultureInfo.InvariantCulture)}",
            var integer => $"{parameter.Key}={integer}",
        }));

    public void SendEvent(string eventName, bool isSensitivity, params EventParameter[] parameters)
    {
        // Stored before the event is raised, so a handler that looks at the list already finds the
        // entry it is being told about.
        Events.Add(new EventInfo(eventName, isSensitivity, parameters));
        OnSendEvent?.Invoke(this, Events[^1]);
    }

    public void SetUserProperty(string key, string? value)
    {
        // A null value is kept as "key=", the same text as for an empty one.
        Properties.Add($"{key}={value}");
        OnSetUserProperty?.Invoke(this, new PropertyInfo(key, value));
    }

    /// <summary>
    /// The filter is ignored and the caller gets this same recorder back.
    /// </summary>
    public ICondition CreateCondition(ICondition.ConditionFilter? filter) => this;

    public Kalder.Analysis.ICE.UserProfile? GetUserProfile() => null;
}

/// <summary>Puts the player in the same group of every experiment, once it has started.</summary>
internal sealed class FixedExperiments(int group, float delay) : TestPackage, IGroupExperiment
{
    /// <summary>
    /// The experiment's name plays no part. Until the status is Initialized the answer is
    /// Invalidate; after that the number is cast to the enum without a range check.
    /// </summary>
    public ExperimentGroup WhichGroup(string experimentName) =>
        CurrentStatus == Status.Initialized ? (ExperimentGroup)group : ExperimentGroup.Invalidate;

    public bool IsExperimentOpened(string experimentName) => WhichGroup(experimentName) != ExperimentGroup.Invalidate;

    /// <summary>
    /// The list stays empty even when IsExperimentOpened says true, since only the group is
    /// simulated; the archive and remote values are likewise absent.
    /// </summary>
    public IExperiment[] GetAllOpenedExperiments() => [];

    public IExperiment? GetExperimentArchive(string experimentName, ExperimentMode mode) => null;

    public string? GetRemoteExperimentValue(string experimentName, string key) => null;

    public IReadOnlyList<(string Key, string? Value)>? GetRemoteExperimentValues(string experimentName) => null;

    /// <summary>
    /// Throwing makes a test fail visibly if the game reaches for the panel or tries to change a
    /// group.
    /// </summary>
    public void OpenExperimentsPanel() => throw new NotSupportedException();

    public void CloseExperiment(string experimentName) => throw new NotSupportedException();

    public void SwitchExperimentGroupRuntime(string experimentName, ExperimentGroup group) =>
        throw new NotSupportedException();

    /// <summary>
    /// Init returns without waiting, so the game can query the package while it is still starting.
    /// </summary>
    protected override void Init() => Start().Forget();

    private async Task Start()
    {
        // With a delay of 5, for example, WhichGroup answers Invalidate until the wait is over,
        // which lets tests cover slow experiments.
        await Frames.RealDelay(delay);
        SetStatus(Status.Initialized);
    }
}
