/*
 * Collects durations and flags while the SDK starts, then sends them together. Each start method
 * stores a timestamp, and its matching end method adds the time elapsed since then, so a start
 * must come before its end. Networks are timed separately through ExecuteInitializePlatform and
 * may overlap. OnInitializeEnd adds the total and sends whatever has been gathered by then.
 */
using NimbraMediation.Core.Utils;
using NimbraMediation.Platforms;
using NimbraMediation.Plugins2;
using NimbraMediation.Plugins2.Protocol;
using static System.FormattableString;
using EventParameter = Kalder.Analysis.EventParameter;

namespace NimbraMediation.Extension.Analytics;

/// <summary>Times the steps of the SDK's start-up and reports them in one event.</summary>
internal sealed class InitializeStatistical
{
    /// <summary>
    /// Touched only under a lock on itself.
    /// </summary>
    private readonly List<EventParameter> _eventParameters = [];
    /// <summary>
    /// Like the other start times it is 0 until set, and an end without its start would then report
    /// the whole timestamp as the duration.
    /// </summary>
    private long _initializeStartTime;
    private long _initializeCoreStartTime;
    private long _initializeUmpStartTime;
    private long _initializeThirdAdsSdkStartTime;

    public void OnInitializeStart() => _initializeStartTime = GameTime.GetTimestamps();

    public void OnInitializeCoreStart() => _initializeCoreStartTime = GameTime.GetTimestamps();

    /// <summary>
    /// Joins the region and the consent: region 1 gives "1_0" when refused and "1_1" otherwise.
    /// </summary>
    public void OnSetDoNotSellInfo(int doNotSellRegion, bool isPrivacyRefused) =>
        Add(new EventParameter("do_not_sell", Invariant($"{doNotSellRegion}_{(isPrivacyRefused ? 0 : 1)}")));

    public void OnInitializeCoreEnd() => Add(TimeSince("init_core_time", _initializeCoreStartTime));

    public void OnInitializeUmpStart() => _initializeUmpStartTime = GameTime.GetTimestamps();

    public void OnInitializeUmpEnd(bool canRequestAds) =>
        Add(TimeSince("init_ump_time", _initializeUmpStartTime), Flag("init_ump_canRequestAds", canRequestAds));

    public void OnInitializeThirdAdsSdkStart() => _initializeThirdAdsSdkStartTime = GameTime.GetTimestamps();

    /// <summary>Runs a network's start, noting its answer and how long it took before passing the answer on.</summary>
    public void ExecuteInitializePlatform(
        PlatformInfo platformInfo, IInitializedCallback? callback, Action<PlatformInfo, IInitializedCallback> start)
    {
        // A local, so that each network's callback keeps its own start time.
        var startTime = GameTime.GetTimestamps();
        start(platformInfo, new InitializedCallback(success =>
        {
            // Noted before the answer is passed on, so that if the callback leads to
            // OnInitializeEnd, this network is already in the event.
            Add(
                Flag($"init_success_{platformInfo.platformId}", success),
                TimeSince($"init_time_{platformInfo.platformId}", startTime));
            callback?.OnInitialized(success);
        }));
    }

    public void OnInitializeThirdAdsSdkEnd() =>
        Add(TimeSince("init_third_ads_sdk_time", _initializeThirdAdsSdkStartTime));

    public void OnInitializeEnd(bool success)
    {
        Add(TimeSince("total_time", _initializeStartTime), Flag("success", success));

        EventParameter[] parameters;
        // Copies under the lock, because a network may still be adding its answer. An answer that
        // arrives later is not in this event.
        lock (_eventParameters)
            parameters = [.. _eventParameters];

        AnalysisModule.SendEvent("lib_mediation_initialize", parameters);
    }

    private static EventParameter TimeSince(string key, long startTime) =>
        new(key, GameTime.GetTimestamps() - startTime);

    private static EventParameter Flag(string key, bool value) => new(key, value ? "true" : "false");

    // The networks answer on the plug-in's threads, possibly at the same moment.
    private void Add(params ReadOnlySpan<EventParameter> parameters)
    {
        // One lock covers the whole group, so a network's flag and time stay together.
        lock (_eventParameters)
            _eventParameters.AddRange(parameters);
    }
}
