/*
 * Passes analytics events and an hourly tick to the grouping controllers, and lets other code read
 * or force a group. StartListeningEvents subscribes to the events, which are only collected until
 * StartHandle has finished. From then on NoteEvent records and classes each event once, and the
 * controllers receive its name with that class. The state is one object, reached through Current.
 */
using Kalder.Analysis;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.GameServices;
using static System.FormattableString;

namespace Kalder.Extension.Tag.Strategy;

/// <summary>Owns the grouping controllers, shows them every analytics event and has them check again each hour.</summary>
internal static partial class UserStrategyHandler
{
    /// <summary>The key of the controller that is always there.</summary>
    public const string RemoteConfigKey = "user_grouping_strategy";

    /// <summary>The group of a player who has none; as a strategy's requirement, any group.</summary>
    public const string AnyGroup = "NULL";

    private const string ControllerListKey = "user_grouping_key";
    private const string FileCaredEvents = "A_Strategy_Cared_Events";
    private const string FileCaredReportedEvents = "A_Strategy_Reported_Events";
    private const float PeriodSeconds = 3600;

    /// <summary>
    /// Forwards to the shared state, so a listener can subscribe before there are controllers.
    /// </summary>
    public static event Action<StrategyContext>? OnStrategyChangedEvent
    {
        add => Current.Listeners += value;
        remove => Current.Listeners -= value;
    }

    private static State Current => PerProcess.Get<State>();

    private static ILogger Log => UserTagEventLogger.Instance;

    /// <summary>
    /// Events sent before this call are not seen, so it has to come early for them to count.
    /// </summary>
    public static void StartListeningEvents(IAnalysis analysis)
    {
        analysis.OnSendEvent += (_, info) => OnSendEvent(info.EventName);
        Log.Debug("StartListeningEvents");
    }

    /// <inheritdoc cref="IStrategyController.GetStrategy"/>
    public static UserStrategy? GetStrategy(string controllerId) => Find(controllerId)?.GetStrategy();

    /// <summary>
    /// The change is started and not awaited. Until StartHandle has made the controllers, any id
    /// ends in the error line.
    /// </summary>
    public static void SetStrategyForce(StrategyArgs args)
    {
        if (Find(args.ControllerId) is { } controller)
            controller.SetStrategyForce(args).Forget();
        else
            Log.Error($"未找到[{args.ControllerId}]的策略控制器.");
    }

    /// <summary>
    /// Null for an unknown key; the comparison is exact, including case.
    /// </summary>
    private static IStrategyController? Find(string controllerId) =>
        Current.Controllers.Find(controller => controller.RemoteKey == controllerId);

    private static void OnSendEvent(string eventName)
    {
        if (Current.IsPending)
        {
            Current.PendingEvents.Add(eventName);
            Log.Debug($"{eventName} In Pending");
            return;
        }

        // Called once, ahead of the loop, because only the first Add of a name yields CaredNew:
        // were each controller to ask, the later ones would get CaredHistory. It also puts the
        // name in CaredReportedEvents before any strategy is checked.
        var eventType = NoteEvent(eventName);
        Current.Controllers.ForEach(controller => controller.OnSendEvent(eventName, eventType));
    }

    private static EventType NoteEvent(string eventName)
    {
        if (!Current.CaredEvents.Contains(eventName))
        {
            Log.Debug($"{eventName} 不是关心的上报事件");
            return EventType.NotCared;
        }

        // Add tests and records in one step; false means that this run or an earlier one has
        // already noted the name.
        if (!Current.CaredReportedEvents.Add(eventName))
        {
            Log.Debug($"{eventName} 此前记录过");
            return EventType.CaredHistory;
        }

        Log.Debug($"{eventName} 现在已被记录");
        // Not awaited: the controllers go by the set in memory, which already has the name.
        StoreReportedEvents().Forget();
        return EventType.CaredNew;
    }

    private static Task StoreReportedEvents() =>
        AnalysisEventsContainer.Store(FileCaredReportedEvents, Current.CaredReportedEvents);

    private static void DecideAll() => Current.Controllers.ForEach(controller => controller.DecideStrategy());

    private static void OnUpdate()
    {
        var now = Clock.UnscaledTime;
        // With a last check at 100, the next is due at 3700 in unscaled time.
        if (now - Current.LastCheckTime < PeriodSeconds)
            return;

        Log.Debug(Invariant($"OnUpdate checking--[{now}]-[{Current.LastCheckTime}]."));
        // Counts from now and not from the due time, so a late check moves the following ones and
        // none pile up: one made at 3750 puts the next at 7350.
        Current.LastCheckTime = now;
        DecideAll();
    }

    private sealed class State
    {
        /// <summary>Until the controllers are ready, events are only noted in <see cref="PendingEvents"/>.</summary>
        public bool IsPending { get; set; } = true;

        /// <summary>
        /// A set, so an event sent repeatedly during the start is held once.
        /// </summary>
        public HashSet<string> PendingEvents { get; } = [];

        /// <summary>Every event that a static condition has named, in this run or an earlier one.</summary>
        public HashSet<string> CaredEvents { get; set; } = [];

        /// <summary>Those of them that have been sent.</summary>
        public HashSet<string> CaredReportedEvents { get; } = [];

        /// <summary>
        /// Empty until StartHandle fills it; its order is the order in which controllers receive
        /// events and decide.
        /// </summary>
        public List<IStrategyController> Controllers { get; } = [];

        public Action<StrategyContext>? Listeners { get; set; }

        /// <summary>
        /// Set when StartHandle begins, so the first periodic check comes an hour later and not on
        /// the first update.
        /// </summary>
        public float LastCheckTime { get; set; }

        /// <summary>
        /// Must be set before any strategy is checked, since IsMatched measures time limits from
        /// it.
        /// </summary>
        public FirstOpen FirstOpen { get; set; }
    }
}
