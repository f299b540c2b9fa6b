using Kalder.RemoteConfig;

namespace Kalder.Extension.Tag.Strategy;

/// <summary>Whether static conditions care for an event, and whether it is the first time that it is sent.</summary>
internal enum EventType
{
    NotCared = 0,
    CaredHistory = 1,
    CaredNew = 2,
}

/// <summary>Keeps the player in one group, by the strategies of one remote key.</summary>
internal interface IStrategyController
{
    string RemoteKey { get; }

    string StrategyArchiveKey { get; }

    string DynamicTagArchiveKey { get; }

    /// <summary>The events that the static conditions name.</summary>
    IReadOnlyList<string> RegisteredEvents { get; }

    void OnSendEvent(string eventName, EventType eventType);

    void Compile(IRemoteConfig config);

    /// <summary>Moves the player by the first strategy that matches, if any does.</summary>
    void DecideStrategy();

    /// <summary>Gives the new group and priority.</summary>
    event Action<string, int>? OnStrategyChangedEvent;

    /// <summary>A copy of what was last saved or loaded; none while the player has never had a group.</summary>
    UserStrategy? GetStrategy();

    Task SetStrategyForce(StrategyArgs arg);
}
