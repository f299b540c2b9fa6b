using System.Globalization;
using SkiaSharp;

namespace Purrloom.Desktop;

/// <summary>
/// How the worker's devices draw what they are given, on the worker's thread: on fresh devices first, on the worker's own
/// where it must, and clearing a part once in a run; in a buffer of the window's size, made again for another size.
/// </summary>
internal sealed unsafe class WorkerDeviceWays : IWorkerDrawer
{
    private readonly WorkerConnection _connection;
    private readonly GRContext _device;
    private readonly CancellationToken _closing;
    private WorkerBuffer? _buffer;
    private bool _hasClearedAPart;

    private WorkerDeviceWays(WorkerConnection connection, GRContext device, Viewport view, CancellationToken closing)
    {
        (_connection, _device, _closing) = (connection, device, closing);
        _buffer = new WorkerBuffer(device, view, connection.Size);
    }

    /// <summary>Opens its connection to the X server, with a buffer of this size, and the worker's own device on it.</summary>
    public static WorkerDeviceWays? SetUp(WindowVisual visual, Viewport view, CancellationToken closing, out string? failure)
    {
        var connection = WorkerConnection.Open(visual, view, out failure);
        if (connection is null)
            return null;

        try
        {
            if (connection.CreateGraphics() is not { } device)
            {
                failure ??= "no drawing device could be made on its connection";
                connection.Dispose();
                return null;
            }

            EngineLog.Info($"Drawing ahead is on, in a buffer of {Measure(connection.Size)}.");
            return new WorkerDeviceWays(connection, device, view, closing);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    public string? Draw(AheadDrawing drawing, CancellationToken dropped)
    {
        if (drawing.View != _buffer?.View)
        {
            _buffer?.Dispose();
            _buffer = null;
            if (!_connection.Fit(drawing.View))
                return $"no buffer of {Measure(drawing.View)} could be made on its connection";

            // Current again, on a buffer that the device has not drawn into.
            _device.ResetContext();
            _buffer = new WorkerBuffer(_device, drawing.View, _connection.Size);
            EngineLog.Info($"Drawing ahead goes on in a buffer of {Measure(_buffer.Size)}.");
        }

        if (_buffer.Surface is not null)
            DrawEveryWay(_buffer, drawing, dropped);
        return _connection.IsLost ? "its connection to the X server was lost" : null;
    }

    public void Dispose()
    {
        _buffer?.Dispose();

        // Disposed whole, the device would first carry out what a drawing that was told to stop left undone.
        if (_closing.IsCancellationRequested)
            _device.AbandonContext(releaseResources: false);
        _device.Dispose();
        _connection.Dispose();
    }

    private static string Measure(Viewport view) => string.Create(CultureInfo.InvariantCulture, $"{view.Width}x{view.Height}");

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

    /// <summary>Draws on fresh devices, on the worker's own where it must, and clears a part once in a run.</summary>
    private void DrawEveryWay(WorkerBuffer buffer, AheadDrawing drawing, CancellationToken dropped)
    {
        // The worker's own device draws only where no fresh one could, and once to clear a part after: all that it
        // would compile a fresh one has compiled, and what it compiles it keeps for as long as the game runs.
        var drawnFresh = DrawOnFreshDevices(buffer.Target, drawing, dropped);
        if (drawnFresh > 0 && _hasClearedAPart)
            return;

        // The other devices left the context's state otherwise than this one knows it.
        _device.ResetContext();
        DrawAndFinish(_device, buffer.Surface!.Canvas, drawing);
        if (!_hasClearedAPart && !_closing.IsCancellationRequested && !dropped.IsCancellationRequested)
        {
            ClearAPart(_connection);
            _device.ResetContext();
            _hasClearedAPart = true;
        }
    }

    /// <summary>Draws on the given device and waits until the driver has carried it out, compiling as it goes.</summary>
    private void DrawAndFinish(GRContext device, SKCanvas canvas, AheadDrawing drawing)
    {
        drawing.Draw(canvas, _closing);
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
    private int DrawOnFreshDevices(GRBackendRenderTarget target, AheadDrawing drawing, CancellationToken dropped)
    {
        var fresh = 0;
        for (; fresh < drawing.FreshDevices && !_closing.IsCancellationRequested && !dropped.IsCancellationRequested; fresh++)
        {
            using var device = _connection.CreateGraphics();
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
}
