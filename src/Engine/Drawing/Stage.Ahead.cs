using SkiaSharp;

namespace Purrloom.Engine;

// Drawing ahead on a second device: what the window's device would compile as it first draws something, compiled
// by another on a worker, so that the window's finds it in the driver's cache.
public static partial class Stage
{
    /// <summary>The side of the part of the window that the worker draws in again, clipped, as a frame in parts does.</summary>
    private const int PartSide = 64;

    /// <summary>
    /// Where it stands, and faded and smaller as it first shows. What keeps growing draws only its texts otherwise,
    /// as pictures, which would cost the frame that records them; and a part of the window is drawn with the same
    /// programs as the whole.
    /// </summary>
    private const RehearsalWays WaysAhead = RehearsalWays.Standing | RehearsalWays.Entering;

    private static readonly List<(SceneObject Root, TaskCompletionSource Drawn)> Aheads = [];

    /// <summary>
    /// How many scene objects the worker's device is given to draw before it waits for the driver to carry them out.
    /// Software GL holds what it is given, sorted for its threads, until it is given more after drawing it, and
    /// flushed without waiting it sorts the next lot beside the last: a level's picture drawn ahead in one go took the
    /// process's peak some 40 MB higher than drawn this many objects at a time, each lot waited for.
    /// </summary>
    private const int ObjectsAheadAtOnce = 16;

    /// <summary>
    /// A device of its own on a worker, which shares nothing with the window's but the driver's cache of the programs
    /// that it compiles; none without a window, or where the driver keeps no such cache.
    /// </summary>
    [ProcessWide("The window's, which sets it when it opens and clears it when it closes")]
    public static IWorkerDevice? Worker { get; set; }

    /// <summary>
    /// Has the worker's device draw a subtree that nobody sees, as a rehearsal draws it and in more ways, and answers
    /// once it has: the programs that the window's device would compile as it first draws the subtree are
    /// then in the driver's cache, and a rehearsal of it costs the window's device no more than loading them. The
    /// subtree is recorded in the next frame, which costs that frame no drawing; keep it until then.
    /// </summary>
    public static Task DrawAhead(SceneObject root)
    {
        if (Worker is null)
            return Task.CompletedTask;

        var drawn = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        Aheads.Add((root, drawn));
        _isNudged = true;
        return drawn.Task;
    }

    /// <summary>Records what is to be drawn ahead as the window would draw it, and hands it to the worker.</summary>
    private static void RecordAheads(Viewport view)
    {
        var worker = Worker;
        (SceneObject Root, TaskCompletionSource Drawn)[] aheads = [.. Aheads];
        Aheads.Clear();
        foreach (var (root, drawn) in aheads)
        {
            if (worker is null || !root.Exists)
            {
                drawn.TrySetResult();
                continue;
            }

            using var recorder = new SKPictureRecorder();
            var canvas = recorder.BeginRecording(SKRect.Create(view.Width, view.Height));
            _painter ??= new Painter();
            _painter.IsRecording = true;
            try
            {
                DrawRehearsal(canvas, view, root, WaysAhead);
            }
            finally
            {
                _painter.IsRecording = false;
            }

            var drawing = recorder.EndRecordingAsDrawable();
            SKDrawable[] standIns = [.. _painter.StandIns];
            _painter.StandIns.Clear();
            worker.Draw(new AheadDrawing(view, FreshDevices: 6, (target, _) => DrawEveryWay(target.Context as GRContext, target, drawing, view)),
                CancellationToken.None).ContinueWith(
                done =>
                {
                    drawing.Dispose();
                    foreach (var standIn in standIns)
                        standIn.Dispose();
                    if (done.Exception is { } failure)
                        EngineLog.Warning($"The worker's device could not draw ahead: {failure.InnerException?.Message}");
                    drawn.TrySetResult();
                },
                CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously,
                TaskScheduler.Default);
        }
    }

    /// <summary>
    /// On the worker: as recorded, and again in a small part of the window that is first cleared, as a frame drawn in
    /// parts does. The textures that it shows are stood in for by blank ones, each drawn in every way that it may be.
    /// </summary>
    private static void DrawEveryWay(GRContext? device, SKCanvas target, SKDrawable drawing, Viewport view)
    {
        TextureStandIn.Device = device;
        try
        {
            target.Clear(Theme.Paper);
            target.DrawDrawable(drawing, 0, 0);

            var depth = target.Save();
            target.ClipRect(SKRectI.Create((int)view.Width / 2, (int)view.Height / 2, PartSide, PartSide));
            target.Clear(Theme.Paper);
            target.DrawDrawable(drawing, 0, 0);
            target.RestoreToCount(depth);
        }
        finally
        {
            TextureStandIn.Device = null;
            TextureStandIn.FreeBlanks();
        }
    }
}

/// <summary>In a recording for the worker's device: waits there until the driver has carried out what came before.</summary>
internal sealed class WaitForTheDriver : SKDrawable
{
    /// <summary>The only one: it holds nothing, so that any recording may hold it as often as it needs.</summary>
    [ProcessWide("Holds no state")]
    internal static readonly WaitForTheDriver Here = new();

    protected override SKRect OnGetBounds() => SKRect.Empty;

    protected override void OnDraw(SKCanvas canvas) => TextureStandIn.Device?.Flush(submit: true, synchronous: true);
}
