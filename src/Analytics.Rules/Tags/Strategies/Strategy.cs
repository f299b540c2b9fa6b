namespace Kalder.Extension.Tag.Strategy;

/// <summary>One way into a group.</summary>
internal sealed class Strategy
{
    public const int NoTimeLimit = -1;

    public string strategy_group = "";

    /// <summary>Events that must each have been sent at some time.</summary>
    public string[] strategy_static_condition = [];

    /// <summary>Events that must each have been sent since the last change of group.</summary>
    public string[] strategy_dynamic_condition = [];

    /// <summary>The group that the player must be in, or <see cref="UserStrategyHandler.AnyGroup"/>.</summary>
    public string strategy_current_group = "";

    public int strategy_priority;

    /// <summary>Hours after the first open. Left out it is 0, which is a limit.</summary>
    public int strategy_time_limit;
}

internal sealed class StrategyCondition : RuleList<StrategyCondition, Strategy>;

/// <summary>The keys of the controllers besides the default one.</summary>
internal sealed class RemoteArray : RuleList<RemoteArray, string>;
