using System.Collections.Concurrent;
using System.Runtime.InteropServices;

namespace Purrloom.Engine;

/// <summary>
/// Threads for long processor work that the frames must not wait behind. They run at a lower priority, so that the
/// main thread and the graphics driver's own threads get a core whenever they want one, and take what is left. While
/// the window is drawn by software GL, whose threads want every core at once and get them late behind these, the work
/// stops at its next <see cref="GiveWay"/> until the frame has been drawn.
/// </summary>
internal sealed partial class YieldingScheduler : TaskScheduler
{
    /// <summary>On Linux, a thread's own niceness; ten gives a thread at the usual priority about nine tenths of a shared core.</summary>
    private const int Niceness = 10;

    [ThreadStatic]
    [ProcessWide("Whether the thread is one of the scheduler's, which serve every host")]
    private static bool _isOneOfOurs;

    [ProcessWide("Whether a frame is being drawn; one window draws at a time")]
    private static readonly ManualResetEventSlim Open = new(initialState: true);

    private readonly BlockingCollection<Task> _queue = [];
    private readonly int _threads;
    private int _started;

    private YieldingScheduler(int threads) => _threads = threads;

    [ProcessWide("Threads that serve every host, and keep no work of one when it ends")]
    public static YieldingScheduler Instance { get; } = new(Environment.ProcessorCount);

    /// <summary>For the loops of such work, which would otherwise go to the thread pool.</summary>
    public static ParallelOptions Loops { get; } = new() { TaskScheduler = Instance };

    public override int MaximumConcurrencyLevel => _threads;

    /// <summary>Has the work wait at its next <see cref="GiveWay"/> until <see cref="LetGo"/>.</summary>
    public static void HoldUp() => Open.Reset();

    public static void LetGo() => Open.Set();

    /// <summary>On one of these threads, waits while the work is held up; on any other, returns at once.</summary>
    public static void GiveWay()
    {
        if (_isOneOfOurs)
            Open.Wait();
    }

    /// <summary>Starts every thread now, rather than one for each task that comes while there are fewer.</summary>
    public void StartThreads()
    {
        while (TryStartThread())
        {
        }
    }

    protected override void QueueTask(Task task)
    {
        _queue.Add(task);
        TryStartThread();
    }

    private bool TryStartThread()
    {
        if (_started >= _threads || Interlocked.Increment(ref _started) > _threads)
            return false;

        new Thread(Serve) { IsBackground = true, Name = "Yielding worker", Priority = ThreadPriority.BelowNormal }.Start();
        return true;
    }

    protected override bool TryExecuteTaskInline(Task task, bool taskWasPreviouslyQueued) =>
        _isOneOfOurs && TryExecuteTask(task);

    protected override IEnumerable<Task> GetScheduledTasks() => _queue.ToArray();

    private void Serve()
    {
        _isOneOfOurs = true;
        YieldToFrames();
        foreach (var task in _queue.GetConsumingEnumerable())
            TryExecuteTask(task);
    }

    /// <summary>Lowers the calling thread's priority, and that of the threads that it starts from then on.</summary>
    internal static void YieldToFrames()
    {
        // The runtime leaves thread priorities alone on Linux, where a thread has a niceness of its own.
        if (OperatingSystem.IsLinux())
            _ = SetPriority(0, 0, Niceness);
    }

    [LibraryImport("libc", EntryPoint = "setpriority")]
    private static partial int SetPriority(int which, int who, int priority);
}
