using System.Collections.Concurrent;
using System.Globalization;
using SkiaSharp;

namespace Purrloom.Desktop;

/// <summary>
/// A second GL context on a thread of its own, drawing into an offscreen buffer of the window's size and kind on a
/// connection to the X server of its own (<see cref="WorkerConnection"/>). It shares nothing with the window's context
/// but the driver's cache on disk of the programs that it compiles, so what it draws first is compiled there, off the
/// main thread, and the window's context finds it compiled.
/// </summary>
/// <remarks>
/// Of the same kind, for what the driver compiles for a draw depends on the formats of the buffers drawn into. Nothing
/// of SDL runs on its thread, whose GL calls are all found through GLX; so there is a worker only where the window is
/// drawn through GLX on X11.
/// </remarks>
internal sealed unsafe class WorkerDevice : IWorkerDevice, IDisposable
{
    /// <summary>
    /// How long closing waits for the worker once its drawing has been told to stop. The drawing stops at its next wait
    /// for the driver, which comes within milliseconds on a core of its own; but the worker yields to the frames, and
    /// on cores that are busy it can take seconds to get that far. Closing then leaves it where it is, and the process
    /// ends around it.
    /// </summary>
    private static readonly TimeSpan LongestToStop = TimeSpan.FromMilliseconds(100);

    /// <summary>Mesa's settings that turn its cache off, and the older name of the first.</summary>
    private const string NoCache = "MESA_SHADER_CACHE_DISABLE", OlderNoCache = "MESA_GLSL_CACHE_DISABLE";

    [ProcessWide("Whether the process may end as usual, which a worker left in the driver changes for good")]
    private static volatile bool _isAnyLeftRunning;

    private readonly WindowVisual _visual;
    private readonly BlockingCollection<QueuedDrawing> _queue = [];
    private readonly CancellationTokenSource _closing = new();
    private readonly Lock _sizeGate = new();
    private readonly Thread _thread;
    private Viewport _size;
    private volatile bool _hasStopped;
    private bool _hasClearedAPart;
    private int _isStopping;
    private int _isClosed;

    private WorkerDevice(WindowVisual visual, Viewport view)
    {
        (_visual, _size) = (visual, view);
        _thread = new Thread(Serve) { IsBackground = true, Name = "Worker device" };
        _thread.Start();
    }

    /// <summary>
    /// Opens one beside a window of this size, like the window's context, which is current on this thread; or none,
    /// where it is not <paramref name="wanted"/> or could not help. Either way, the log says which.
    /// </summary>
    public static WorkerDevice? Open(bool wanted, Viewport view)
    {
        var off = !wanted ? "the settings turn it off" : WhyTheDriverKeepsNoCache();
        if (off is null && WorkerConnection.Describe() is { } visual)
            return new WorkerDevice(visual, view);

        EngineLog.Info($"Drawing ahead is off: {off ?? "the window is not drawn through GLX on X11"}.");
        return null;
    }

    public Viewport Size
    {
        get
        {
            lock (_sizeGate)
                return _size;
        }

        private set
        {
            lock (_sizeGate)
                _size = value;
        }
    }

    /// <summary>Whether it has given up after a failure, which the log has told, and answers every drawing at once.</summary>
    public bool HasStopped => _hasStopped;

    /// <summary>Whether closing has left its thread running, and with it all that the thread uses.</summary>
    public bool IsLeftRunning { get; private set; }

    /// <summary>Whether closing has left any worker's thread running, maybe in the driver.</summary>
    public static bool IsAnyLeftRunning => _isAnyLeftRunning;

    public Task Draw(AheadDrawing drawing, CancellationToken dropped)
    {
        var queued = new QueuedDrawing(drawing, dropped);
        try
        {
            _queue.Add(queued);
        }
        catch (InvalidOperationException)
        {
            // It has stopped, or is closing.
            queued.Drop();
        }

        return queued.Done;
    }

