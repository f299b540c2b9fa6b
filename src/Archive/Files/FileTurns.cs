using System.Collections.Concurrent;
using Purrloom.Engine;

namespace Vuvizivavu.Archive;

/// <summary>
/// Runs the work on one file a piece at a time, in the order it was asked for. The order holds across instances, so
/// an archive that is opened again loads only after its predecessor's last write.
/// </summary>
/// <remarks>The main thread may block on a turn, so no turn may wait for the main thread.</remarks>
internal sealed class FileTurns
{
    private static readonly ConcurrentDictionary<string, FileTurns> ByPath = [];

    private Task _lastTurn = Task.CompletedTask;

    private FileTurns()
    {
    }

    /// <summary>Who knows the file's present content, if anybody does. Used only within a turn.</summary>
    public object? KnownTo { get; set; }

    public static FileTurns For(string path) => ByPath.GetOrAdd(path, _ => new FileTurns());

    /// <summary>Forgets every file's turns, as a new process knows none. No work may be under way.</summary>
    internal static void Reset() => ByPath.Clear();

    /// <summary>Takes the next turn now, and serves it on a worker.</summary>
    public Task<T> OnWorker<T>(Func<T> work) => Work.Run(TakeTurn(work));

    /// <inheritdoc cref="OnWorker{T}"/>
    public Task OnWorker(Action work) => OnWorker(WithoutResult(work));

    /// <summary>Blocks until the earlier turns are over, then works on the calling thread.</summary>
    public T Here<T>(Func<T> work) => TakeTurn(work)();

    /// <inheritdoc cref="Here{T}"/>
    public void Here(Action work) => Here(WithoutResult(work));

    private Func<T> TakeTurn<T>(Func<T> work)
    {
        var turn = new TaskCompletionSource();
        var previous = Interlocked.Exchange(ref _lastTurn, Blocking.EndsWithoutMainThread(turn.Task));
        return () =>
        {
            Blocking.Wait(previous);
            try
            {
                return work();
            }
            finally
            {
                turn.SetResult();
            }
        };
    }

    private static Func<bool> WithoutResult(Action work) => () =>
    {
        work();
        return true;
    };
}
