using System.Collections;
using System.Collections.Concurrent;
using NimbraMediation.Core;
using Purrloom.Engine;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Extension.AdAnalytics.AdsLog;

/// <summary>The "err_type" of an "adslog_error" event.</summary>
internal enum AdsErrorType
{
    LoadError = 0,
    BiddingError = 1,
    ImpressionError = 2,
}

/// <summary>Sends the diagnostic events in order, one a frame, because a load makes them in bursts.</summary>
internal sealed class AdsLogAnalyticsExecutor
{
    private readonly ConcurrentQueue<Action> _eventsQueue = new();

    private AdsLogAnalyticsExecutor() => NimbraSyncContext.Post(() => MediationBehavior.Instance.StartRoutine(Drain()));

    /// <summary>Queues a send. May be called on any thread.</summary>
    public static void Execute(Action send) =>
        PerProcess.Get(static () => new AdsLogAnalyticsExecutor())._eventsQueue.Enqueue(send);

    private IEnumerator Drain()
    {
        while (true)
        {
            yield return null;
            if (_eventsQueue.TryDequeue(out var send))
                EngineLog.Guard(send);
        }
    }
}
