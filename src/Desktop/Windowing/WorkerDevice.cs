using System.Collections.Concurrent;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>
/// A second GL context on a thread of its own, drawing into a hidden window of the same size and kind as the game's.
/// It shares nothing with the window's context but the driver's cache on disk of the programs that it compiles, so
/// what it draws first is compiled there, off the main thread, and the window's context finds it compiled.
/// </summary>
/// <remarks>
/// Of the same kind, for what the driver compiles for a draw depends on the formats of the buffers drawn into.
/// </remarks>
internal sealed unsafe class WorkerDevice : IWorkerDevice, IDisposable
{
    private static readonly TimeSpan LongestToFinish = TimeSpan.FromSeconds(5);

    private readonly SDL_Window* _window;
    private readonly Viewport _view;
    private readonly BlockingCollection<(Action<GRContext, SKCanvas> Draw, TaskCompletionSource Done)> _queue = [];
    private readonly Thread _thread;

    private WorkerDevice(SDL_Window* window, Viewport view)
    {
        _window = window;
        _view = view;
        _thread = new Thread(Serve) { IsBackground = true, Name = "Worker device" };
        _thread.Start();
    }

    /// <summary>Opens one beside a window of this size, with the GL attributes that the window was made with; or none.</summary>
    public static WorkerDevice? Open(Viewport view)
    {
        var window = SDL_CreateWindow("", (int)view.Width, (int)view.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_HIDDEN | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        return window is null ? null : new WorkerDevice(window, view);
    }

    public Task Draw(Action<GRContext, SKCanvas> draw)
    {
        var done = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        try
        {
            _queue.Add((draw, done));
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
        if (_thread.Join(LongestToFinish))
            SDL_DestroyWindow(_window);
        _queue.Dispose();
    }

    private void Serve()
    {
        // Before the context starts software GL's threads for it, which take this thread's priority.
        Work.YieldToFrames();
        var gl = SDL_GL_CreateContext(_window);
        var graphics = gl is null ? null : GameWindow.CreateGraphics();
        using var target = new GRBackendRenderTarget(
            (int)_view.Width, (int)_view.Height, 0, GameWindow.StencilBits, new GRGlFramebufferInfo(0, GameWindow.Rgba8));
        var surface = graphics is null ? null : SKSurface.Create(graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
        foreach (var (draw, done) in _queue.GetConsumingEnumerable())
        {
            try
            {
                // The driver compiles as it carries the drawing out, which this waits for.
                if (surface is not null)
                {
                    draw(graphics!, surface.Canvas);
                    graphics!.Flush(submit: true, synchronous: true);

                    // What it drew with is never drawn again: the blank textures would otherwise stay in the device's
                    // cache for reuse, and the process would keep growing by them.
                    graphics.PurgeUnlockedResources(scratchResourcesOnly: false);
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
