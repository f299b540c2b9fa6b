/*
 * Keeps the player's group for one remote key, and moves the player when a strategy matches.
 * Compile must come first, since without strategies DecideStrategy does nothing. An event that is
 * new to this controller's conditions leads from OnSendEvent to DecideStrategy, which enters the
 * first match through the chain; SaveToUser then stores the group, clears the tags and announces
 * the change. Listeners may cause another check before that call returns, and the shared chain is
 * what ends such loops.
 */
using Kalder.Analysis;
using Kalder.Extension.Tag.DynamicTag;
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.Archive;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Extension.Tag.Strategy;

/// <inheritdoc cref="IStrategyController"/>
internal sealed class StrategyGroupController : IStrategyController
{
    private const string Ruler = "====================================";

    private readonly IJsonArchive<UserStrategy> _archive;
    /// <summary>
    /// Shared with the other controllers made at start, so that a loop running through several of
    /// them is noticed too.
    /// </summary>
    private readonly ChangeChain _chain;

    /// <summary>
    /// The default key has fixed archive names, and other keys build theirs: "vip" gives "vip_user"
    /// and "vip_container".
    /// </summary>
    public StrategyGroupController(string remoteKey, ChangeChain chain)
    {
        _chain = chain;
        RemoteKey = remoteKey;
        (StrategyArchiveKey, DynamicTagArchiveKey) = remoteKey == UserStrategyHandler.RemoteConfigKey
            ? ("A_User_Strategy", "A_Label_Container")
            : (remoteKey + "_user", remoteKey + "_container");

        _archive = Archives.GetJsonArchive<UserStrategy>(StrategyArchiveKey);
        // User reads MemoryValue without a null check, so a player with nothing stored must be
        // placed before the log line below.
        if (_archive.MemoryValue is null)
            Place(UserStrategyHandler.AnyGroup, UserStrategy.DefaultPriority);
        Log.Info(Invariant($"当前[{RemoteKey}]策略分组为: {User.group},优先级： {User.priority}."));

        Analysis = Pipeline.Require<IAnalysis>();
        TagController = new DynamicTagController(DynamicTagArchiveKey);
    }

    public event Action<string, int>? OnStrategyChangedEvent;

    public string RemoteKey { get; }

    public string StrategyArchiveKey { get; }

    public string DynamicTagArchiveKey { get; }

    /// <summary>
    /// Built anew at each read, empty until Compile has succeeded, and with repeats where
    /// strategies share an event.
    /// </summary>
    public IReadOnlyList<string> RegisteredEvents =>
        [.. (Strategies ?? []).SelectMany(strategy => strategy.strategy_static_condition)];

    private static ILogger Log => UserTagEventLogger.Instance;

    private IAnalysis Analysis { get; }

    private IDynamicTagController TagController { get; }

    private List<Strategy>? Strategies { get; set; }

    private HashSet<string> CaredEvents { get; set; } = [];

    private HashSet<string> DynamicEvents { get; set; } = [];

    private UserStrategy User => _archive.MemoryValue!;

    public void Compile(IRemoteConfig config)
    {
        var text = config.Text(RemoteKey);
        // Strategies stays null, so the player keeps the present group.
        if (text.Length == 0)
        {
            Log.Info($"{RemoteKey} is null. Strategy:[{RemoteKey}] not apply.");
            return;
        }

        Log.Info($"{RemoteKey} = {text}].");
        Strategies = StrategyCondition.Read(text, RemoteKey, Log.Error);
        if (Strategies is null)
        {
            Log.Info($"{RemoteKey} Compile strategy conditions is empty.");
            return;
        }

        CaredEvents = [.. RegisteredEvents];
        DynamicEvents = [.. Strategies.SelectMany(strategy => strategy.strategy_dynamic_condition)];
    }

    public void OnSendEvent(string eventName, EventType eventType)
    {
        // The tag must be recorded before DecideStrategy runs, because matching reads it from
        // TagController.
        var isNewTag = DynamicEvents.Contains(eventName) && TagController.SendTag(eventName);
        // The handler's verdict covers the events of all controllers and of earlier runs, so this
        // controller still asks whether its own strategies name the event.
        var isFirstSending = eventType == EventType.CaredNew && CaredEvents.Contains(eventName);
        if (!isNewTag && !isFirstSending)
            return;

        Log.Debug($"Event checking {eventName}");
        DecideStrategy();
    }

    public void DecideStrategy()
    {
        Log.Debug($"{Ruler}开始检查[{RemoteKey}] 策略{Ruler}");
        if (Strategies is null)
        {
            Log.Debug("分组策略为空.");
            return;
        }

        // List order settles it, not priority: if strategies of priority 2 and 5 both match, the
        // one listed first wins.
        if (Strategies.Find(Matches) is { } winner)
            _chain.Enter(RemoteKey, winner.strategy_group, () => SaveToUser(winner));
        Log.Debug($"{Ruler}结束检查[{RemoteKey}] 策略{Ruler}");
    }

    public UserStrategy? GetStrategy() => _archive.Value;

    /// <summary>
    /// Skips both the matching and the chain. The group changes before the first await, while
    /// clearing tags and notifying wait until the save has been tried.
    /// </summary>
    public async Task SetStrategyForce(StrategyArgs arg)
    {
        Place(arg.Group, arg.Priority);
        await _archive.TrySave();
        if (arg.ClearTags)
            TagController.Clear();
        if (arg.Notify)
            OnStrategyChangedEvent?.Invoke(arg.Group, arg.Priority);
    }

    private bool Matches(Strategy strategy)
    {
        // The group that a chain started from is not itself noted: from A the player may go to B
        // and back to A, but a second move to B is refused.
        var matches = UserStrategyHandler.IsMatched(strategy, User, TagController)
            && !_chain.HasEntered(RemoteKey, strategy.strategy_group);
        Log.Debug($"Strategy [{strategy.strategy_group}] {(matches ? "matched success" : "not matched")}.");
        return matches;
    }

    /// <summary>
    /// The order matters: the analytics event and the listeners can both set off a new check, which
    /// must find the new group in place and the old tags gone.
    /// </summary>
    private void SaveToUser(Strategy strategy)
    {
        var (group, priority) = (strategy.strategy_group, strategy.strategy_priority);
        Place(group, priority);
        _archive.Save().Forget();
        TagController.Clear();

        Log.Debug($"User Strategy Group Changed!To {group}");
        Analysis.SendDerived(this, RemoteKey, ("group_name", group), ("strategy_priority", priority));
        OnStrategyChangedEvent?.Invoke(group, priority);
    }

    /// <summary>
    /// Replaces the whole object and does not save; callers that want the change to last save after
    /// it.
    /// </summary>
    private void Place(string group, int priority) =>
        _archive.Value = new UserStrategy { group = group, priority = priority };
}
