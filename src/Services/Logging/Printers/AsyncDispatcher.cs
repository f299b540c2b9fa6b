using System.Collections.Concurrent;
using Purrloom.Engine;

namespace Vuvizivavu.IO;

/// <summary>The one thread on which all asynchronous printers write, in the order of their calls.</summary>
internal sealed class AsyncDispatcher
{
    private readonly Lock _lock = new();
    private BlockingCollection<Action>? _actionMessages;

    [ProcessWide("The one thread that printers write on, which lasts as long as the process")]
    public static AsyncDispatcher Default { get; } = new();

    public bool IsPrepared => _actionMessages is not null;

    /// <summary>Starts the thread, unless it is running.</summary>
    public void Prepare()
    {
        lock (_lock)
        {
            if (IsPrepared)
                return;

            var queue = _actionMessages = [];

            // In the background, or the process could never end.
            new Thread(() => Drain(queue)) { Name = "Logger-Thread", IsBackground = true }.Start();
        }
    }

    /// <summary>Queues the action; it is dropped while there is no thread.</summary>
    public void Post(Action? action)
    {
        if (action is null)
            return;

        lock (_lock)
            _actionMessages?.Add(action);
    }

    /// <summary>Ends the thread after the action it is running, and drops the rest.</summary>
    public void Quit()
    {
        lock (_lock)
        {
            _actionMessages?.CompleteAdding();
            _actionMessages = null;
        }
    }

    private static void Drain(BlockingCollection<Action> queue)
    {
        foreach (var action in queue.GetConsumingEnumerable().TakeWhile(_ => !queue.IsAddingCompleted))
        {
            try
            {
                action();
            }
            catch (Exception)
            {
                // A broken output has nowhere to report to, and must not silence the following lines.
            }
        }
    }
}
