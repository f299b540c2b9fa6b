namespace Vuvizivavu.Experiment;

/// <summary>Who is enrolled. A user who already has a group keeps it, whatever this says.</summary>
public enum ExperimentObject
{
    All = 0,
    OnlyNewInstallUser = 1,
    OnlyUpgradeUser = 2,

    /// <summary>Nobody new.</summary>
    OnlyExperimentUser = 3,
    OnlyNewUser = 4,
    OnlyOldUser = 5,
}

/// <summary>Who is drawn again when the proportions of the weights change.</summary>
public enum GroupConflictStrategy
{
    NotSupported = 0,
    RegroupNewUser = 3,
    RegroupNewInstallUser = 1,
    RegroupAll = 2,
}

/// <summary>An experiment whose group is drawn on the device, with one weight for each group.</summary>
public sealed class LocalExpConfig : BasicExperimentConfig
{
    public List<int>? weights;
    public ExperimentObject targetObject;
    public GroupConflictStrategy strategy;

    public override bool Check() => base.Check() && weights is { Count: > 0 };

    public bool IsMatched(ExperimentGroup newGroup) => newGroup.IsAmong(weights?.Count ?? 0);

    public override string ToString() =>
        $"weights: {string.Join(":", weights ?? [])}, targetObject: {targetObject}, strategy: {strategy}";
}
