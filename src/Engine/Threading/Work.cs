using System.Diagnostics;

namespace Purrloom.Engine;

/// <summary>
/// Work off the main thread. The engine keeps count of it, so that closing can wait for saves and a stepped clock
/// does not race ahead of the disk or the network.
/// </summary>
public static class Work
{
    private static readonly object Gate = new();
    private static readonly List<Job> Jobs = [];

    /// <summary>Whether any local or network work is still running.</summary>
    public static bool IsBusy
    {
        get
        {
            lock (Gate)
                return Jobs.Count > 0;
        }
    }

    /// <summary>Runs file, database or processor work on a worker thread.</summary>
    public static Task Run(Action work) => Run(() =>
    {
        work();
        return true;
    });

    /// <inheritdoc cref="Run(Action)"/>
    public static Task<T> Run<T>(Func<T> work) => Start(() => Task.Run(work), isLocal: true);

    /// <summary>Runs processor work that would take every core, behind the frames, on a <see cref="YieldingScheduler"/>.</summary>
    internal static Task<T> Behind<T>(Func<T> work) => Start(
        () => Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.None, YieldingScheduler.Instance),
        isLocal: true);

    /// <summary>
    /// Holds up the work behind the frames at its next chance to wait, until the hold is disposed: around drawing a
    /// frame with software GL, whose threads would otherwise wait for cores behind it.
    /// </summary>
    public static Hold HoldBehind()
    {
        YieldingScheduler.HoldUp();
        return default;
    }

    /// <summary>
    /// Has the calling thread, and the threads that it starts from then on, yield to the main thread and to software
    /// GL's, as the threads for work behind the frames do.
    /// </summary>
    public static void YieldToFrames() => YieldingScheduler.YieldToFrames();

    /// <summary>
    /// Starts the threads for work behind the frames, which would otherwise start in the frame that first asks for
    /// such work, and lengthen it.
    /// </summary>
    public static void PrepareBehind() => YieldingScheduler.Instance.StartThreads();

    /// <inheritdoc cref="Run(Action)"/>
    /// <remarks>
    /// Counted until the task has ended. Off the main thread, code after an await of work may be resumed on a thread of
    /// the pool once that work has left the count; work that starts there and waits for more is run whole through this.
    /// </remarks>
    public static Task Run(Func<Task> work) => Run(WithResult(work));

    /// <inheritdoc cref="Run(Action)"/>
    public static Task<T> Run<T>(Func<Task<T>> work) => Start(() => Task.Run(work), isLocal: true);

    /// <summary>Runs work that waits on the network. Closing does not wait for it.</summary>
    public static Task Network(Func<Task> work) => Network(WithResult(work));

    /// <inheritdoc cref="Network(Func{Task})"/>
    public static Task<T> Network<T>(Func<Task<T>> work) => Start(() => Task.Run(work), isLocal: false);

    /// <summary>Lets a task run on unawaited. Its failure is logged; being cancelled is no failure.</summary>
    public static void Forget(this Task task)
    {
        if (task.IsCompletedSuccessfully)
            return;

        task.ContinueWith(
            static failed => EngineLog.Exception(failed.Exception!.GetBaseException()),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnFaulted | TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }

    /// <summary>Whether local work that began less than <paramref name="age"/> ago is still running.</summary>
    internal static bool HasLocalWorkYoungerThan(TimeSpan age)
    {
        lock (Gate)
        {
            foreach (var job in Jobs)
            {
                if (job.IsLocal && Stopwatch.GetElapsedTime(job.Started) < age)
                    return true;
            }

            return false;
        }
    }

    /// <summary>Blocks until some work ends or the time is up.</summary>
    internal static void WaitForProgress(TimeSpan atMost)
    {
        lock (Gate)
        {
            if (Jobs.Count > 0)
                Monitor.Wait(Gate, atMost);
        }
    }

    internal static void Reset()
    {
        lock (Gate)
            Jobs.Clear();
    }

    private static Func<Task<bool>> WithResult(Func<Task> work) => async () =>
    {
        await work();
        return true;
    };

    private static Task<T> Start<T>(Func<Task<T>> start, bool isLocal)
    {
        var job = new Job(isLocal, Stopwatch.GetTimestamp());
        lock (Gate)
            Jobs.Add(job);

        var outcome = new TaskCompletionSource<T>();
        start().ContinueWith(
            finished =>
            {
                // First, so that whoever awaits it is already queued for the main thread when the count drops.
                outcome.SetFromTask(finished);
                lock (Gate)
                {
                    Jobs.Remove(job);
                    Monitor.PulseAll(Gate);
                }
            },
            CancellationToken.None,
            TaskContinuationOptions.None,
            TaskScheduler.Default);
        return outcome.Task;
    }

    /// <summary>Lets the work behind the frames go on when disposed.</summary>
    public readonly struct Hold : IDisposable
    {
        public void Dispose() => YieldingScheduler.LetGo();
    }

    private sealed class Job(bool isLocal, long started)
    {
        public bool IsLocal => isLocal;

        public long Started => started;
    }
}
