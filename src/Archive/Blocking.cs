using System.Runtime.CompilerServices;

namespace Vuvizivavu.Archive;

/// <summary>
/// The one way in which the archives wait for a task by blocking the thread. The main thread may block only on work
/// that ends without it: work on workers that never waits for the main thread, as every file turn and background load
/// is. Any other task might be waiting for the very frame that the block holds up, and is refused there.
/// </summary>
internal static class Blocking
{
    private static readonly ConditionalWeakTable<Task, object> EndingWithoutMainThread = [];
    private static readonly object Declared = new();

    /// <summary>Declares that <paramref name="task"/> ends without the main thread's help.</summary>
    public static TTask EndsWithoutMainThread<TTask>(TTask task) where TTask : Task
    {
        EndingWithoutMainThread.TryAdd(task, Declared);
        return task;
    }

#pragma warning disable RS0030 // The blocking waits that are banned elsewhere, made once the task has been checked.

    /// <summary>Blocks until <paramref name="task"/> has ended, and throws what it threw.</summary>
    public static void Wait(Task task) => Checked(task).GetAwaiter().GetResult();

    /// <inheritdoc cref="Wait"/>
    public static T Result<T>(Task<T> task) => Checked(task).GetAwaiter().GetResult();
#pragma warning restore RS0030

    private static TTask Checked<TTask>(TTask task) where TTask : Task =>
        task.IsCompleted || !RuntimeChecker.IsMainThread || EndingWithoutMainThread.TryGetValue(task, out _)
            ? task
            : throw new InvalidOperationException("The main thread cannot wait for work that may need the main thread.");
}
