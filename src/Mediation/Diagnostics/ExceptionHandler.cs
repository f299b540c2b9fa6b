/*
 * Merges two sources, exceptions in the engine's log and those of unobserved tasks, into one
 * event. Install subscribes a per-process Hooks object to both; each report then goes through
 * Dispatch, which moves to the main thread, drops a repeat of the previous report and calls the
 * listeners.
 */
using Purrloom.Engine;
using PerProcess = Vuvizivavu.GameServices.PerProcess;

namespace NimbraMediation.Core.Exception2;

internal enum ExceptionType
{
    /// <summary>Written to the engine's log.</summary>
    Observed = 0,

    /// <summary>Ended a task that nobody looked at.</summary>
    Unobserved = 1,
}

internal delegate void ExceptionCallback(ExceptionType type, string condition, string? stackTrace);

/// <summary>Gathers exceptions from any thread and raises them on the main thread, without immediate repeats.</summary>
internal static class ExceptionHandler
{
    public static event ExceptionCallback? ExceptionEvent
    {
        add => PerProcess.Get<Hooks>().Caught += value;
        remove => PerProcess.Get<Hooks>().Caught -= value;
    }

    public static void Install() => PerProcess.Get<Hooks>().Install();

    private sealed class Hooks : IDisposable
    {
        private bool _installed;
        private string? _lastExceptionKey;

        public event ExceptionCallback? Caught;

        public void Install()
        {
            // A second subscription would make each exception arrive twice.
            if (_installed)
                return;

            _installed = true;
            TaskScheduler.UnobservedTaskException += OnUnobserved;
            EngineLog.Logged += OnLogged;
        }

        public void Dispose()
        {
            // Both events are static and would otherwise keep this object alive and reporting.
            TaskScheduler.UnobservedTaskException -= OnUnobserved;
            EngineLog.Logged -= OnLogged;
        }

        private void OnUnobserved(object? sender, UnobservedTaskExceptionEventArgs args)
        {
            // One report for each inner exception: the whole aggregate's text, the separator, then
            // the inner message, with the inner stack trace.
            foreach (var inner in args.Exception.InnerExceptions)
                Dispatch(ExceptionType.Unobserved, $"{args.Exception}******{inner.Message}", inner.StackTrace);
        }

        private void OnLogged(LogLine line)
        {
            if (line.Kind == LogKind.Exception)
                Dispatch(ExceptionType.Observed, line.Message, line.Trace);
        }

        private void Dispatch(ExceptionType type, string condition, string? stackTrace) =>
            MediationBehavior.RunOnNimbraMainThread(() =>
            {
                // Compared and stored inside the posted action, so the key stays on one thread and
                // needs no lock. Only the previous key counts: A, A, B, A is raised as A, B, A.
                var key = condition + stackTrace;
                if (key == _lastExceptionKey)
                    return;

                _lastExceptionKey = key;
                Caught?.Invoke(type, condition, stackTrace);
            });
    }
}
