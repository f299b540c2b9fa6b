namespace Kalder.Extension.Tag.Strategy;

/// <summary>A change of group: the new group, whose controller it is, and the new priority.</summary>
public readonly record struct StrategyContext(string Strategy, string GroupControllerId, int Priority);

/// <summary>A group to force.</summary>
public sealed record StrategyArgs(string ControllerId, string Group, int Priority, bool ClearTags, bool Notify);

public sealed class StrategyArgsBuilder
{
    private StrategyArgsBuilder(string controllerId, string group) => (ControllerId, Group) = (controllerId, group);

    public string ControllerId { get; }

    public string Group { get; }

    public int Priority { get; private set; } = UserStrategy.DefaultPriority;

    /// <summary>Whether the controller drops its dynamic tags, as it does at any other change of group.</summary>
    public bool ClearTags { get; private set; }

    /// <summary>Whether the strategy-changed event is raised.</summary>
    public bool Notify { get; private set; }

    /// <summary>For the default controller.</summary>
    public static StrategyArgsBuilder newBuilder(string group) => new(UserStrategyHandler.RemoteConfigKey, group);

    public static StrategyArgsBuilder newBuilder(string controllerId, string group) => new(controllerId, group);

    public StrategyArgsBuilder SetPriority(int priority)
    {
        Priority = priority;
        return this;
    }

    public StrategyArgsBuilder SetNotify(bool notify)
    {
        Notify = notify;
        return this;
    }

    public StrategyArgsBuilder SetClearTag(bool cleanTags)
    {
        ClearTags = cleanTags;
        return this;
    }

    public StrategyArgs Build() => new(ControllerId, Group, Priority, ClearTags, Notify);
}
