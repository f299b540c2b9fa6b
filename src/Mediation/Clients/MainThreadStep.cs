using Purrloom.Engine;
using Vuvizivavu.GameServices;
using NimbraSyncContext = Vuvizivavu.GameServices.NimbraSyncContext;

namespace NimbraMediation.Core.Engine;

/// <summary>
/// Work that belongs on the main thread and that nobody waits for. What comes from other threads runs in the frames
/// after, in order, and no more of it in one frame than <see cref="FrameShare"/> once a step has begun: the first ads
/// answer together, and their steps, run all in one frame, would make it a long one.
/// </summary>
internal static class MainThreadStep
{
    private static readonly TimeSpan FrameShare = TimeSpan.FromMilliseconds(2);

    private static Steps Current => PerProcess.Get<Steps>();

    /// <summary>Runs the step at once on the main thread, or posts it there. Its failure goes to the log.</summary>
    public static void Run(Action step)
    {
        var context = NimbraSyncContext.Context
            ?? throw new InvalidOperationException("The main thread has not been recorded yet.");
        if (SynchronizationContext.Current == context)
        {
            EngineLog.Guard(step);
            return;
        }

        var steps = Current;
        lock (steps)
        {
            steps.Waiting.Enqueue(step);
            if (!steps.IsPosted)
                context.Post(static steps => RunWaiting((Steps)steps!), steps);
            steps.IsPosted = true;
        }
    }

    /// <summary>Runs waiting steps for a share of the frame, and posts itself to the next frame for the rest.</summary>
    /// <remarks>The share is measured on the engine's clock, which a test can steer.</remarks>
    private static void RunWaiting(Steps steps)
    {
        var started = Clock.Elapsed;
        while (steps.SpentIn != Clock.Frame)
        {
            Action? step;
            lock (steps)
            {
                if (!steps.Waiting.TryDequeue(out step))
                {
                    steps.IsPosted = false;
                    return;
                }
            }

            EngineLog.Guard(step);
            if (Clock.Elapsed - started >= FrameShare)
                steps.SpentIn = Clock.Frame;
        }

        lock (steps)
        {
            steps.IsPosted = steps.Waiting.Count > 0;
            if (steps.IsPosted)
                NimbraSyncContext.Context?.Post(static steps => RunWaiting((Steps)steps!), steps);
        }
    }

    private sealed class Steps
    {
        public Queue<Action> Waiting { get; } = [];

        /// <summary>Whether a run of the waiting steps is on its way to the main thread.</summary>
        public bool IsPosted { get; set; }

        /// <summary>The frame whose share the steps last used up.</summary>
        public int SpentIn { get; set; } = -1;
    }
}
