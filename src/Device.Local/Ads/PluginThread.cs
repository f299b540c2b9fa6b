using Purrloom.Engine;

namespace Purrloom.Device.Local.Ads;

/// <summary>The worker on which the plug-in answers: one answer at a time, in order, never inside a call.</summary>
internal sealed class PluginThread(Journal journal)
{
    private readonly Queue<Action> _queue = new();
    private bool _isRunning;

    /// <summary>Journals a callback at the moment it is made.</summary>
    public void Answer(string callback, string? name, object? args, Action deliver) => Post(() =>
    {
        journal.Write(LocalAdPlugin.JournalName, callback, name, args);
        deliver();
    });

    public void Post(Action action)
    {
        lock (_queue)
        {
            _queue.Enqueue(action);
            if (_isRunning)
                return;

            _isRunning = true;
        }

        Work.Run(Drain).Forget();
    }

    private void Drain()
    {
        while (TakeNext() is { } action)
            EngineLog.Guard(action);
    }

    private Action? TakeNext()
    {
        lock (_queue)
        {
            _isRunning = _queue.TryDequeue(out var action);
            return action;
        }
    }
}
