using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Purrloom.Desktop;

/// <summary>The native window, with a GL canvas at its real resolution.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    public const string Title = "Purrloom";

    internal const int StencilBits = 8;
    internal const uint Rgba8 = 0x8058;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _gl;
    private readonly GRContext _graphics;
    private readonly Surround _surround = new();
    private readonly Damage _damage = new();
    private readonly FrameCopier? _copier;
    private readonly WorkerDevice? _worker;
    private readonly bool _drawsOnProcessor;
    private SKSurface? _surface;
    private Viewport _surfaceView;
    private Viewport _swappedView;
    private bool _isFullScreen;

    /// <param name="settings">None holds the defaults.</param>
    /// <exception cref="LaunchException">There is no display, or it has no OpenGL.</exception>
    public GameWindow(LaunchOptions options, AppSettings? settings = null)
    {
        SDL_SetAppMetadata(Title, new AppSettings().AppVersion, new AppSettings().AppId);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");

        // A finger or a pen would otherwise arrive both as a touch and as the mouse, and the two would make a pinch.
        SDL_SetHint(SDL_HINT_TOUCH_MOUSE_EVENTS, "0");
        SDL_SetHint(SDL_HINT_PEN_TOUCH_EVENTS, "0");

        // Merely looking for a Wayland session where there is none makes its library print an error.
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");

        // Without a display SDL falls back to a driver that shows nothing, and the game would run unseen.
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) || SDL_GetCurrentVideoDriver() is "offscreen" or "dummy")
            throw Refused("There is no display to open a window on.");

        var size = options.Size ?? FitMonitor();
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, StencilBits);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 0);
        _window = SDL_CreateWindow(Title, size.Width, size.Height,
            SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        _gl = _window is null ? null : SDL_GL_CreateContext(_window);
        _graphics = (_gl is null ? null : CreateGraphics())
            ?? throw Refused($"The window cannot be drawn with OpenGL. {SDL_GetError()}");

        Stage.Graphics = _graphics;
        var monitor = SystemFacts.Display = Describe();
        XFaults.Install();
        XFaults.Closing = () =>
        {
            StopDrawingAhead();
            Closing?.Invoke();
        };
        SDL_SetWindowMinimumSize(_window, 200, 200);

        // Before the worker opens its connection, for SDL takes Xlib's global lock to set the icon, which that holds.
        SetIcon();
        Stage.Worker = _worker = WorkerDevice.Open((settings ?? new AppSettings()).DrawAhead, View);
        _copier = FrameCopier.For(_window, monitor.Renderer);
        _drawsOnProcessor = FrameCopier.IsSoftware(monitor.Renderer);
        Size = options.FullScreen && monitor.Height > 0 ? new WindowSize(monitor.Width, monitor.Height) : size;
    }

    /// <summary>Closes the game as the window's close does, when the display fails and the process is about to end.</summary>
    public Action? Closing { get; set; }

    /// <summary>The size that the window opened with; in full screen, the monitor's.</summary>
    public WindowSize Size { get; }

    /// <summary>The window's present size in real pixels.</summary>
    public Viewport View
    {
        get
        {
            int width, height;
            SDL_GetWindowSizeInPixels(_window, &width, &height);
            return new Viewport(Math.Max(1, width), Math.Max(1, height));
        }
    }

    /// <summary>Real pixels for each unit in which the system reports the mouse.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(_window);

    /// <summary>Makes presenting wait for the monitor, where the driver can.</summary>
    public void WaitForMonitor(bool waits) => SDL_GL_SetSwapInterval(waits ? 1 : 0);

    /// <summary>
    /// Shows the scene as it is now, unless the window shows it so already. Software GL draws on every core, and the
    /// work behind the frames waits meanwhile; its threads would otherwise wait for cores, and the frame for them.
    /// </summary>
    public void Show()
    {
        var (view, started) = (View, Stopwatch.GetTimestamp());
        Stage.LastShowing = TimeSpan.Zero;
        if (!Stage.HasChangedSinceShown(view, _damage))
            return;

        if (!_drawsOnProcessor)
        {
            ShowChanges(view);
        }
        else
        {
            using (Work.HoldBehind())
                ShowChanges(view);
        }

        Stage.LastShowing = Stopwatch.GetElapsedTime(started);
    }

    private void ShowChanges(Viewport view)
    {
        if (_copier is null || _damage.IsWhole || view != _swappedView || _surface is null)
        {
            Paint(view, _surround, static (surround, canvas, view) =>
            {
                surround.Draw(canvas, view);
                Stage.Draw(canvas, view);
            });
            return;
        }

        // Over the frame before, which the copier leaves in place.
        Stage.DrawDamage(_surface.Canvas, view, _damage);
        _graphics.Flush();
        var isShown = true;
        foreach (var rectangle in _damage.Rectangles)
            isShown &= _copier.Copy(rectangle, (int)view.Height);
        if (!isShown)
            Redo();
    }

    /// <summary>Shows something else in the scene's place, until the scene is next shown.</summary>
    public void Present<TState>(TState state, Action<TState, SKCanvas, Viewport> draw)
    {
        Paint(View, state, draw);
        Stage.Invalidate();
    }

    private void Paint<TState>(Viewport view, TState state, Action<TState, SKCanvas, Viewport> draw)
    {
        if (_surface is null || view != _surfaceView)
        {
            _surface?.Dispose();
            using var target = new GRBackendRenderTarget(
                (int)view.Width, (int)view.Height, 0, StencilBits, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_graphics, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _surfaceView = view;
        }

        if (_copier is not null && view != _swappedView)
            FitBuffers(_surface, view);

        draw(state, _surface.Canvas, view);
        _graphics.Flush();
        if (_copier is null)
        {
            SDL_GL_SwapWindow(_window);
            return;
        }

        if (!_copier.Copy(new SKRectI(0, 0, (int)view.Width, (int)view.Height), (int)view.Height))
            Redo();
    }

    /// <summary>
    /// Has the driver fit its buffers to a window of another size before a frame is drawn into them to be copied.
    /// Only a swap makes it look at the window's size again, and then only as it next draws: the first drawing after
    /// the swap still lands as in a buffer of the old height, shifted up or down by the difference. In a whole frame
    /// that is the surround, which frames drawn in parts never paint again. A clear of the whole buffer cannot land
    /// amiss, and what follows it lands right.
    /// </summary>
    private void FitBuffers(SKSurface surface, Viewport view)
    {
        // What the swap shows for a moment is the frame before, which the copy of this frame covers.
        SDL_GL_SwapWindow(_window);
        surface.Canvas.Clear();
        _graphics.Flush();
        _swappedView = view;
    }

    /// <summary>Has the next frame drawn whole, into buffers fitted to the window afresh.</summary>
    private void Redo()
    {
        _swappedView = default;
        Stage.Invalidate();
    }

    /// <summary>Brings the window in line with what the engine wants of it, and the other way round.</summary>
    public void FollowEngine()
    {
        Screen.PerWindowPixel = PixelDensity / View.Scale;
        if (Screen.FullScreen != _isFullScreen)
            SDL_SetWindowFullscreen(_window, _isFullScreen = Screen.FullScreen);

        var wantsText = Input.KeyboardOwner is not null;
        if (wantsText != SDL_TextInputActive(_window))
            _ = wantsText ? SDL_StartTextInput(_window) : SDL_StopTextInput(_window);

        // A worker that has given up answers at once, and what is recorded for it would be recorded for nothing.
        if (_worker is { HasStopped: true } && Stage.Worker == _worker)
            Stage.Worker = null;
    }

    /// <summary>The window has entered or left full screen, which the window manager can also make it do.</summary>
    public void NoteFullScreen(bool isFullScreen) => Screen.FullScreen = _isFullScreen = isFullScreen;

    /// <summary>
    /// Draws nothing more ahead, as the game begins to close: what the worker was given is dropped, and what it draws
    /// stops at its next wait for the driver while the saves are written.
    /// </summary>
    public void StopDrawingAhead()
    {
        Stage.Worker = null;
        _worker?.StopDrawing();
    }

    public void Dispose()
    {
        _surface?.Dispose();
        Stage.Worker = null;
        _worker?.Dispose();
        Stage.Graphics = null;
        _graphics.Dispose();

        // The worker may still be in the driver, which taking SDL down would take down beneath it. The process is
        // ending, and the system frees it all.
        if (_worker is { IsLeftRunning: true })
            return;

        SDL_GL_DestroyContext(_gl);
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    /// <summary>
    /// Answers the exit code for the program to end with, once all is closed; or ends the process at once with it,
    /// where closing has left a worker in the driver. The handlers that the system's library runs as a process ends
    /// take the driver's compiler apart, and a worker still compiling in it would fault.
    /// </summary>
    public static int Exit(int code)
    {
        if (WorkerDevice.IsAnyLeftRunning)
            QuickExit.Now(code);
        return code;
    }

    /// <summary>Three by four, and as high as the monitor comfortably allows.</summary>
    /// <summary>Why the window cannot open, said in the log as well, for the data folder is open by then.</summary>
    private static LaunchException Refused(string why)
    {
        EngineLog.Error(why);
        return new LaunchException(why);
    }

    private static WindowSize FitMonitor()
    {
        SDL_Rect usable;
        var height = SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? (int)Math.Min(usable.h * 0.9, usable.w * 0.9 * 4 / 3)
            : 960;
        return new WindowSize(height / 4 * 3, height / 4 * 4);
    }

    // SDL's loader answers for any name, and Skia would then call into an EGL that is not in use.
    internal static GRContext? CreateGraphics() =>
        GRGlInterface.Create(name => name.StartsWith("egl", StringComparison.Ordinal) ? 0 : SDL_GL_GetProcAddress(name)) is { } gl
            ? GRContext.CreateGl(gl)
            : null;

    private DisplayFacts Describe()
    {
        const uint Vendor = 0x1F00, Renderer = 0x1F01;
        var getString = (delegate* unmanaged<uint, sbyte*>)SDL_GL_GetProcAddress("glGetString");
        var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
        var monitor = mode is null ? default : *mode;
        return new DisplayFacts(
            new string(getString(Renderer)), new string(getString(Vendor)), "OpenGL", monitor.w, monitor.h, monitor.refresh_rate);
    }

    private void SetIcon()
    {
        using var icon = WindowIcon.Draw(128);
        var surface = SDL_CreateSurfaceFrom(icon.Width, icon.Height, SDL_PIXELFORMAT_RGBA32, icon.GetPixels(), icon.RowBytes);
        SDL_SetWindowIcon(_window, surface);
        SDL_DestroySurface(surface);
    }
}
