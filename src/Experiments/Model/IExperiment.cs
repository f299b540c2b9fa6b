namespace Vuvizivavu.Experiment;

/// <summary>A position among an experiment's groups, from 1. Groups beyond H have a number but no name.</summary>
public enum ExperimentGroup
{
    /// <summary>Not grouped.</summary>
    Invalidate = 0,
    A = 1,
    B = 2,
    C = 3,
    D = 4,
    E = 5,
    F = 6,
    G = 7,
    H = 8,
}

public enum ExperimentMode
{
    /// <summary>The group is drawn on the device.</summary>
    Local = 0,

    /// <summary>The group follows remote-config values.</summary>
    Remote = 1,
}

public enum GroupSource
{
    OriginGroup = 1,
    ForceGroup = 2,
    DistributeGroup = 3,
}

/// <summary>An experiment that is open for this user.</summary>
public interface IExperiment
{
    string Name { get; }

    /// <summary>The group in effect; <see cref="GroupSource"/> tells where it came from.</summary>
    ExperimentGroup Group { get; }

    ExperimentMode ExperimentMode { get; }

    int GroupCount { get; }

    int Id { get; }

    GroupSource GroupSource { get; }
}
