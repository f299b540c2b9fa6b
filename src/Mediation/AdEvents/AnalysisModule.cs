using Kalder.Core;
using NimbraMediation.Core;
using Purrloom.Engine;
using EventParameter = Kalder.Analysis.EventParameter;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Extension.Analytics;

/// <summary>The one exit for the SDK's analytics events. They go to Firebase alone, and it never throws.</summary>
internal static class AnalysisModule
{
    /// <summary>Sends the event now when on the main thread, and otherwise soon, from there.</summary>
    public static void SendEvent(string eventName, params IEnumerable<EventParameter>? parameters)
    {
        var snapshot = parameters?.ToArray() ?? [];
        MediationBehavior.RunOnNimbraMainThread(() => Send(eventName, snapshot));
    }

    private static void Send(string eventName, EventParameter[] parameters)
    {
        try
        {
            PerProcess.Get<State>().Analysis?.SendEvent(eventName, false, parameters);
        }
        catch (Exception error)
        {
            EngineLog.Error($"Analytic error:{error}");
        }
    }

    private sealed class State
    {
        public Kalder.Analysis.ICondition? Analysis { get; } = A.Resolve<Kalder.Analysis.IAnalysis>()
            ?.CreateCondition(service => service == Kalder.Analysis.Platform.Firebase);
    }
}
