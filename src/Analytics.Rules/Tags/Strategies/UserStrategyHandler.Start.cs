/*
 * Brings the grouping controllers up, in an order that matters. StartHandle loads the events sent
 * in earlier runs, makes and compiles a controller for each usable key, and gathers the events
 * that their static conditions name. It then connects the listeners, ends the pending phase and
 * lets each controller decide. Events that arrive during the awaits wait in PendingEvents until
 * EndPending counts them.
 */
using Kalder.RemoteConfig;
using Purrloom.Analytics.Rules;
using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Kalder.Extension.Tag.Strategy;

internal static partial class UserStrategyHandler
{
    /// <summary>A key becomes part of two archive names, where these would let it name some other archive.</summary>
    private static readonly char[] UnsafeInKeys = ['.', '/', '\\', .. Path.GetInvalidFileNameChars()];

    /// <summary>
    /// Meant to run once: a second call would subscribe OnUpdate again and add a second set of
    /// controllers.
    /// </summary>
    public static async Task StartHandle(IRemoteConfig config, long firstOpenTime)
    {
        Current.FirstOpen = new FirstOpen(firstOpenTime);
        Current.LastCheckTime = Clock.UnscaledTime;
        IContext.NimbraContext.Instance.OnUpdateEvent += OnUpdate;
        Current.CaredReportedEvents.UnionWith(await AnalysisEventsContainer.LoadAsync(FileCaredReportedEvents));

        var chain = new ChangeChain();
        Current.Controllers.AddRange(ControllerKeys(config).Select(key => new StrategyGroupController(key, chain)));
        // Must precede GatherCaredEvents, since RegisteredEvents is empty until the strategies are
        // read.
        Current.Controllers.ForEach(controller => controller.Compile(config));
        await GatherCaredEvents();
        // Connected before DecideAll, so that listeners hear of the very first changes.
        Current.Controllers.ForEach(RelayChanges);

        // Comes before DecideAll, so that events sent during the start already count for static
        // conditions.
        var hasNewReports = EndPending();
        DecideAll();
        if (hasNewReports)
            await StoreReportedEvents();
    }

    private static IEnumerable<string> ControllerKeys(IRemoteConfig config)
    {
        var text = config.Text(ControllerListKey);
        Log.Info($"{RemoteConfigKey} = {text}].");
        // Distinct keeps the first of equal keys: ["a", "a"] gives "a" and then the default key,
        // while a list that names the default key keeps it in its listed place. Without a list the
        // default key stands alone.
        return (RemoteArray.Read(text, ControllerListKey, Log.Warn) ?? []).Append(RemoteConfigKey).Distinct().Where(IsSafeKey);
    }

    /// <summary>
    /// A key such as "a.b" is dropped for its dot, and the other keys still get their controllers.
    /// </summary>
    private static bool IsSafeKey(string key)
    {
        if (key.IndexOfAny(UnsafeInKeys) < 0)
            return true;

        Log.Warn($"Strategy:[{key}] is skipped: its key cannot be part of an archive name.");
        return false;
    }

    private static async Task GatherCaredEvents()
    {
        var cared = await AnalysisEventsContainer.LoadAsync(FileCaredEvents);
        var storedCount = cared.Count;
        // Joined to the stored names and not put in their place, so events that only earlier
        // strategies named go on being recorded.
        cared.UnionWith(Current.Controllers.SelectMany(controller => controller.RegisteredEvents));
        Current.CaredEvents = cared;

        Log.Info($"Strategy cared events count :{cared.Count}.");
        // A union can only grow, so an equal count means that there is nothing new to write.
        if (cared.Count > storedCount)
            await AnalysisEventsContainer.Store(FileCaredEvents, cared);
        if (Log.IncludesDebug())
            Log.Info("CaredEvents:\n" + string.Join('\n', cared));
    }

    // Guarded, so that a listener's failure does not keep the other controllers from deciding.
    private static void RelayChanges(IStrategyController controller) =>
        controller.OnStrategyChangedEvent += (group, priority) =>
            EngineLog.Guard(() => Current.Listeners?.Invoke(new StrategyContext(group, controller.RemoteKey, priority)));

    /// <summary>The events so far count for static conditions only. Tells whether any was sent for the first time.</summary>
    private static bool EndPending()
    {
        var reported = Current.CaredReportedEvents;
        var countBefore = reported.Count;
        // Needs the set that GatherCaredEvents built; a pending name outside it is forgotten by
        // the Clear below.
        reported.UnionWith(Current.PendingEvents.Where(Current.CaredEvents.Contains));
        Current.PendingEvents.Clear();
        Current.IsPending = false;
        return reported.Count > countBefore;
    }
}
