using Kalder.Extension.Tag.Strategy;

namespace Kalder.Extension.Tag;

/// <summary>The group that the grouping strategies have put the player in, for each controller.</summary>
public interface ITagEventExtension
{
    /// <summary>"NULL" for a player in no group, for an unknown controller, and until the controllers have started.</summary>
    string GetStrategy(string controllerId);

    /// <summary>1 whenever there is no group.</summary>
    int GetStrategyPriority(string controllerId);

    event Action<StrategyContext>? OnStrategyChangedEvent;

    /// <summary>Sets a group without regard to the strategies, and without an analytics event.</summary>
    void SetStrategyGroupForce(StrategyArgsBuilder builder);
}
