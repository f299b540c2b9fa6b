/*
 * Decides by sampling whether this installation reports ad load latency, and tells the native
 * plug-in only when the decision changes. It also passes finished latency events on to the ad log.
 */
using NimbraMediation.Core.RemoteConfig;
using NimbraMediation.Core.Storage;
using NimbraMediation.Extension.Analytics.AdsLog;
using NimbraMediation.Plugins2;
using EventParameter = Kalder.Analysis.EventParameter;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Analytics.LoadLatency;

internal interface ILoadLatencyEventHandler
{
    /// <summary>Tells the native side whether to attach latency reports, if that has changed.</summary>
    void UpdateSendAdLoadLatencyStatus();

    void SendLatencyEvent(List<List<EventParameter>> events);
}

internal sealed class LoadLatencyEventHandlerImpl : ILoadLatencyEventHandler
{
    /// <summary>Each installation keeps its random value, so a sample always selects the same ones.</summary>
    public static bool SendAdLoadLatency(double? sample, float randomValue) =>
        sample is >= 0 and <= 1 && sample >= randomValue;

    public void UpdateSendAdLoadLatencyStatus()
    {
        var sample = MediationRemoteConfig.GetAdLoadLatencySample();
        // A sample of 0.1 selects an installation whose random value is 0.05 but not one with 0.5.
        // A missing sample, or one outside 0 to 1, selects none.
        var send = SendAdLoadLatency(sample, AdPrefs.GetAdLoadLatencyRandomValue());
        var state = PerProcess.Get<State>();
        if (state.PrevSendLoadLatency == send)
            return;
        state.PrevSendLoadLatency = send;
        PluginManagerHelper.SetSendLoadLatency(send);
    }

    /// <summary>
    /// Each inner list is the parameters of one event.
    /// </summary>
    public void SendLatencyEvent(List<List<EventParameter>> events) =>
        events.ForEach(SingleAdLogEventHandler.SendLatencyEvent);

    private sealed class State
    {
        /// <summary>
        /// Null until the first decision, so that one is passed on even when it is false.
        /// </summary>
        public bool? PrevSendLoadLatency { get; set; }
    }
}
