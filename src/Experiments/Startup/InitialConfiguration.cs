namespace Vuvizivavu.Experiment;

/// <summary>Answers the group that an older grouping scheme gave this user, or <c>Invalidate</c>.</summary>
public delegate ExperimentGroup LocalExperimentMigrateCallback(string experimentName);

/// <summary>The app's say in the start-up. Where an event has several handlers, the last one's answer counts.</summary>
public sealed class InitialConfiguration
{
    public event LocalExperimentMigrateCallback? MigrateEvent;

    /// <summary>Answering false keeps the named experiment closed.</summary>
    public event Func<string, bool>? FilterEvent;

    /// <summary>The moment to open experiments that are not in the settings.</summary>
    public event Action<IExperimentHandle>? DynamicExperimentEvent;

    /// <summary>How long to wait for remote config: 0 for not at all, less than 0 for as long as it takes.</summary>
    public long RemoteTimeoutInMs { get; set; } = -1;

    internal bool ShouldHandleDynamic => DynamicExperimentEvent is not null;

    internal ExperimentGroup ExecuteMigrateGroup(string name) =>
        MigrateEvent?.Invoke(name) ?? ExperimentGroup.Invalidate;

    internal bool ExecuteFilter(string name) => FilterEvent?.Invoke(name) ?? true;

    internal void ExecuteDynamicExperiment(IExperimentHandle handle) => DynamicExperimentEvent?.Invoke(handle);
}

public interface IInitConfigurationProvider
{
    InitialConfiguration Provide();
}

internal sealed class DefaultInitConfigurationProvider : IInitConfigurationProvider
{
    public InitialConfiguration Provide() => new();
}
