/*
 * Runs an endless coroutine that raises its event after each full 60 seconds, so the first tick
 * comes a minute after the start.
 */
using System.Collections;
using Purrloom.Engine;
using Vuvizivavu.Initializer;

namespace Purrloom.Analytics.Rules;

/// <summary>Ticks once a minute of game time, counted from its first use.</summary>
internal abstract class MinuteTimerBase<T> : SingletonComponent<T> where T : MinuteTimerBase<T>, new()
{
    public event EventHandler? EveryMinuteEvent;

    protected override void OnStart() => StartRoutine(Tick());

    private IEnumerator Tick()
    {
        while (true)
        {
            yield return Wait.Seconds(60);
            // A subscriber that throws is logged and costs the later subscribers this tick, but
            // the loop goes on.
            EngineLog.Guard(CheckTime);
        }
    }

    private void CheckTime() => EveryMinuteEvent?.Invoke(this, EventArgs.Empty);
}