    /// <summary>
    /// Drops what waits and tells the drawing under way to stop, without waiting for it: as the game begins to close,
    /// so that the worker winds down while the saves are written. Once is enough; any thread.
    /// </summary>
    public void StopDrawing()
    {
        if (Interlocked.Exchange(ref _isStopping, 1) == 1)
            return;

        _queue.CompleteAdding();
        _closing.Cancel();
        while (_queue.TryTake(out var queued))
            queued.Drop();
    }

    /// <summary>
    /// Stops the drawing, and waits a little for the thread to end. Closing may come more than once, and from a failing
    /// display, on any thread.
    /// </summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref _isClosed, 1) == 1)
            return;

        StopDrawing();
        IsLeftRunning = Thread.CurrentThread == _thread || !_thread.Join(LongestToStop);
        if (IsLeftRunning)
        {
            _isAnyLeftRunning = true;
            return;
        }

        _queue.Dispose();
        _closing.Dispose();
    }

    /// <summary>Why the driver keeps no cache of what it compiles, as its settings in the environment say; or none.</summary>
    private static string? WhyTheDriverKeepsNoCache()
    {
        // Mesa reads the older name only where the newer is unset, and takes these words, in any case, for yes.
        string[] yes = ["1", "y", "yes", "t", "true"];
        var variable = Environment.GetEnvironmentVariable(NoCache) is null ? OlderNoCache : NoCache;
        return Environment.GetEnvironmentVariable(variable) is { } value && yes.Contains(value, StringComparer.OrdinalIgnoreCase)
            ? $"{variable} turns the driver's cache off"
            : null;
    }

    private void Serve()
    {
        // Before the context starts software GL's threads for it, which take this thread's priority.
        Work.YieldToFrames();
        using var connection = WorkerConnection.Open(_visual, Size, out var failure);
        var device = connection?.CreateGraphics();
        if (connection is null || device is null)
            GiveUp(failure ?? "no drawing device could be made on its connection");
        else
            EngineLog.Info($"Drawing ahead is on, in a buffer of {Measure(connection.Size)}.");

        var buffer = device is null ? null : new WorkerBuffer(device, Size, Size = connection!.Size);
        try
        {
            foreach (var queued in _queue.GetConsumingEnumerable(_closing.Token))
            {
                if (!queued.Begin())
                    continue;
                try
                {
                    if (!_hasStopped)
                    {
                        DrawEveryWay(connection!, device!, ref buffer, queued);
                        if (connection!.IsLost)
                            GiveUp("its connection to the X server was lost");
                    }
                }
                catch (Exception failing) when (!_closing.IsCancellationRequested)
                {
                    GiveUp($"a drawing failed ({failing.Message})");
                }
                finally
                {
                    queued.End();
                }
            }
        }
        catch (OperationCanceledException)
        {
            // Closing: what waits has been dropped.
        }
        finally
        {
            buffer?.Dispose();

            // Disposed whole, the device would first carry out what a drawing that was told to stop left undone.
            if (_closing.IsCancellationRequested)
                device?.AbandonContext(releaseResources: false);
            device?.Dispose();
        }
    }

    /// <summary>Says once why it draws no more, and answers every drawing from now on at once.</summary>
    private void GiveUp(string why)
    {
        if (_hasStopped)
            return;

        EngineLog.Warning($"Drawing ahead is off: {why}.");
        _hasStopped = true;
        _queue.CompleteAdding();
    }

    /// <summary>
    /// Draws on fresh devices, on the worker's own where it must, and clears a part once in a run; in a buffer of the
    /// window's size, made again for another size.
    /// </summary>
    private void DrawEveryWay(WorkerConnection connection, GRContext device, ref WorkerBuffer? buffer, QueuedDrawing queued)
    {
        var drawing = queued.Drawing;
        if (drawing.View != buffer?.View)
        {
            buffer?.Dispose();
            buffer = null;
            if (!connection.Fit(drawing.View))
            {
                GiveUp($"no buffer of {Measure(drawing.View)} could be made on its connection");
                return;
            }

            // Current again, on a buffer that the device has not drawn into.
            device.ResetContext();
            buffer = new WorkerBuffer(device, drawing.View, Size = connection.Size);
            EngineLog.Info($"Drawing ahead goes on in a buffer of {Measure(buffer.Size)}.");
        }

        if (buffer.Surface is null)
            return;

        // The worker's own device draws only where no fresh one could, and once to clear a part after: all that it
        // would compile a fresh one has compiled, and what it compiles it keeps for as long as the game runs.
        var drawnFresh = DrawOnFreshDevices(connection, buffer.Target, drawing, queued.Dropped);
        if (drawnFresh > 0 && _hasClearedAPart)
            return;

        // The other devices left the context's state otherwise than this one knows it.
        device.ResetContext();
        DrawAndFinish(device, buffer.Surface.Canvas, drawing);
        if (!_hasClearedAPart && !_closing.IsCancellationRequested && !queued.Dropped.IsCancellationRequested)
        {
            ClearAPart(connection);
            device.ResetContext();
            _hasClearedAPart = true;
        }
    }

    /// <summary>Draws on the given device and waits until the driver has carried it out, compiling as it goes.</summary>
    private void DrawAndFinish(GRContext device, SKCanvas canvas, AheadDrawing drawing)
    {
        drawing.Draw(canvas, _closing.Token);
        if (_closing.IsCancellationRequested)
            return;

        device.Flush(submit: true, synchronous: true);

        // What it drew with is never drawn again: the blank textures would otherwise stay in the device's cache for
        // reuse, and the process would keep growing by them.
        device.PurgeUnlockedResources(scratchResourcesOnly: false);
    }

    /// <summary>
    /// Draws it on as many devices of their own as it asks for, one after another, and answers how many began: each
    /// compiles, for each program, the way of drawing that follows the ones already in the driver's cache (why, beside
    /// the count that the drawing ahead asks for), and the first of them the rest as well.
    /// </summary>
    private int DrawOnFreshDevices(
        WorkerConnection connection, GRBackendRenderTarget target, AheadDrawing drawing, CancellationToken dropped)
    {
        var fresh = 0;
        for (; fresh < drawing.FreshDevices && !_closing.IsCancellationRequested && !dropped.IsCancellationRequested; fresh++)
        {
            using var device = connection.CreateGraphics();
            if (device is null)
                return fresh;

            try
            {
                using var surface = SKSurface.Create(device, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
                if (surface is null)
                    return fresh;
                DrawAndFinish(device, surface.Canvas, drawing);
            }
            finally
            {
                // Disposed only, a device would leave its programs, the driver's code for them and its textures in the
                // context, which the process would keep; and first carry out what a drawing told to stop left undone.
                device.AbandonContext(releaseResources: !_closing.IsCancellationRequested);
            }
        }

        return fresh;
    }

    /// <summary>
    /// Clears a small part of the window, as a frame drawn in parts may begin, which software GL carries out by drawing
    /// with a program of its own; the window's device compiles it in the first frame that clears so, often a tap's.
    /// The drawing library clears a part that way only now and then, and never in what the worker draws, so it is done
    /// here, once, after a drawing has left the context's state as the library keeps it: the driver keys the program
    /// by that state too.
    /// </summary>
    private static void ClearAPart(WorkerConnection connection)
    {
        const uint ScissorTest = 0x0C11, ColorBufferBit = 0x4000;
        var enable = (delegate* unmanaged<uint, void>)connection.GetProcAddress("glEnable");
        var disable = (delegate* unmanaged<uint, void>)connection.GetProcAddress("glDisable");
        var scissor = (delegate* unmanaged<int, int, int, int, void>)connection.GetProcAddress("glScissor");
        var clear = (delegate* unmanaged<uint, void>)connection.GetProcAddress("glClear");
        var finish = (delegate* unmanaged<void>)connection.GetProcAddress("glFinish");
        if (enable is null || disable is null || scissor is null || clear is null || finish is null)
            return;

        enable(ScissorTest);
        scissor(0, 0, 1, 1);
        clear(ColorBufferBit);
        disable(ScissorTest);
        finish();
    }

    private static string Measure(Viewport view) => string.Create(CultureInfo.InvariantCulture, $"{view.Width}x{view.Height}");
}
