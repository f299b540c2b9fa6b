using System.Collections.Concurrent;
using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>
/// A second GL context on a thread of its own, drawing into a hidden buffer of the same size and kind as the game's
/// window. It shares nothing with the window's context but the driver's cache on disk of the programs that it compiles,
/// so what it draws first is compiled there, off the main thread, and the window's context finds it compiled.
/// </summary>
/// <remarks>
/// Of the same kind, for what the driver compiles for a draw depends on the formats of the buffers drawn into. On X11
/// the context is on a connection of its own (<see cref="WorkerConnection"/>); elsewhere it draws into a hidden window,
/// but not where GL draws on the processor, whose contexts on one connection are not safe from each other's threads.
/// </remarks>
internal sealed unsafe class WorkerDevice : IWorkerDevice, IDisposable
{
    private static readonly TimeSpan LongestToFinish = TimeSpan.FromSeconds(5);

    /// <summary>How many devices of their own draw a drawing again at most.</summary>
    private const int LongestRedraws = 6;

    private readonly WindowVisual? _likeness;
    private readonly SDL_Window* _window;
    private readonly Viewport _view;
    private readonly BlockingCollection<(AheadDrawing Drawing, TaskCompletionSource Done)> _queue = [];
    private readonly Thread _thread;

    private WorkerDevice(WindowVisual? likeness, SDL_Window* window, Viewport view)
    {
        _likeness = likeness;
        _window = window;
        _view = view;
        _thread = new Thread(Serve) { IsBackground = true, Name = "Worker device" };
        _thread.Start();
    }

    /// <summary>
    /// Opens one beside a window of this size, like the window's context, which is current on this thread and draws
    /// with the named renderer; or none.
    /// </summary>
    public static WorkerDevice? Open(Viewport view, string renderer)
    {
        if (WorkerConnection.Describe() is { } likeness)
            return new WorkerDevice(likeness, null, view);
        if (FrameCopier.IsSoftware(renderer))
            return null;

        var window = SDL_CreateWindow("", (int)view.Width, (int)view.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        return window is null ? null : new WorkerDevice(null, window, view);
    }

    public Viewport Size => _view;

    public Task Draw(AheadDrawing drawing, CancellationToken dropped)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            _queue.Add((drawing, done));
        }
        catch (InvalidOperationException)
        {
            done.TrySetResult();
        }

