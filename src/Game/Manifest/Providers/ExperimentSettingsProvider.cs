using Vuvizivavu.Experiment;
using Vuvizivavu.GameServices;

namespace Vuvizivavu.Settings;

/// <summary>New players are split evenly between two orders of levels.</summary>
internal static class ExperimentSettingsProvider
{
    public static ExperimentSettings Provide() => new()
    {
        LogLevel = LogLevels.InfoAndAbove,
        LocalExperiments =
        [
            new LocalExpConfig
            {
                id = 1,
                experimentName = "levelhard_exp_1",
                weights = [1, 1],
                targetObject = ExperimentObject.OnlyNewUser,
                strategy = GroupConflictStrategy.RegroupNewUser,
            },
        ],
        RemoteExperiments = [],
        InitProvider = new TandrelExperimentGroupProvider(),
    };
}

/// <summary>The game never waits for remote config before it knows its groups.</summary>
internal sealed class TandrelExperimentGroupProvider : IInitConfigurationProvider
{
    public InitialConfiguration Provide() => new() { RemoteTimeoutInMs = 0 };
}
