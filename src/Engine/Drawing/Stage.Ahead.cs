using SkiaSharp;

namespace Purrloom.Engine;

// Drawing ahead on a second device: what the window's device would compile as it first draws something, compiled
// by another on a worker, so that the window's finds it in the driver's cache.
public static partial class Stage
{
    /// <summary>
    /// How many frames a step that the player waits for waits at most for the worker, counted from the frame that hands
    /// the drawing over, while the step's other work goes on. Enough for a worker that compiles little to draw a screen,
    /// a banner or the level's interface, and most of a picture; a picture that compiles, or any drawing on cores
    /// shared with other work, takes far longer, and waiting for it would lengthen a wait that the player sees by more
    /// than it spares a frame. Past them the window compiles what it needs, as it would without a worker.
    /// </summary>
    private const int FramesToWaitForTheWorker = 8;

    /// <summary>
    /// What is drawn ahead and still watched, each in its state (<see cref="DrawingAhead.Phase"/>): to be recorded, its
    /// waiters waiting, drawn on by the worker, or told to stop. Touched on the main thread alone.
    /// </summary>
    private static readonly List<DrawingAhead> Ahead = [];

    /// <summary>Whether something is still to be drawn ahead, waited for, or on the worker.</summary>
    public static bool IsDrawingAhead => Ahead.Exists(static ahead => !ahead.IsOver);

    /// <summary>Whether the next frame that is drawn records something to draw ahead.</summary>
    private static bool IsAnyToRecord => Ahead.Count > 0 && Ahead.Exists(static ahead => ahead.State == DrawingAhead.Phase.ToRecord);

    /// <summary>
    /// A device of its own on a worker, which shares nothing with the window's but the driver's cache of the programs
    /// that it compiles; none without a window, or where the driver keeps no such cache.
    /// </summary>
    [ProcessWide("The window's, which sets it when it opens and clears it when it closes")]
    public static IWorkerDevice? Worker { get; set; }

    /// <summary>
    /// Has the worker's device draw a subtree that nobody sees, as a rehearsal draws it and in more ways, and answers
    /// once it has, or after a few frames, whichever is first: the programs that the window's device would compile as
    /// it first draws the subtree are then in the driver's cache, if the worker was quick enough. The subtree is
    /// recorded in the next frame, which costs that frame no drawing; keep it until then.
    /// </summary>
    public static Task DrawAhead(SceneObject root)
    {
        if (Worker is null)
            return Task.CompletedTask;

        StopWhatGoesOn();
        var ahead = new DrawingAhead(root, Clock.Frame);
        Ahead.Add(ahead);
        _isNudged = true;
        Frames.Until(() => ahead.IsAnswered || Clock.Frame - ahead.Since >= FramesToWaitForTheWorker).ContinueWith(
            _ => GoOnWithout(ahead),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously | TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        return ahead.Answered;
    }

    /// <summary>
    /// Past its frames the waiters go on. What the worker was given it goes on drawing until something else is to be
    /// drawn ahead, and its recording stays until it is done; what was never handed over is dropped.
    /// </summary>
    private static void GoOnWithout(DrawingAhead ahead)
    {
        Ahead.Remove(ahead);
        ahead.GoOn();
        if (ahead.State == DrawingAhead.Phase.GoingOn)
            Ahead.Add(ahead);
    }

    /// <summary>
    /// Tells the worker to stop what it goes on drawing, at its next wait for the driver, for something else is to be
    /// drawn ahead, which the window will draw sooner.
    /// </summary>
    private static void StopWhatGoesOn()
    {
        foreach (var ahead in Ahead)
            ahead.Stop();
    }

    /// <summary>Records what is to be drawn ahead as the window would draw it, and hands it to the worker.</summary>
    private static void RecordAhead(Viewport view)
    {
        var worker = Worker;
        DrawingAhead[] toRecord = [.. Ahead.Where(static ahead => ahead.State == DrawingAhead.Phase.ToRecord)];
        foreach (var ahead in Ahead)
            ahead.Finish();
        Ahead.RemoveAll(static ahead => ahead.State == DrawingAhead.Phase.Done);
        var isStuck = Ahead.Exists(static ahead => ahead.IsStuck(FramesToWaitForTheWorker));
        foreach (var ahead in toRecord)
        {
            if (worker is null || !ahead.Root.Exists || isStuck)
            {
                ahead.Skip();
                Ahead.Remove(ahead);
                continue;
            }

            var recording = Record(ahead.Root, view);
            Task drawn;
            try
            {
                drawn = worker.Draw(
                    new AheadDrawing(view, WaysOfDrawing.FreshDevices, (target, stop) => recording.Draw(target, view, stop, ahead.Dropped)),
                    ahead.Dropped);
            }
            catch (Exception failure)
            {
                drawn = Task.FromException(failure);
            }

            ahead.HandOver(drawn);
            drawn.ContinueWith(
                done =>
                {
                    recording.Dispose();
                    if (done.Exception is { } failure)
                        EngineLog.Warning($"The worker's device could not draw ahead: {failure.InnerException?.Message}");
                    ahead.Answer();
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
    }

    private static AheadRecording Record(SceneObject root, Viewport view)
    {
        var recording = new AheadRecording();
        var painter = _painter ??= new Painter();
        painter.Recording = recording;
        try
        {
            DrawRehearsal(recording.BeginRecording(view), view, root, WaysOfDrawing.Recorded);
        }
        finally
        {
            painter.Recording = null;
            recording.EndRecording();
        }

        return recording;
    }

    /// <summary>Answers all that wait, for the scene is made afresh.</summary>
    private static void AnswerAllAhead()
    {
        foreach (var ahead in Ahead)
            ahead.Forget();
        Ahead.Clear();
    }
}