        return done.Task;
    }

    public void Dispose()
    {
        _queue.CompleteAdding();
        if (_thread.Join(LongestToFinish) && _window is not null)
            SDL_DestroyWindow(_window);
        _queue.Dispose();
    }

    /// <summary>
    /// Draws on the given device and waits until the driver has carried it out, compiling as it goes; answers how long
    /// that took.
    /// </summary>
    private static TimeSpan Carry(GRContext graphics, SKCanvas canvas, Action<SKCanvas, CancellationToken> draw)
    {
        var started = Stopwatch.GetTimestamp();
        draw(canvas, CancellationToken.None);
        graphics.Flush(submit: true, synchronous: true);

        // What it drew with is never drawn again: the blank textures would otherwise stay in the device's cache for
        // reuse, and the process would keep growing by them.
        graphics.PurgeUnlockedResources(scratchResourcesOnly: false);
        return Stopwatch.GetElapsedTime(started);
    }

    /// <summary>Longer than this, a drawing that took <paramref name="drawing"/> with nothing to compile compiled.</summary>
    private static TimeSpan Compiling(TimeSpan drawing) => drawing * 1.5 + TimeSpan.FromMilliseconds(10);

    /// <summary>
    /// Draws it again on devices of their own, one after another, while each still compiles and is quicker than the
    /// one before: each compiles, for each program, the way of drawing that follows the ones already in the driver's
    /// cache. <paramref name="first"/> is how long the first drawing took; <paramref name="again"/>, the same drawn
    /// again on the worker's own device, where it compiles nothing.
    /// </summary>
    /// <remarks>
    /// Software GL keys what it compiles for a way of drawing with a program by the program's code as it holds it, and
    /// rewrites that code as it compiles. The window's device, which finds its ways in the cache, never rewrites it, so
    /// it asks for every way under the code as first read; this device has compiled only the first way of each program
    /// so. A device of its own finds those that are in the cache, and compiles the next as first read.
    /// </remarks>
    private static void DrawOnFreshDevices(
        GRBackendRenderTarget target, Action<SKCanvas, CancellationToken> draw, TimeSpan first, TimeSpan again)
    {
        var before = first;
        for (var redraws = 0; redraws < LongestRedraws; redraws++)
        {
            using var graphics = GameWindow.CreateGraphics();
            if (graphics is null)
                return;

            TimeSpan took;
            using (var surface = SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888))
            {
                if (surface is null)
                    return;
                took = Carry(graphics, surface.Canvas, draw);
            }

            // Disposed only, a device would leave its programs, the driver's code for them and its textures in the
            // context, which the process would keep.
            graphics.AbandonContext(releaseResources: true);
            if (took <= Compiling(again) || took >= before)
                return;
            before = took;
        }
    }

    /// <summary>
    /// Clears a small part of the window, as a frame drawn in parts may begin, which software GL carries out by drawing
    /// with a program of its own; the window's device compiles it in the first frame that clears so, often a tap's.
    /// The drawing library clears a part that way only now and then, and never in what the worker draws, so it is done
    /// here, once, after a drawing has left the context's state as the library keeps it: the driver keys the program
    /// by that state too.
    /// </summary>
    private static void ClearAPart()
    {
        const uint ScissorTest = 0x0C11, ColorBufferBit = 0x4000;
        var enable = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glEnable");
        var disable = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glDisable");
        var scissor = (delegate* unmanaged<int, int, int, int, void>)SDL_GL_GetProcAddress("glScissor");
        var clear = (delegate* unmanaged<uint, void>)SDL_GL_GetProcAddress("glClear");
        var finish = (delegate* unmanaged<void>)SDL_GL_GetProcAddress("glFinish");
        if (enable is null || disable is null || scissor is null || clear is null || finish is null)
            return;

        enable(ScissorTest);
        scissor(0, 0, 1, 1);
        clear(ColorBufferBit);
        disable(ScissorTest);
        finish();
    }

    private void Serve()
    {
        // Before the context starts software GL's threads for it, which take this thread's priority.
        Work.YieldToFrames();
        using var connection = _likeness is { } likeness ? WorkerConnection.Open(likeness, _view, out _) : null;
        var gl = _window is null ? null : SDL_GL_CreateContext(_window);
        var graphics = connection is null && gl is null ? null : GameWindow.CreateGraphics();
        using var target = new GRBackendRenderTarget(
            (int)_view.Width, (int)_view.Height, 0, GameWindow.StencilBits, new GRGlFramebufferInfo(0, GameWindow.Rgba8));
        var surface = graphics is null ? null : SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        var hasClearedAPart = false;
        foreach (var ((_, _, draw), done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                if (surface is not null)
                {
                    var first = Carry(graphics!, surface.Canvas, draw);
                    if (!hasClearedAPart)
                    {
                        ClearAPart();
                        graphics!.ResetContext();
                        hasClearedAPart = true;
                    }

                    // Drawn again on this device, it compiles nothing: much quicker, and the first drawing compiled.
                    var again = Carry(graphics!, surface.Canvas, draw);
                    if (first > Compiling(again))
                        DrawOnFreshDevices(target, draw, first, again);

                    // The other devices, and the clearing, left the context's state otherwise than this one knows it.
                    graphics!.ResetContext();
                }

                done.TrySetResult();
            }
            catch (Exception failure)
            {
                done.TrySetException(failure);
            }
        }

        surface?.Dispose();
        graphics?.Dispose();
        if (gl is not null)
            SDL_GL_DestroyContext(gl);
    }
}
